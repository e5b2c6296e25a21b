using System.Globalization;

namespace Gatewise.Editing;

/// <summary>
/// The number forms of a circuit archive: floats as at most seven significant digits with "." and exponent form
/// for very small or large magnitudes ("0", "-4", "3.5", "1E-05"), integers in decimal.
/// </summary>
public static class ArchiveText
{
    /// <summary>
    /// A float as the design text writes it: invariant culture, up to 7 significant digits, negative zero as "0".
    /// </summary>
    public static string Float(float _value) =>
        (_value == 0f ? 0f : _value).ToString("G7", CultureInfo.InvariantCulture);

    internal static string Int(int _value) => _value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a float written in one of the writer's forms (no spaces, invariant culture); false for anything else and
    /// for infinities and NaN.
    /// </summary>
    public static bool TryFloat(ReadOnlySpan<char> _text, out float _value) =>
        float.TryParse(_text, Numbers, CultureInfo.InvariantCulture, out _value) && float.IsFinite(_value);

    internal static bool TryInt(ReadOnlySpan<char> _text, out int _value) =>
        int.TryParse(_text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _value);

    /// <summary>The forms the writer writes, with no spaces around them: a space means the text is not the writer's.</summary>
    public const NumberStyles Numbers = NumberStyles.Float & ~(NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite);
}
