using System.Globalization;

namespace Gatewise.Editing;

/// <summary>
/// An element's board coordinate as design text. The board's content node scales by 0.005, so a world value
/// written with seven digits and set back through the float matrices lands a float or two away from where
/// the element was, its pins move with it, and the text written after a read differs from the one read.
/// Writing instead the shortest decimal that maps back to the very same local float, and mapping it back
/// in double precision, makes a board read from a text write that text again.
/// </summary>
public static class BoardCoordinate
{
    /// <summary>Significant digits that always give a double back exactly.</summary>
    private const int ROUND_TRIP_DIGITS = 17;

    /// <summary>The shortest text of the world coordinate of <paramref name="_local"/> that <see cref="ToLocal"/> maps back to it.</summary>
    public static string Text(float _local, float _scale, float _offset)
    {
        var world = ((double)_local * _scale) + _offset;
        world = world == 0 ? 0 : world; // never "-0"
        for (var digits = 1; ; digits++)
        {
            var text = world.ToString("G" + digits.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
            if (digits == ROUND_TRIP_DIGITS || (TryParse(text, out var back) && ToLocal(back, _scale, _offset) == _local))
            {
                return text;
            }
        }
    }

    /// <summary>The local float a world coordinate of the text stands for; exact, with no float matrix in between.</summary>
    public static float ToLocal(double _world, float _scale, float _offset) => (float)((_world - _offset) / _scale);

    /// <summary>A coordinate within <see cref="ArchiveLimits.MAX_COORDINATE"/> of the centre.</summary>
    public static bool TryParse(ReadOnlySpan<char> _text, out double _value) =>
        double.TryParse(_text, ArchiveText.Numbers, CultureInfo.InvariantCulture, out _value)
        && Math.Abs(_value) <= ArchiveLimits.MAX_COORDINATE;
}
