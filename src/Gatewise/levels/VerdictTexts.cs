using Gatewise.Content.Texts;

namespace Gatewise.Levels;

/// <summary>
/// The lines that explain a run's end, on the verdict card, in the condition list and on the board: as catalogue
/// texts for the labels that show them, and as the player's language reads them now.
/// </summary>
public static class VerdictTexts
{
    internal static TextRef RowFailedText(int _row, string _expected, string _actual) =>
        new(TextId.VerdictRowFailed, [_row + 1, _expected, _actual]);

    internal static TextRef RowPassedText(int _row) => new(TextId.VerdictRowPassed, [_row + 1]);

    internal static TextRef FreePinsText(int _count) => new(TextId.VerdictFreePins, [_count]);

    /// <summary>Beside a failed row's expected outputs.</summary>
    public static TextRef ActualText(string _actual) => new(TextId.VerdictActual, [_actual]);

    /// <summary>On a wrong lamp: the value it should have shown.</summary>
    public static TextRef ShouldBeText(bool _value) => _value ? TextId.VerdictShouldBe1 : TextId.VerdictShouldBe0;

    /// <summary>The verdict's line for the card; none for a complete level, which has its own view.</summary>
    public static TextRef? LineText(RunVerdict _verdict) => _verdict.m_Kind switch
    {
        VerdictKind.BuildError => _verdict.m_NoGate ? TextId.VerdictNoGate : FreePinsText(_verdict.m_FreePins.Count),
        VerdictKind.RowFailed => RowFailedText(_verdict.m_Row, _verdict.m_Expected, _verdict.m_Actual),
        VerdictKind.NoRowForInputs => TextId.VerdictNoRowForInputs,
        VerdictKind.RowPassed => RowPassedText(_verdict.m_Row),
        _ => null,
    };

    /// <summary>The line for a one-row run whose switches match no row, in the player's language now.</summary>
    public static string NO_ROW_FOR_INPUTS => Texts.Get(TextId.VerdictNoRowForInputs);

    /// <summary>The line for a build error on a board without a single gate, in the player's language now.</summary>
    public static string NO_GATE => Texts.Get(TextId.VerdictNoGate);

    /// <summary>
    /// The line for a failed row, in the player's language now: the row's number counted from 1, what it asks and what
    /// the lamps showed.
    /// </summary>
    public static string RowFailed(int _row, string _expected, string _actual) => RowFailedText(_row, _expected, _actual).Resolve();

    /// <summary>The line for a passed row, numbered from 1, in the player's language now.</summary>
    public static string RowPassed(int _row) => RowPassedText(_row).Resolve();

    /// <summary>
    /// The line for a build error, with how many pins still need a wire, in the player's language now.
    /// </summary>
    public static string FreePins(int _count) => FreePinsText(_count).Resolve();

    /// <summary>
    /// The "got ..." note with what the lamps showed, beside a failed row's expected outputs, in the player's language
    /// now.
    /// </summary>
    public static string Actual(string _actual) => ActualText(_actual).Resolve();

    /// <summary>The note on a wrong lamp giving the value it should have shown, in the player's language now.</summary>
    public static string ShouldBe(bool _value) => ShouldBeText(_value).Resolve();

    internal static string? Line(RunVerdict _verdict) => LineText(_verdict)?.Resolve();
}
