/*
 * Builds design texts in two stages: Sound writes a well-formed one, and Mutate passes it through
 * one to three random changes. A text holds elements, each opened by '@', then one '&', then
 * wires, each opened by '*'. All draws come from one seeded generator, so the same seed and the
 * same calls give the same texts, and adding or moving a draw changes those after it.
 */
using System.Globalization;
using System.Text;

namespace Gatewise.Soak;

/// <summary>
/// Design texts to throw at the reader: sound ones of random boards, and those broken the ways a text gets
/// broken (a character changed, a piece lost or doubled, cut short, numbers no board holds, a piece repeated
/// past every limit, plain noise).
/// </summary>
public sealed class DesignMutator
{
    private const string ALPHABET = "@&*,_-.0123456789eE+ xNa";
    /// <summary>
    /// Chosen for the edges of number parsing: 1e39 is beyond float's range, 99999999999 beyond
    /// int's, 1E-45 rounds to the smallest float above zero, and the last is a digit outside ASCII.
    /// </summary>
    private static readonly string[] s_oddNumbers = { "1e39", "-1e39", "99999999999", "-0", "NaN", "Infinity", "1E-45", "0x10", "", "٣" };

    private readonly Random _random;

    public DesignMutator(int _seed) => _random = new Random(_seed);

    public string Next() => _random.Next(10) == 0 ? Sound() : Mutate(Sound());

    /// <summary>A design the game could have written: elements of every kind at board positions, wires between pin-like places.</summary>
    public string Sound()
    {
        var text = new StringBuilder();
        var elements = _random.Next(0, 30);
        for (var i = 0; i < elements; i++)
        {
            // Draws 0 to 8 are used as the kind itself; 9, 10 and 11 become 100, 101 and 102.
            var kind = _random.Next(12) switch
            {
                9 => 100,
                10 => 101,
                11 => 102,
                var gate => gate,
            };
            text.Append('@').Append(kind).Append(',').Append(_Coordinate()).Append('_').Append(_Coordinate());
            if (kind >= 100)
            {
                text.Append(',').Append(_random.Next(1, 9));
            }
        }

        text.Append('&');
        for (var i = _random.Next(0, 40); i > 0; i--)
        {
            text.Append('*');
            // About a third of the wires stay a bare '*' with no ends.
            if (_random.Next(3) > 0)
            {
                text.Append(_Coordinate()).Append('_').Append(_Coordinate()).Append(',').Append(_Coordinate()).Append('_').Append(_Coordinate());
            }
        }

        return text.ToString();
    }

    public string Mutate(string _text)
    {
        var text = _text;
        // Changes stack, each working on the result of the one before, so noise drawn last
        // discards the earlier ones. The cut may also fall at the very end and change nothing.
        for (var n = _random.Next(1, 4); n > 0; n--)
        {
            text = _random.Next(8) switch
            {
                0 => _Replace(text),
                1 => _Delete(text),
                2 => _Double(text),
                3 => _InsertNumber(text),
                4 => text[.._random.Next(text.Length + 1)],
                5 => text + Sound(),
                6 => _RepeatPastLimits(text),
                _ => _Noise(),
            };
        }

        return text;
    }

    /// <summary>
    /// Values lie within 10 of zero. "G7" may lose the last bits of the float while "R" keeps them,
    /// so the reader meets both short and full forms.
    /// </summary>
    private string _Coordinate() =>
        ((float)((_random.NextDouble() - 0.5) * 20)).ToString(_random.Next(2) == 0 ? "G7" : "R", CultureInfo.InvariantCulture);

    private string _Replace(string _text)
    {
        // An empty text has no character to replace, and indexing the empty array would throw.
        if (_text.Length == 0)
        {
            return _Noise();
        }

        var chars = _text.ToCharArray();
        chars[_random.Next(chars.Length)] = ALPHABET[_random.Next(ALPHABET.Length)];
        return new string(chars);
    }

    private string _Delete(string _text)
    {
        var (start, length) = _Span(_text);
        return _text.Remove(start, length);
    }

    private string _Double(string _text)
    {
        var (start, length) = _Span(_text);
        return _text.Insert(start, _text.Substring(start, length));
    }

    private string _InsertNumber(string _text) =>
        _text.Insert(_random.Next(_text.Length + 1), s_oddNumbers[_random.Next(s_oddNumbers.Length)]);

    /// <summary>One piece repeated until the text is at or past one of the limits.</summary>
    private string _RepeatPastLimits(string _text)
    {
        var piece = _random.Next(3) switch
        {
            0 => "@1,0_0",
            1 => "*0_0,1_1",
            _ => "@",
        };
        var times = _random.Next(3) switch
        {
            0 => 1_000 + _random.Next(3_000),
            1 => 100_000,
            _ => (1 << 20) / piece.Length + 1,
        };
        var repeated = new StringBuilder(_text.Length + (piece.Length * times)).Append(_text);
        for (var i = 0; i < times; i++)
        {
            repeated.Append(piece);
        }

        // Element pieces need the '&' after them and wire pieces before them, so that each lands
        // in its own section.
        return piece[0] == '@' ? repeated.Append('&').ToString() : "&" + repeated;
    }

    private string _Noise()
    {
        var chars = new char[_random.Next(0, 200)];
        for (var i = 0; i < chars.Length; i++)
        {
            // The upper bound stays below the surrogate range, so noise holds no broken surrogate
            // pairs.
            chars[i] = _random.Next(4) == 0 ? (char)_random.Next(32, 0x3000) : ALPHABET[_random.Next(ALPHABET.Length)];
        }

        return new string(chars);
    }

    private (int Start, int Length) _Span(string _text)
    {
        // The start may equal the text's length, which leaves a span of zero. An empty text thus
        // gives (0, 0), and deleting or doubling it changes nothing.
        var start = _random.Next(_text.Length + 1);
        return (start, _random.Next(Math.Min(40, _text.Length - start) + 1));
    }
}
