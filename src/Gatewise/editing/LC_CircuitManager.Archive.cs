using System.Collections;
using System.Numerics;
using System.Text;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Routines;
using Gatewise.Levels;

namespace Gatewise.Editing;

/// <summary>
/// The circuit archive: one line recording the player's gates and removable banks by kind and position, and
/// every wire by the positions of its two pins; one archive per level in the store under the level's name.
/// Reading is parsing (<see cref="ArchiveParser"/>) and then building (<see cref="BuildArchive"/>).
/// </summary>
public sealed partial class LC_CircuitManager
{
    /// <summary>Elements a read builds in one frame: about a quarter of a frame's budget.</summary>
    public const int ELEMENTS_PER_FRAME = 250;

    /// <summary>Wires a read rebuilds in one frame: about a quarter of a frame's budget.</summary>
    public const int WIRES_PER_FRAME = 750;

    /// <summary>The archive of the board, or the empty text when it holds no gate and no bank.</summary>
    public string GetArchiveString()
    {
        var level = m_CurrentLevelLogic;
        return level is null ? string.Empty : WriteDesign(level.m_ObjectList);
    }

    /// <summary>The design text of these elements and wires, in their order; empty when they hold no gate and no bank.</summary>
    public static string WriteDesign(IReadOnlyList<LC_LogicObjectBase> _elements)
    {
        if (!_elements.Any(o => o is Gate or Controller))
        {
            return string.Empty;
        }

        var text = new StringBuilder();
        foreach (var element in _elements)
        {
            text.Append('@');
            switch (element)
            {
                case Gate gate:
                    _AppendKindAt(text, (int)gate.m_GateType, gate.Transform);
                    break;
                case Controller { m_CanRemove: true } bank:
                    _AppendKindAt(text, (int)bank.m_GateType, bank.Transform);
                    text.Append(',').Append(ArchiveText.Int(bank.m_NodePoints.Count));
                    break;
            }
        }

        text.Append('&');
        foreach (var element in _elements)
        {
            text.Append('*');
            if (element is LineWire { m_StartNode: { } start, m_EndNode: { } end })
            {
                _AppendPosition(text, start.Transform.Position);
                text.Append(',');
                _AppendPosition(text, end.Transform.Position);
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Parses the text and, when it parses, builds it into the current level over two frames
    /// (<see cref="BuildArchive"/>). A text that does not parse builds nothing and says why in the log.
    /// </summary>
    public IEnumerator ReadArchiveString(string _ArchiveInfo)
    {
        if (m_CurrentLevelLogic is null || string.IsNullOrEmpty(_ArchiveInfo))
        {
            yield break;
        }

        var parsed = ArchiveParser.Parse(_ArchiveInfo);
        if (!parsed.Succeeded)
        {
            Log.Warning("archive not read: " + parsed.Error);
            yield break;
        }

        var build = BuildArchive(parsed.Design!);
        while (build.MoveNext())
        {
            yield return build.Current;
        }
    }

    /// <summary>
    /// Builds a parsed design into the current level: the elements, then, at the end of the frame when their
    /// pins are laid out, the wires whose two pins are found; finally the new objects take the list places
    /// their slots give, so the board writes the text it was read from. A design of up to
    /// <see cref="ELEMENTS_PER_FRAME"/> elements and <see cref="WIRES_PER_FRAME"/> wires is built in one frame
    /// and its end; a bigger one goes on over the next frames, at most one share of each per frame, so no
    /// frame stalls.
    /// <paramref name="_built"/> runs once everything is on the board.
    /// </summary>
    public IEnumerator BuildArchive(ArchiveDesign _design, Action? _built = null)
    {
        var level = m_CurrentLevelLogic;
        if (level is null)
        {
            yield break;
        }

        var made = new List<(int Slot, LC_LogicObjectBase Made)>(_design.Elements.Count + _design.Wires.Count);
        for (var i = 0; i < _design.Elements.Count; i++)
        {
            if (i > 0 && i % ELEMENTS_PER_FRAME == 0)
            {
                yield return null;
                if (m_CurrentLevelLogic != level)
                {
                    yield break;
                }
            }

            if (_BuildElement(level, _design.Elements[i]) is { } built)
            {
                made.Add((_design.Elements[i].Slot, built));
            }
        }

        yield return WaitForEndOfFrame.Instance;
        if (m_CurrentLevelLogic != level)
        {
            yield break;
        }

        ArchivePinFinder? pins = null;
        for (var i = 0; i < _design.Wires.Count; i++)
        {
            if (i > 0 && i % WIRES_PER_FRAME == 0)
            {
                // The player may have moved or removed elements in the frame between: look the pins up afresh.
                yield return null;
                pins = null;
            }

            if (m_CurrentLevelLogic != level)
            {
                yield break;
            }

            pins ??= new ArchivePinFinder(level.GetAllGateNodePoints());
            if (_BuildWire(level, pins, _design.Wires[i]) is { } built)
            {
                made.Add((_design.Wires[i].Slot, built));
            }
        }

        _PutInSlotOrder(level.m_ObjectList, made);

        // The pins show what they show after a stop: wired inputs "?", free switches their value, not the "0"
        // that a new gate's inputs start with.
        level.UpdateAllNodeText();
        _built?.Invoke();
    }

    private static LC_LogicObjectBase? _BuildElement(Level _level, ArchiveElement _element)
    {
        LC_LogicObjectBase? made;
        if (_element.Pins == 0)
        {
            made = _level.CreateGate(_element.Kind, false);
        }
        else
        {
            var bank = _level.CreateController(_element.Kind, false);
            if (bank is not null and not IntValueController)
            {
                bank.CreateNodePoint(_element.Pins);
            }

            made = bank;
        }

        if (made is null)
        {
            Log.Warning($"archive: no element of kind {(int)_element.Kind} could be made on this level");
            return null;
        }

        var t = made.Transform;
        var board = t.Parent?.LocalToWorldMatrix ?? Matrix4x4.Identity;
        t.LocalPosition = new Vector3(
            BoardCoordinate.ToLocal(_element.X, board.M11, board.M41), BoardCoordinate.ToLocal(_element.Y, board.M22, board.M42), 0f);
        return made;
    }

    /// <summary>Rebuilds one wire when both of its pins are where the archive says and are not joined yet.</summary>
    private static LineWire? _BuildWire(Level _level, ArchivePinFinder _pins, ArchiveWire _wire)
    {
        var startPin = _pins.Find(_wire.FromX, _wire.FromY);
        var endPin = _pins.Find(_wire.ToX, _wire.ToY);
        if (startPin is null || endPin is null || _Joined(_level, startPin, endPin))
        {
            return null;
        }

        var line = _level.CreateALine(startPin.Transform.Position, Vector3.Zero, null);
        if (line is not null)
        {
            line.m_StartNode = startPin;
            line.SetSelect(false);
            line.m_EndNode = endPin;
        }

        return line;
    }

    /// <summary>
    /// A wire from <paramref name="_start"/> to <paramref name="_end"/> is already there (the wires a level lays
    /// itself are in its archive too); reading it again would only double it.
    /// </summary>
    private static bool _Joined(Level _level, NodePoint _start, NodePoint _end)
    {
        foreach (var line in _level.m_NodeLineIndex.LinesOf(_start))
        {
            if (line.m_StartNode == _start && line.m_EndNode == _end)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Moves what the read made to the end of the object list in the order of its slots, elements and wires
    /// interleaved as they were when the text was written (the writer gives every object one slot per section).
    /// What the player removed while a large read went on stays removed.
    /// </summary>
    private static void _PutInSlotOrder(List<LC_LogicObjectBase> _list, List<(int Slot, LC_LogicObjectBase Made)> _made)
    {
        var present = _list.ToHashSet();
        var moved = new List<LC_LogicObjectBase>(_made.Count);
        var slots = new List<int>(_made.Count);
        for (var i = 0; i < _made.Count; i++)
        {
            if (present.Contains(_made[i].Made))
            {
                moved.Add(_made[i].Made);
                slots.Add(_made[i].Slot);
            }
        }

        // Positions sorted by slot, ties in the order made (so the sort is stable); not Linq over the tuples nor a
        // keyed sort, whose code is compiled on first use: in every check of a design.
        var order = new int[moved.Count];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        Array.Sort(order, (a, b) => slots[a] != slots[b] ? slots[a].CompareTo(slots[b]) : a.CompareTo(b));
        var movedSet = moved.ToHashSet();
        _list.RemoveAll(movedSet.Contains);
        foreach (var position in order)
        {
            _list.Add(moved[position]);
        }
    }

    private static void _AppendKindAt(StringBuilder _text, int _kind, Engine.Scene.Transform _at)
    {
        var local = _at.LocalPosition;
        var board = _at.Parent?.LocalToWorldMatrix ?? Matrix4x4.Identity;
        _text.Append(ArchiveText.Int(_kind)).Append(',')
            .Append(BoardCoordinate.Text(local.X, board.M11, board.M41)).Append('_')
            .Append(BoardCoordinate.Text(local.Y, board.M22, board.M42));
    }

    private static void _AppendPosition(StringBuilder _text, Vector3 _position) =>
        _text.Append(ArchiveText.Float(_position.X)).Append('_').Append(ArchiveText.Float(_position.Y));
}
