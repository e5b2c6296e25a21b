using System.Collections;
using System.Numerics;
using System.Text;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Routines;
using Gatewise.Frame;
using Gatewise.Frame.Types;
using Gatewise.Levels;

namespace Gatewise.Editing;

/// <summary>
/// The circuit archive: one line recording the player's gates and removable banks by kind and position, and
/// every wire by the positions of its two pins; one archive per level in the store under the level's name.
/// </summary>
public sealed partial class LC_CircuitManager
{
    /// <summary>Pins a bank gets when its entry names no count.</summary>
    private const int DEFAULT_BANK_PINS = 3;

    /// <summary>Far more pins than any board holds; a count beyond it would only stall the game building them.</summary>
    private const int MAX_BANK_PINS = 256;

    /// <summary>The archive of the board, or the empty text when it holds no gate and no bank.</summary>
    public string GetArchiveString()
    {
        var level = m_CurrentLevelLogic;
        if (level is null || !level.m_ObjectList.Exists(o => o is Gate or Controller))
        {
            return string.Empty;
        }

        var text = new StringBuilder();
        foreach (var element in level.m_ObjectList)
        {
            text.Append('@');
            switch (element)
            {
                case Gate gate:
                    _AppendKindAt(text, (int)gate.m_GateType, gate.Transform.Position);
                    break;
                case Controller { m_CanRemove: true } bank:
                    _AppendKindAt(text, (int)bank.m_GateType, bank.Transform.Position);
                    text.Append(',').Append(ArchiveText.Int(bank.m_NodePoints.Count));
                    break;
            }
        }

        text.Append('&');
        foreach (var element in level.m_ObjectList)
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
    /// Rebuilds the archive's elements into the current level, waits for the end of the frame so that their pins
    /// are laid out, then rebuilds the wires whose two pins are found. A number that does not parse or a kind
    /// that cannot be made stops the reading there with a warning; what was built stays.
    /// </summary>
    public IEnumerator ReadArchiveString(string _ArchiveInfo)
    {
        var level = m_CurrentLevelLogic;
        if (level is null || string.IsNullOrEmpty(_ArchiveInfo))
        {
            yield break;
        }

        var parts = _ArchiveInfo.Split('&');
        if (parts.Length < 2)
        {
            yield break;
        }

        foreach (var piece in parts[0].Split('@'))
        {
            if (piece.Length > 0 && !_ReadElement(level, piece))
            {
                yield break;
            }
        }

        yield return WaitForEndOfFrame.Instance;
        foreach (var piece in parts[1].Split('*'))
        {
            if (piece.Length > 0 && !_ReadWire(level, piece))
            {
                yield break;
            }
        }
    }

    /// <summary>Builds one element entry; false stops the reading.</summary>
    private static bool _ReadElement(Level _level, string _piece)
    {
        var fields = _piece.Split(',');
        if (fields.Length == 1)
        {
            return true;
        }

        if (!ArchiveText.TryInt(fields[0], out var kind))
        {
            return _Stop("element kind", _piece);
        }

        var xy = fields[1].Split('_');
        if (xy.Length == 1)
        {
            return true;
        }

        if (!ArchiveText.TryFloat(xy[0], out var x) || !ArchiveText.TryFloat(xy[1], out var y))
        {
            return _Stop("element position", _piece);
        }

        LC_LogicObjectBase? made;
        if (kind < (int)GateType.IntValue || kind > (int)GateType.OutputController)
        {
            made = _level.CreateGate((GateType)kind, false);
        }
        else
        {
            var pins = DEFAULT_BANK_PINS;
            if (fields.Length > 2 && (!ArchiveText.TryInt(fields[2], out pins) || pins < 1 || pins > MAX_BANK_PINS))
            {
                return _Stop("pin count", _piece);
            }

            var bank = _level.CreateController((GateType)kind, false);
            if (bank is not null && bank is not IntValueController)
            {
                bank.CreateNodePoint(pins);
            }

            made = bank;
        }

        if (made is null)
        {
            return _Stop("element kind that cannot be made", _piece);
        }

        made.Transform.Position = new Vector3(x, y, 0f);
        return true;
    }

    /// <summary>Rebuilds one wire when both of its pins are where the archive says; false stops the reading.</summary>
    private static bool _ReadWire(Level _level, string _piece)
    {
        var fields = _piece.Split(',');
        if (fields.Length == 1)
        {
            return true;
        }

        if (!_TryPosition(fields[0], out var from) || !_TryPosition(fields[1], out var to))
        {
            return _Stop("wire position", _piece);
        }

        var startPin = LC_Helper.GetNodePointByPostion(from);
        var endPin = LC_Helper.GetNodePointByPostion(to);
        if (startPin is null || endPin is null || _Joined(_level, startPin, endPin))
        {
            return true;
        }

        var line = _level.CreateALine(startPin.Transform.Position, Vector3.Zero, null);
        if (line is not null)
        {
            line.m_StartNode = startPin;
            line.SetSelect(false);
            line.m_EndNode = endPin;
        }

        return true;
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

    /// <summary>"x_y" as a board position; a field with fewer than two values is the origin.</summary>
    private static bool _TryPosition(string _field, out Vector3 _position)
    {
        _position = Vector3.Zero;
        var values = _field.Split('_');
        if (values.Length < 2)
        {
            return true;
        }

        if (!ArchiveText.TryFloat(values[0], out var x) || !ArchiveText.TryFloat(values[1], out var y))
        {
            return false;
        }

        _position = new Vector3(x, y, 0f);
        return true;
    }

    private static bool _Stop(string _what, string _piece)
    {
        Log.Warning("archive reading stopped at a bad " + _what + ": \"" + _piece + "\"");
        return false;
    }

    private static void _AppendKindAt(StringBuilder _text, int _kind, Vector3 _position)
    {
        _text.Append(ArchiveText.Int(_kind)).Append(',');
        _AppendPosition(_text, _position);
    }

    private static void _AppendPosition(StringBuilder _text, Vector3 _position) =>
        _text.Append(ArchiveText.Float(_position.X)).Append('_').Append(ArchiveText.Float(_position.Y));
}
