using System.Numerics;
using Gatewise.Core;
using Gatewise.Editing.Placement;
using Gatewise.Editing.Selection;
using Gatewise.Engine;
using Gatewise.Frame;
using Gatewise.Levels;

namespace Gatewise.Editing;

/// <summary>Several elements at once: Shift+click, the selection rectangle, Ctrl+A, and moving and deleting them together.</summary>
public sealed partial class LC_CircuitManager
{
    private readonly List<(LC_LogicObjectBase Element, Vector3 Offset)> _DragGroup = new();
    private List<LC_LogicObjectBase> _PressSelection = new();

    /// <summary>
    /// The selection rectangle: a right-button drag, or a Shift+drag from the empty board, selects the gates and banks
    /// inside it.
    /// </summary>
    public SelectionRectangle m_SelectionRectangle { get; } = new();

    /// <summary>Selects every placed element, on a stopped board or one whose run has ended with its verdict.</summary>
    public void SelectAllPlaced()
    {
        if (m_CanEdit && m_CurrentLevelLogic is { } level)
        {
            BoardSelection.SelectAllPlaced(level);
        }
    }

    private static bool _ShiftHeld => GameEngine.CurrentOrNull?.Input.ShiftHeld ?? false;

    /// <summary>
    /// A press clears the selection, but a drag that then starts on one of the selected elements moves them all,
    /// so the selection as it was at the press is kept aside. Shift keeps the selection for adding to it.
    /// </summary>
    private void _ClearSelectionForPress(Level _level)
    {
        _PressSelection = BoardSelection.Elements(_level);
        if (!_ShiftHeld)
        {
            _level.ReSetAllObjSelect();
        }
    }

    /// <summary>A tap selects the element; with Shift it adds it to the selection or takes it out.</summary>
    private static void _TapSelect(LC_LogicObjectBase _element) => _element.SetSelect(!_ShiftHeld || !_element.m_Select);

    /// <summary>The elements a drag of <paramref name="_element"/> moves: the selection it belonged to at the press, else itself.</summary>
    private void _BeginGroupDrag(Level? _level, LC_LogicObjectBase _element, Vector3 _pointer)
    {
        m_SelectionRectangle.Cancel();
        _DragGroup.Clear();
        var group = _PressSelection.Count > 1 && _PressSelection.Contains(_element) ? _PressSelection : new List<LC_LogicObjectBase> { _element };
        _level?.ReSetAllObjSelect();
        foreach (var member in group)
        {
            member.SetSelect(true);
            var at = member.Transform.Position;
            _DragGroup.Add((member, new Vector3(at.X - _pointer.X, at.Y - _pointer.Y, at.Z)));
        }

        _PressSelection = new List<LC_LogicObjectBase>();
    }

    private void _MoveGroup(Vector3 _pointer)
    {
        foreach (var (element, offset) in _DragGroup)
        {
            element.Transform.Position = new Vector3(_pointer.X + offset.X, _pointer.Y + offset.Y, offset.Z);
        }
    }

    private void _SettleDrop(Level _level)
    {
        if (LC_Helper.CheckGuiRaycastObjects())
        {
            BoardSelection.RemoveSelected(_level);
        }
        else
        {
            FreePlace.Settle(_level, _DragGroup.ConvertAll(m => m.Element));
        }

        _DragGroup.Clear();
    }

    private void _UpdateSelectionRectangle()
    {
        var engine = GameEngine.CurrentOrNull;
        if (m_CurrentLevelLogic is { } level && engine is not null && m_CanEdit && !_Left_Drag && !_Left_Drag_Line)
        {
            m_SelectionRectangle.Update(level, engine.Input, engine.Screen.CanvasScale);
        }
    }
}
