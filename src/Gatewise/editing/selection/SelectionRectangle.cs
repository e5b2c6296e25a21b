using System.Numerics;
using Gatewise.Engine.Events;
using Gatewise.Engine.Input;
using Gatewise.Frame;
using Gatewise.Levels;

namespace Gatewise.Editing.Selection;

/// <summary>
/// The selection rectangle: a right-button drag anywhere on the board, or a Shift+drag from the empty board,
/// draws it; letting go selects the gates and banks inside (added to the selection with Shift, in its place
/// otherwise). A press that never moves past the drag distance draws nothing.
/// </summary>
public sealed class SelectionRectangle
{
    /// <summary>Screen pixels (reference) the pointer moves before a press becomes a rectangle, as for any drag.</summary>
    public const float DRAG_DISTANCE = EventSystem.DragThreshold;

    private int _button = -1;
    private Vector2 _fromScreen;
    private Vector3 _fromBoard;

    /// <summary>The rectangle is being drawn.</summary>
    public bool Active { get; private set; }

    /// <summary>The corner where the drag began and the pointer now, in screen points.</summary>
    public Vector2 FromScreen => _fromScreen;

    internal Vector2 ToScreen { get; private set; }

    /// <summary>An element drag or a wire took the press: it draws no rectangle.</summary>
    public void Cancel()
    {
        _button = -1;
        Active = false;
    }

    internal void Update(Level _level, InputState _input, float _canvasScale)
    {
        if (_button < 0)
        {
            _TryBegin(_input);
            return;
        }

        ToScreen = _input.MousePosition;
        if (_input.GetMouseButtonUp(_button) || !_input.GetMouseButton(_button))
        {
            _Finish(_level, _input);
            return;
        }

        if (!Active && Vector2.Distance(_fromScreen, ToScreen) / _canvasScale > DRAG_DISTANCE)
        {
            Active = true;
        }
    }

    private void _TryBegin(InputState _input)
    {
        var right = _input.GetMouseButtonDown(1);
        var shiftLeft = _input.GetMouseButtonDown(0) && _input.ShiftHeld;
        if ((!right && !shiftLeft) || LC_Helper.CheckGuiRaycastObjects())
        {
            return;
        }

        _button = right ? 1 : 0;
        _fromScreen = _input.MousePosition;
        ToScreen = _fromScreen;
        _fromBoard = LC_InputManager.Instance.MouseWorldPostion;
    }

    private void _Finish(Level _level, InputState _input)
    {
        if (Active)
        {
            if (!_input.ShiftHeld)
            {
                _level.ReSetAllObjSelect();
            }

            BoardSelection.SelectInside(_level, _fromBoard, LC_InputManager.Instance.MouseWorldPostion);
        }

        Cancel();
    }
}
