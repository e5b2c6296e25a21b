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
    Passed,
    Failed,
    DidNotFinish,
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
    public bool Succeeded => Verdict is CheckVerdict.Passed or CheckVerdict.NoRows;

    internal static CheckReport Refused(GameLevel _level, CheckVerdict _verdict, TextRef _message) =>
        new(_level, _verdict, _message, 0, 0, [], []);
}
