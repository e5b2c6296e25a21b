using Gatewise.Content.Texts;
using Gatewise.Frame.Types;

namespace Gatewise.Hosting;

/// <summary>What a check of a design on a level came to.</summary>
public enum CheckVerdict
{
    /// <summary>Every row passed, as the game announces a solved level.</summary>
    Passed,

    /// <summary>A row gave the wrong result, or the run did not finish in time.</summary>
    Failed,

    /// <summary>The build check refused the board: a gate, switch or lamp is not wired.</summary>
    NotWired,

    /// <summary>A level without rows (the free design): the circuit was run, nothing checked.</summary>
    NoRows,

    /// <summary>The design text does not parse; nothing was run.</summary>
    BadDesign,

    /// <summary>The level is played with its switches, not with a circuit.</summary>
    NotCheckable,
}

/// <summary>How one row of a level's table went.</summary>
public enum RowResult
{
    /// <summary>The level marked the row as passed.</summary>
    Passed,
    /// <summary>
    /// The first row not passed, when the run ended in an error: the circuit gave the wrong result (see the row's
    /// Actual) or the build check refused it.
    /// </summary>
    Failed,
    /// <summary>
    /// The first row not passed, when the run ended neither in an error nor in success: it ran out of time, or stopped
    /// with nothing left to happen (a gate waiting on a loop, say).
    /// </summary>
    DidNotFinish,
    /// <summary>A row after the one that failed or did not finish; the check stops there, as the game does.</summary>
    NotTried,
}

/// <summary>One row: its case as the table shows it ("01 -> 0", "1 + 255 = 256"), its result, and what the circuit gave when it failed.</summary>
public sealed record CheckRow(string Case, RowResult Result, string? Actual);

/// <summary>The whole check: the verdict, the board's size, every row, and on a board without rows what each lamp bank shows.</summary>
public sealed record CheckReport(
    GameLevel Level,
    CheckVerdict Verdict,
    TextRef? Message,
    int Gates,
    int Wires,
    IReadOnlyList<CheckRow> Rows,
    IReadOnlyList<string> OutputBanks)
{
    /// <summary>
    /// True when the design passed every row, or when the level has no rows and the run simply went through.
    /// </summary>
    public bool Succeeded => Verdict is CheckVerdict.Passed or CheckVerdict.NoRows;

    internal static CheckReport Refused(GameLevel _level, CheckVerdict _verdict, TextRef _message) =>
        new(_level, _verdict, _message, 0, 0, [], []);
}
