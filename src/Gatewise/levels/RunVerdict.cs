using Gatewise.Core;

namespace Gatewise.Levels;

/// <summary>How a run ended, as the player is told.</summary>
public enum VerdictKind
{
    /// <summary>Gates, switches or lamps are not all wired.</summary>
    BuildError,

    /// <summary>The switches match a row whose outputs the lamps do not show.</summary>
    RowFailed,

    /// <summary>A one-row run whose switches match no row at all.</summary>
    NoRowForInputs,

    /// <summary>A one-row run that passed its row while other rows are still open.</summary>
    RowPassed,

    /// <summary>Every row is marked: the level is complete.</summary>
    LevelPassed,

    /// <summary>A free-design run whose values have all arrived; nothing is checked there.</summary>
    RunFinished,
}

/// <summary>
/// The end of a run with everything needed to explain it: the row concerned, the lamps that were wrong with the
/// value each should have had, what the lamps showed, and the pins a build error found unwired. It lives until
/// the next edit or the next run.
/// </summary>
public sealed class RunVerdict
{
    internal RunVerdict(VerdictKind _kind, int _row = -1)
    {
        m_Kind = _kind;
        m_Row = _row;
    }

    /// <summary>How the run ended; the other fields say what the player needs for that kind.</summary>
    public VerdictKind m_Kind { get; }

    /// <summary>Index of the row that passed or failed; -1 where no row is concerned.</summary>
    public int m_Row { get; }

    /// <summary>What the lamps showed, written as the condition list writes the row's outputs.</summary>
    public string m_Actual { get; init; } = string.Empty;

    /// <summary>What the row asks of its outputs, written as the condition list writes them.</summary>
    public string m_Expected { get; init; } = string.Empty;

    /// <summary>Each lamp that showed the wrong value, with the value it should have had.</summary>
    public IReadOnlyList<(NodePoint Lamp, bool Expected)> m_WrongLamps { get; init; } = Array.Empty<(NodePoint, bool)>();

    /// <summary>A build error on a board without a single gate.</summary>
    public bool m_NoGate { get; init; }

    /// <summary>Every pin the build check found without its wire.</summary>
    public IReadOnlyList<NodePoint> m_FreePins { get; init; } = Array.Empty<NodePoint>();
}
