using System.Globalization;
using Gatewise.Frame.Types;

namespace Gatewise.Editing;

/// <summary>
/// Reads a design text into an <see cref="ArchiveDesign"/> without touching the board, so that a text is
/// known to be whole before a single element is built. Pieces with too few fields are skipped, as the
/// reader always did; a number that does not parse, a kind that cannot be made or a text over one of the
/// <see cref="ArchiveLimits"/> fails the whole text with a message naming the bad piece or the limit.
/// </summary>
public static class ArchiveParser
{
    private const int DEFAULT_BANK_PINS = 3;

    public static ArchiveParse Parse(string? _text)
    {
        if (string.IsNullOrEmpty(_text))
        {
            return ArchiveParse.Failure("the design text is empty");
        }

        if (_text.Length > ArchiveLimits.MAX_TEXT_LENGTH)
        {
            return ArchiveParse.Failure(
                $"the design text has {_text.Length:N0} characters, more than {nameof(ArchiveLimits.MAX_TEXT_LENGTH)} ({ArchiveLimits.MAX_TEXT_LENGTH:N0})");
        }

        var and = _text.IndexOf('&', StringComparison.Ordinal);
        if (and < 0)
        {
            return ArchiveParse.Failure("the design text has no \"&\" between its elements and its wires: " + Quote(_text));
        }

        if (_text.IndexOf('&', and + 1) >= 0)
        {
            return ArchiveParse.Failure("the design text has more than one \"&\": " + Quote(_text.AsSpan(and + 1)));
        }

        var elements = new List<ArchiveElement>();
        var wires = new List<ArchiveWire>();
        var error = _ReadSection(_text.AsSpan(0, and), '@', (slot, piece) => _ReadElement(slot, piece, elements))
            ?? _ReadSection(_text.AsSpan(and + 1), '*', (slot, piece) => _ReadWire(slot, piece, wires));
        return error is null ? ArchiveParse.Success(new ArchiveDesign(elements, wires)) : ArchiveParse.Failure(error);
    }

    /// <summary>A piece of a text in quotes, cut to <see cref="ArchiveLimits.QUOTED_CHARACTERS"/> characters.</summary>
    public static string Quote(ReadOnlySpan<char> _piece) => "\"" + Excerpt(_piece, ArchiveLimits.QUOTED_CHARACTERS) + "\"";

    /// <summary>The text itself when it is short, else its first <paramref name="_max"/> characters and its length.</summary>
    public static string Excerpt(ReadOnlySpan<char> _text, int _max) =>
        _text.Length <= _max
            ? _text.ToString()
            : _text[.._max].ToString() + "… (" + _text.Length.ToString("N0", CultureInfo.InvariantCulture) + " characters)";

    /// <summary>Reads each piece of a section with its slot, the place it has among the section's pieces.</summary>
    private static string? _ReadSection(ReadOnlySpan<char> _section, char _separator, Func<int, ReadOnlySpan<char>, string?> _read)
    {
        var slot = 0;
        foreach (var range in _section.Split(_separator))
        {
            var piece = _section[range];
            var error = piece.Length > 0 ? _read(slot, piece) : null;
            if (error is not null)
            {
                return error;
            }

            slot++;
        }

        return null;
    }

    private static string? _ReadElement(int _slot, ReadOnlySpan<char> _piece, List<ArchiveElement> _into)
    {
        var fields = new FieldReader(_piece, ',');
        var kindText = fields.Next();
        if (!fields.HasMore)
        {
            return null;
        }

        if (!ArchiveText.TryInt(kindText, out var kind))
        {
            return "bad element kind in " + Quote(_piece);
        }

        var xy = new FieldReader(fields.Next(), '_');
        var xText = xy.Next();
        if (!xy.HasMore)
        {
            return null;
        }

        if (!BoardCoordinate.TryParse(xText, out var x) || !BoardCoordinate.TryParse(xy.Next(), out var y))
        {
            return "bad element position in " + Quote(_piece);
        }

        if (!_CanBeMade(kind))
        {
            return $"element kind {kind} cannot be made (gates are 0-8, banks 100-102) in " + Quote(_piece);
        }

        var pins = 0;
        if (kind >= (int)GateType.IntValue)
        {
            pins = DEFAULT_BANK_PINS;
            if (fields.HasMore && (!ArchiveText.TryInt(fields.Next(), out pins) || pins < 1 || pins > ArchiveLimits.MAX_BANK_PINS))
            {
                return $"bad pin count (1 to {nameof(ArchiveLimits.MAX_BANK_PINS)}, {ArchiveLimits.MAX_BANK_PINS}) in " + Quote(_piece);
            }
        }

        if (_into.Count == ArchiveLimits.MAX_ELEMENTS)
        {
            return $"the design has more than {nameof(ArchiveLimits.MAX_ELEMENTS)} ({ArchiveLimits.MAX_ELEMENTS:N0}) elements";
        }

        _into.Add(new ArchiveElement(_slot, (GateType)kind, x, y, pins));
        return null;
    }

    private static bool _CanBeMade(int _kind) =>
        _kind is >= (int)GateType.NotGate and <= (int)GateType.FullAdder or >= (int)GateType.IntValue and <= (int)GateType.OutputController;

    private static string? _ReadWire(int _slot, ReadOnlySpan<char> _piece, List<ArchiveWire> _into)
    {
        var fields = new FieldReader(_piece, ',');
        var fromText = fields.Next();
        if (!fields.HasMore)
        {
            return null;
        }

        if (!_TryPinPosition(fromText, out var fromX, out var fromY) || !_TryPinPosition(fields.Next(), out var toX, out var toY))
        {
            return "bad wire position in " + Quote(_piece);
        }

        if (_into.Count == ArchiveLimits.MAX_WIRES)
        {
            return $"the design has more than {nameof(ArchiveLimits.MAX_WIRES)} ({ArchiveLimits.MAX_WIRES:N0}) wires";
        }

        _into.Add(new ArchiveWire(_slot, fromX, fromY, toX, toY));
        return null;
    }

    /// <summary>"x_y" as a pin position; a field with fewer than two values is the origin.</summary>
    private static bool _TryPinPosition(ReadOnlySpan<char> _field, out float _x, out float _y)
    {
        _x = 0f;
        _y = 0f;
        var values = new FieldReader(_field, '_');
        var xText = values.Next();
        return !values.HasMore || (ArchiveText.TryFloat(xText, out _x) && ArchiveText.TryFloat(values.Next(), out _y));
    }

    /// <summary>The fields of a piece one after another, without allocating them.</summary>
    private ref struct FieldReader
    {
        private readonly ReadOnlySpan<char> _text;
        private readonly char _separator;
        private int _next;

        public FieldReader(ReadOnlySpan<char> _of, char _by)
        {
            _text = _of;
            _separator = _by;
        }

        /// <summary>The last field read was followed by a separator.</summary>
        public bool HasMore { get; private set; }

        public ReadOnlySpan<char> Next()
        {
            var rest = _text[_next..];
            var end = rest.IndexOf(_separator);
            HasMore = end >= 0;
            var field = HasMore ? rest[..end] : rest;
            _next += field.Length + (HasMore ? 1 : 0);
            return field;
        }
    }
}
