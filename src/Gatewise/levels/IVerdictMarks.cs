namespace Gatewise.Levels;

/// <summary>What draws a level's verdict on the board: rings, badges and the traced path of a failed row.</summary>
public interface IVerdictMarks
{
    /// <summary>Draws the verdict in place of any marks before it.</summary>
    void Show(Level level, RunVerdict verdict);

    /// <summary>Takes every mark off the board.</summary>
    void Clear();
}
