using System.Numerics;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Frame.Types;
using Gatewise.Levels;

namespace Gatewise.Editing.History;

/// <summary>
/// What a board holds at one moment, enough to build it again exactly: every element in object-list order
/// (kind, position, pin count, picked number), every wire by the element and pin index of its two ends, and
/// where the wires sit among the elements. Elements the level owns (its fixed banks and number elements) are
/// kept by reference, since they live as long as the level's visit and are never rebuilt.
/// </summary>
public sealed class BoardSnapshot
{
    private BoardSnapshot(List<Piece> pieces, List<Wire> wires, List<int> order)
    {
        Pieces = pieces;
        Wires = wires;
        Order = order;
    }

    /// <summary>One element. <see cref="Id"/> names it across snapshots, so that a moved element is the same one.</summary>
    public readonly record struct Piece(int Id, GateType Kind, Vector3 Position, int Pins, int Number, LC_LogicObjectBase? Fixed);

    /// <summary>One end of a wire: a pin of the element at <see cref="Element"/>, or a pin no element owns.</summary>
    public readonly record struct End(int Element, int Pin, NodePoint? Loose);

    internal readonly record struct Wire(End Start, End End);

    internal List<Piece> Pieces { get; }

    internal List<Wire> Wires { get; }

    /// <summary>The object list: a piece index, or the bitwise complement of a wire index.</summary>
    public List<int> Order { get; }

    /// <summary>The board of <paramref name="_level"/>, naming its elements with <paramref name="_ids"/> (new ones get new names).</summary>
    public static BoardSnapshot Capture(Level _level, PieceIds _ids)
    {
        var pieces = new List<Piece>();
        var wires = new List<Wire>();
        var order = new List<int>();
        var index = new Dictionary<LC_LogicObjectBase, int>(ReferenceEqualityComparer.Instance);
        foreach (var element in _level.m_ObjectList)
        {
            if (_TryPiece(element, _ids, out var piece))
            {
                index[element] = pieces.Count;
                pieces.Add(piece);
            }
        }

        var next = 0;
        foreach (var element in _level.m_ObjectList)
        {
            if (element is LineWire { m_StartNode: { } start, m_EndNode: { } end })
            {
                order.Add(~wires.Count);
                wires.Add(new Wire(_EndOf(start, index), _EndOf(end, index)));
            }
            else if (index.ContainsKey(element))
            {
                order.Add(next++);
            }
        }

        _ids.Keep(index.Keys);
        return new BoardSnapshot(pieces, wires, order);
    }

    /// <summary>The same board: the same elements in the same places, the same wires, in the same order.</summary>
    public bool SameBoard(BoardSnapshot _other)
    {
        if (!Wires.SequenceEqual(_other.Wires) || !Order.SequenceEqual(_other.Order) || Pieces.Count != _other.Pieces.Count)
        {
            return false;
        }

        for (var i = 0; i < Pieces.Count; i++)
        {
            if (Pieces[i] with { Id = 0 } != _other.Pieces[i] with { Id = 0 })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Whether going from this board to <paramref name="_next"/> takes something away: an element, a wire or a
    /// pin of a bank. Such a step clears the pass marks, as removing something by hand does.
    /// </summary>
    public bool LosesSomethingTo(BoardSnapshot _next)
    {
        var kept = new Dictionary<int, Piece>();
        foreach (var piece in _next.Pieces)
        {
            kept[piece.Id] = piece;
        }

        foreach (var piece in Pieces)
        {
            if (!kept.TryGetValue(piece.Id, out var now) || now.Pins < piece.Pins)
            {
                return true;
            }
        }

        var wires = new HashSet<(int, int, int, int)>();
        foreach (var wire in _next.Wires)
        {
            wires.Add(_next._WireKey(wire));
        }

        return Wires.Exists(w => !wires.Contains(_WireKey(w)));
    }

    private (int, int, int, int) _WireKey(Wire _wire) =>
        (_IdOf(_wire.Start), _wire.Start.Pin, _IdOf(_wire.End), _wire.End.Pin);

    private int _IdOf(End _end) => _end.Element >= 0 ? Pieces[_end.Element].Id : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(_end.Loose);

    private static bool _TryPiece(LC_LogicObjectBase _element, PieceIds _ids, out Piece _piece)
    {
        // The local position is what the board keeps; the world one is worked out through the board's scale and would
        // come back a rounding away.
        var position = _element.Transform.LocalPosition;
        switch (_element)
        {
            case Gate gate:
                _piece = new Piece(_ids.Of(gate), gate.m_GateType, position, gate.m_NodePoints.Count, 0, null);
                return true;
            case Controller bank:
                var number = bank is IntValueController value ? value.m_IntValue : 0;
                _piece = new Piece(_ids.Of(bank), bank.m_GateType, position, bank.m_NodePoints.Count, number, bank.m_CanRemove ? null : bank);
                return true;
            default:
                _piece = default;
                return false;
        }
    }

    private static End _EndOf(NodePoint _pin, Dictionary<LC_LogicObjectBase, int> _index)
    {
        var owner = _pin.m_Belongs;
        if (owner is not null && _index.TryGetValue(owner, out var at))
        {
            return new End(at, _IndexOf(LC_PinGroup.Of(owner), _pin), null);
        }

        return new End(-1, -1, _pin);
    }

    private static int _IndexOf(IReadOnlyList<NodePoint> _pins, NodePoint _pin)
    {
        for (var i = 0; i < _pins.Count; i++)
        {
            if (_pins[i] == _pin)
            {
                return i;
            }
        }

        return -1;
    }
}
