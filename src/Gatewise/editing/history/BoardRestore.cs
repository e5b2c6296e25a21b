using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Engine.Tweens;
using Gatewise.Frame.Types;
using Gatewise.Levels;

namespace Gatewise.Editing.History;

/// <summary>
/// Builds a board back into the state of a snapshot: every wire and every element the player placed is taken
/// down, then the snapshot's elements and wires are made again and the object list is put in its order, so
/// that the board's design text is the one it had when the snapshot was taken.
/// </summary>
public static class BoardRestore
{
    /// <summary>
    /// Takes down every wire and every element the player placed on <paramref name="_level"/>, builds
    /// <paramref name="_target"/>'s elements and wires again and restores the object list's order, so that the board's
    /// design text is the snapshot's. <paramref name="_ids"/> is filled with the rebuilt elements, so that later
    /// snapshots name them the same way.
    /// </summary>
    public static void Apply(Level _level, BoardSnapshot _target, PieceIds _ids)
    {
        var present = _level.m_ObjectList.Where(e => e is not LineWire).Select(_ids.Of).ToHashSet();
        _level.ReSetAllObjSelect();
        _level.CleanAllGateAndLine();
        var made = new LC_LogicObjectBase?[_target.Pieces.Count];
        for (var i = 0; i < made.Length; i++)
        {
            made[i] = _Build(_level, _target.Pieces[i]);
            if (made[i] is { } element)
            {
                _ids.Assign(element, _target.Pieces[i].Id);
            }
        }

        var wires = new LineWire?[_target.Wires.Count];
        for (var i = 0; i < wires.Length; i++)
        {
            wires[i] = _Connect(_level, _target.Wires[i], made);
        }

        _Reorder(_level, _target, made, wires);
        _SelectBroughtBack(_target, made, present);
        _level.UpdateAllNodeText();
    }

    /// <summary>
    /// What the step brings onto the board (a paste redone, a deletion undone) is selected, as it was when it was
    /// made, so the next move, copy or delete takes it; elements that stayed keep no selection.
    /// </summary>
    private static void _SelectBroughtBack(BoardSnapshot _target, LC_LogicObjectBase?[] _made, HashSet<int> _present)
    {
        for (var i = 0; i < _made.Length; i++)
        {
            if (_made[i] is { } element && _target.Pieces[i].Fixed is null && !_present.Contains(_target.Pieces[i].Id))
            {
                element.SetSelect(true);
            }
        }
    }

    private static LC_LogicObjectBase? _Build(Level _level, BoardSnapshot.Piece _piece)
    {
        if (_piece.Fixed is IntValueController fixedNumber && fixedNumber.m_IntValue != _piece.Number)
        {
            fixedNumber.UpdateIntValue(_piece.Number);
        }

        if (_piece.Fixed is not null)
        {
            return _piece.Fixed;
        }

        LC_LogicObjectBase? made = _piece.Kind is GateType.IntValue or GateType.InputController or GateType.OutputController
            ? _BuildBank(_level, _piece)
            : _level.CreateGate(_piece.Kind, false);
        if (made is not null)
        {
            made.Transform.LocalPosition = _piece.Position;
        }

        return made;
    }

    private static Controller? _BuildBank(Level _level, BoardSnapshot.Piece _piece)
    {
        var bank = _level.CreateController(_piece.Kind, false);
        switch (bank)
        {
            case IntValueController number:
                number.UpdateIntValue(_piece.Number);
                // A number element comes from the level with its pick list opening; one brought back by an undo
                // was not being picked from.
                if (number.m_ValuteItemList is { } list)
                {
                    Tweens.Kill(list.SceneObject);
                    list.LocalScale = System.Numerics.Vector3.Zero;
                }

                break;
            case not null when bank.m_NodePoints.Count != _piece.Pins:
                bank.CreateNodePoint(_piece.Pins);
                break;
        }

        return bank;
    }

    private static LineWire? _Connect(Level _level, BoardSnapshot.Wire _wire, LC_LogicObjectBase?[] _made)
    {
        var start = _PinOf(_wire.Start, _made);
        var end = _PinOf(_wire.End, _made);
        if (start is null || end is null)
        {
            return null;
        }

        var line = _level.CreateALine(start.Transform.Position, end.Transform.Position, null);
        if (line is not null)
        {
            line.m_StartNode = start;
            line.SetSelect(false);
            line.m_EndNode = end;
        }

        return line;
    }

    private static NodePoint? _PinOf(BoardSnapshot.End _end, LC_LogicObjectBase?[] _made)
    {
        if (_end.Element < 0)
        {
            return _end.Loose;
        }

        var pins = _made[_end.Element] is { } element ? LC_PinGroup.Of(element) : [];
        return _end.Pin >= 0 && _end.Pin < pins.Count ? pins[_end.Pin] : null;
    }

    /// <summary>The object list in the snapshot's order; wires were made in their own order, so the pin index agrees.</summary>
    private static void _Reorder(Level _level, BoardSnapshot _target, LC_LogicObjectBase?[] _made, LineWire?[] _wires)
    {
        var list = _level.m_ObjectList;
        var extra = list.Where(e => Array.IndexOf(_made, e) < 0 && (e is not LineWire w || Array.IndexOf(_wires, w) < 0)).ToList();
        list.Clear();
        foreach (var slot in _target.Order)
        {
            LC_LogicObjectBase? element = slot >= 0 ? _made[slot] : _wires[~slot];
            if (element is not null)
            {
                list.Add(element);
            }
        }

        list.AddRange(extra);
    }
}
