namespace Gatewise.Levels;

/// <summary>The view that shows a level's test rows (the main view): builds the rows, marks the passed and the failed ones and explains a run's end.</summary>
public interface IConditionListView
{
    /// <summary>Shows the condition list and builds one row per test row of <paramref name="_level"/>.</summary>
    void InitContitionListView(Level _level);

    /// <summary>A row index and true marks that row as passed; -1 and false clears every mark.</summary>
    void UpdateContitionList(int _contiton_index, bool _right);

    /// <summary>Marks a row as failed, with what the lamps showed beside its expected outputs.</summary>
    void MarkFailedRow(int _contiton_index, string _actual);

    /// <summary>Explains how the last run ended; none hides the explanation.</summary>
    void ShowVerdict(RunVerdict? _verdict);
}
