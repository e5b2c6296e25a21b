using System.Buffers;
using System.Globalization;
using Gatewise.Content.Texts;
using Gatewise.Frame.Types;

namespace Gatewise.Editing;

/// <summary>
/// Reads a design text into an <see cref="ArchiveDesign"/> without touching the board, so that a text is
/// known to be whole before a single element is built. Empty pieces (the writer's empty slots) and pieces of
/// numbers with too few fields are skipped, as the reader always did. A piece with too few fields that holds
/// anything but numbers and separators, one with more fields than an element or a wire has, a number that
/// does not parse (spaces included), a kind
/// that cannot be made or a text over one of the <see cref="ArchiveLimits"/> fails the whole text with a
/// message naming the bad piece or the limit: such a text is not a design that lost a field but something
/// else (a garbled file, a paste of other text), and building the part of it that reads would hide that.
/// </summary>
public static class ArchiveParser
{
    private const int DEFAULT_BANK_PINS = 3;

    /// <summary>What a piece may hold: the characters of the numbers the writer writes and the field separators.</summary>
    private static readonly SearchValues<char> s_PieceCharacters = SearchValues.Create("0123456789+-.eE,_");

    /// <summary>
    /// Reads <paramref name="_text"/> into a design without touching the board. A null, empty or over-long text, or any
    /// bad piece, gives a failure whose reason names the piece or the limit; nothing is built in either case.
    /// </summary>
    public static ArchiveParse Parse(string? _text)
    {
        if (string.IsNullOrEmpty(_text))
        {
            return ArchiveParse.Failure(TextId.ArchiveEmpty);
        }

        if (_text.Length > ArchiveLimits.MAX_TEXT_LENGTH)
        {
            return ArchiveParse.Failure(new TextRef(
                TextId.ArchiveTooLong, [_Count(_text.Length), nameof(ArchiveLimits.MAX_TEXT_LENGTH), _Count(ArchiveLimits.MAX_TEXT_LENGTH)]));
        }

        var and = _text.IndexOf('&', StringComparison.Ordinal);
        if (and < 0)
        {
            return ArchiveParse.Failure(new TextRef(TextId.ArchiveNoAnd, [Quote(_text)]));
        }

        if (_text.IndexOf('&', and + 1) >= 0)
        {
            return ArchiveParse.Failure(new TextRef(TextId.ArchiveTwoAnds, [Quote(_text.AsSpan(and + 1))]));
        }

        var elements = new List<ArchiveElement>();
        var wires = new List<ArchiveWire>();
        var error = _ReadSection(_text.AsSpan(0, and), '@', (slot, piece) => _ReadElement(slot, piece, elements))
            ?? _ReadSection(_text.AsSpan(and + 1), '*', (slot, piece) => _ReadWire(slot, piece, wires));
        return error is { } reason ? ArchiveParse.Failure(reason) : ArchiveParse.Success(new ArchiveDesign(elements, wires));
    }

    /// <summary>A piece of a text in quotes, cut to <see cref="ArchiveLimits.QUOTED_CHARACTERS"/> characters.</summary>
    public static TextRef Quote(ReadOnlySpan<char> _piece) =>
        _piece.Length <= ArchiveLimits.QUOTED_CHARACTERS
            ? new TextRef(TextId.ArchiveQuote, [_piece.ToString()])
            : new TextRef(TextId.ArchiveQuoteCut, [_piece[..ArchiveLimits.QUOTED_CHARACTERS].ToString(), _Count(_piece.Length)]);

    /// <summary>The text itself when it is short, else its first <paramref name="_max"/> characters and its length.</summary>
    public static string Excerpt(ReadOnlySpan<char> _text, int _max) =>
        _text.Length <= _max
            ? _text.ToString()
            : _text[.._max].ToString() + "… (" + _text.Length.ToString("N0", CultureInfo.InvariantCulture) + " characters)";

    /// <summary>Reads each piece of a section with its slot, the place it has among the section's pieces.</summary>
    private static TextRef? _ReadSection(ReadOnlySpan<char> _section, char _separator, Func<int, ReadOnlySpan<char>, TextRef?> _read)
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

    private static TextRef? _ReadElement(int _slot, ReadOnlySpan<char> _piece, List<ArchiveElement> _into)
    {
        var fields = new FieldReader(_piece, ',');
        var kindText = fields.Next();
        var position = fields.Next();
        var tooFew = _piece.Count(',') == 0 || position.Count('_') == 0;
        if ((tooFew && _HasForeignCharacter(_piece)) || _piece.Count(',') > 2 || position.Count('_') > 1)
        {
            return new TextRef(TextId.ArchiveNotAnElement, [Quote(_piece)]);
        }

        if (tooFew)
        {
            return null;
        }

        var xy = new FieldReader(position, '_');
        var xText = xy.Next();
        var yText = xy.Next();

        if (!ArchiveText.TryInt(kindText, out var kind))
        {
            return new TextRef(TextId.ArchiveBadKind, [Quote(_piece)]);
        }

        if (!BoardCoordinate.TryParse(xText, out var x) || !BoardCoordinate.TryParse(yText, out var y))
        {
            return new TextRef(TextId.ArchiveBadPosition, [Quote(_piece)]);
        }

        if (!_CanBeMade(kind))
        {
            return new TextRef(TextId.ArchiveKindCannotBeMade, [kind, Quote(_piece)]);
        }

        var isBank = kind >= (int)GateType.IntValue;
        if (fields.HasMore && !isBank)
        {
            return new TextRef(TextId.ArchiveNotAnElement, [Quote(_piece)]);
        }

        var pins = isBank ? DEFAULT_BANK_PINS : 0;
        if (fields.HasMore && (!ArchiveText.TryInt(fields.Next(), out pins) || pins < 1 || pins > ArchiveLimits.MAX_BANK_PINS))
        {
            return new TextRef(TextId.ArchiveBadPinCount, [nameof(ArchiveLimits.MAX_BANK_PINS), ArchiveLimits.MAX_BANK_PINS, Quote(_piece)]);
        }

        if (_into.Count == ArchiveLimits.MAX_ELEMENTS)
        {
            return new TextRef(TextId.ArchiveTooManyElements, [nameof(ArchiveLimits.MAX_ELEMENTS), _Count(ArchiveLimits.MAX_ELEMENTS)]);
        }

        _into.Add(new ArchiveElement(_slot, (GateType)kind, x, y, pins));
        return null;
    }

    private static bool _CanBeMade(int _kind) =>
        _kind is >= (int)GateType.NotGate and <= (int)GateType.FullAdder or >= (int)GateType.IntValue and <= (int)GateType.OutputController;

    private static TextRef? _ReadWire(int _slot, ReadOnlySpan<char> _piece, List<ArchiveWire> _into)
    {
        var fields = new FieldReader(_piece, ',');
        var fromText = fields.Next();
        var toText = fields.Next();
        var tooFew = _piece.Count(',') == 0;
        if ((tooFew && _HasForeignCharacter(_piece)) || _piece.Count(',') > 1 || fromText.Count('_') > 1 || toText.Count('_') > 1)
        {
            return new TextRef(TextId.ArchiveNotAWire, [Quote(_piece)]);
        }

        if (tooFew)
        {
            return null;
        }

        if (!_TryPinPosition(fromText, out var fromX, out var fromY) || !_TryPinPosition(toText, out var toX, out var toY))
        {
            return new TextRef(TextId.ArchiveBadWirePosition, [Quote(_piece)]);
        }

        if (_into.Count == ArchiveLimits.MAX_WIRES)
        {
            return new TextRef(TextId.ArchiveTooManyWires, [nameof(ArchiveLimits.MAX_WIRES), _Count(ArchiveLimits.MAX_WIRES)]);
        }

        _into.Add(new ArchiveWire(_slot, fromX, fromY, toX, toY));
        return null;
    }

    /// <summary>"x_y" as a pin position; a field of numbers with fewer than two values is the origin.</summary>
    private static bool _TryPinPosition(ReadOnlySpan<char> _field, out float _x, out float _y)
    {
        _x = 0f;
        _y = 0f;
        var values = new FieldReader(_field, '_');
        var xText = values.Next();
        return values.HasMore
            ? ArchiveText.TryFloat(xText, out _x) && ArchiveText.TryFloat(values.Next(), out _y)
            : !_HasForeignCharacter(_field);
    }

    /// <summary>Anything but the characters of numbers ("-4", "3.5", "1E-05") and the field separators.</summary>
    private static bool _HasForeignCharacter(ReadOnlySpan<char> _piece) => _piece.IndexOfAnyExcept(s_PieceCharacters) >= 0;

    /// <summary>A count as the messages write it, "1,048,576", whatever the culture.</summary>
    private static string _Count(int _count) => _count.ToString("N0", CultureInfo.InvariantCulture);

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
