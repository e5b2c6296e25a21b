using System.Numerics;
using Gatewise.Core;
using Gatewise.Engine;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Platform;
using Gatewise.Ui;

namespace Gatewise.Editing;

/// <summary>Drawing wires out of pins, the connection rules at the drop, and the pin and wire hit tests.</summary>
public sealed partial class LC_CircuitManager
{
    /// <summary>The feedback buzz when a drawn wire reaches a pin that would take it.</summary>
    public const int HOVER_VIBRATE_MS = 20;

    /// <summary>Starts drawing a wire from the pin; the drop decides whether it stays.</summary>
    public bool Node_Begin_Drag_Event(object? _param)
    {
        var level = m_CurrentLevelLogic;
        if (level is null || _param is not NodePoint pin || !StopRunForEdit())
        {
            return false;
        }

        // The pin hit first under the press may be a neighbour's lying in front; the wire starts at the pin
        // nearest where the press landed.
        pin = _NearestPin(_PressOnBoard()) ?? pin;
        level.ReSetAllObjSelect();
        m_SelectionRectangle.Cancel();
        var line = level.CreateALine(pin.Transform.Position, _PointerOnBoard(), null);
        if (line is null)
        {
            return false;
        }

        _Drag_Line = line;
        line.m_StartNode = pin;
        line.SetSelect(true);
        _PreNode = null;
        _Left_Drag_Line = true;
        return false;
    }

    /// <summary>
    /// Whether a wire from <paramref name="_start"/> may end at <paramref name="_target"/>. With
    /// <paramref name="_manyIntoNumbers"/>, pins of number elements (and pins without an owner) take more than
    /// one incoming wire.
    /// </summary>
    public static bool CanConnect(NodePoint _start, NodePoint _target, bool _manyIntoNumbers) =>
        ConnectionRefusal.Of(_start, _target, _manyIntoNumbers) is null;

    /// <summary>The free end follows the pointer; reaching a new pin that would take the wire buzzes once.</summary>
    private void _UpdateDragLine()
    {
        var line = _Drag_Line;
        if (!_Left_Drag_Line || line is null || BoardTouches.Count != 1)
        {
            return;
        }

        line.UpdateEndPoint(_PointerOnBoard());
        var target = _GetDownNodePoint();
        if (target is null)
        {
            _PreNode = null;
            return;
        }

        if (target == _PreNode)
        {
            return;
        }

        _PreNode = target;
        if (line.m_StartNode is { } start && target != start && CanConnect(start, target, false))
        {
            NativeMethodManager.Instance.Vibrate(HOVER_VIBRATE_MS);
        }
    }

    /// <summary>Keeps the drawn wire when it was dropped on a pin that takes it; otherwise removes it.</summary>
    private void _HandleDropLine()
    {
        var line = _Drag_Line;
        if (line is null)
        {
            return;
        }

        _Drag_Line = null;
        _PreNode = null;
        var target = _GetDownNodePoint();
        var start = line.m_StartNode;
        var refusal = target is not null && start is not null ? ConnectionRefusal.Of(start, target, true) : ConnectionRefusal.SAME_PIN;
        if (refusal is null)
        {
            line.m_EndNode = target;
            line.SetSelect(false);
            return;
        }

        // A wire let go on a pin that refuses it says why; one let go on the empty board simply goes.
        if (refusal.Value.Reason is { } reason)
        {
            UI_TipsManager.ShowGameTips(reason);
        }

        m_CurrentLevelLogic?.RemoveALine(line);
    }

    /// <summary>
    /// The pin nearest the pointer within the pin hit radius. Pins of stacked elements can lie closer together than
    /// the radius, so the first one in reach may not be the one aimed at.
    /// </summary>
    private NodePoint? _GetDownNodePoint() => _NearestPin(_PointerOnBoard());

    private NodePoint? _NearestPin(Vector3 pointer)
    {
        var level = m_CurrentLevelLogic;
        if (level is null)
        {
            return null;
        }

        NodePoint? nearest = null;
        var best = GameConfig.CHECK_NODE_DOWN_DISTANCE;
        foreach (var element in level.m_ObjectList)
        {
            var pins = LC_PinGroup.Of(element);
            if (pins.Count == 0 || !element._PinBox.MayHaveWithin(element.Transform, pins, pointer, best))
            {
                continue;
            }

            for (var i = 0; i < pins.Count; i++)
            {
                var pin = pins[i];

                // The kept world matrix holds the pin's world place; its position would lay out its rectangle again.
                var distance = _PlanarDistance(pin.Transform.LocalToWorldMatrix.Translation, pointer);
                if (distance < best)
                {
                    best = distance;
                    nearest = pin;
                }
            }
        }

        return nearest;
    }

    /// <summary>The first wire with a route point closer to the pointer than the wire hit radius; none over the interface.</summary>
    private LineWire? _GetDownLineWire()
    {
        var level = m_CurrentLevelLogic;
        if (level is null || LC_Helper.CheckGuiRaycastObjects())
        {
            return null;
        }

        var pointer = _PointerOnBoard();
        foreach (var element in level.m_ObjectList)
        {
            if (element is not LineWire line || !line.RouteMayPassWithin(pointer, GameConfig.CHECK_LINE_DOWN_DISTANCE))
            {
                continue;
            }

            var nearest = float.MaxValue;
            foreach (var point in line.m_CurvePoints)
            {
                nearest = MathF.Min(nearest, _PlanarDistance(point, pointer));
            }

            if (nearest < GameConfig.CHECK_LINE_DOWN_DISTANCE)
            {
                return line;
            }
        }

        return null;
    }

    /// <summary>Where the primary button went down, on the board.</summary>
    private static Vector3 _PressOnBoard()
    {
        var camera = AppRoot.Current?.BoardView;
        var input = GameEngine.CurrentOrNull?.Input;
        if (camera is null || input is null)
        {
            return _PointerOnBoard();
        }

        return camera.ScreenToWorldPoint(input.MouseDownPosition(0)) with { Z = 0f };
    }

    private static float _PlanarDistance(Vector3 _a, Vector3 _b)
    {
        var dx = _a.X - _b.X;
        var dy = _a.Y - _b.Y;
        return MathF.Sqrt((dx * dx) + (dy * dy));
    }
}
