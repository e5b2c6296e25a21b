namespace Gatewise.Levels;

/// <summary>The view that shows a level's test rows (the main view): builds the rows and marks the passed ones.</summary>
public interface IConditionListView
{
    /// <summary>Shows the condition list and builds one row per test row of <paramref name="_level"/>.</summary>
    void InitContitionListView(Level _level);

    /// <summary>A row index and true marks that row as passed; -1 and false clears every mark.</summary>
    void UpdateContitionList(int _contiton_index, bool _right);
}
