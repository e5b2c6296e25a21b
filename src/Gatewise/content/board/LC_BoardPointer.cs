using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Engine.Events;
using Gatewise.Engine.Scene;

namespace Gatewise.Content.Board;

/// <summary>
/// Routes the pointer events of a board element's object to the element: a tap on a pin flips it, a tap
/// on a gate or bank selects it, and a drag starts a wire (pin) or moves the element.
/// </summary>
internal sealed class LC_BoardPointer : Behaviour
{
    public LC_LogicObjectBase? m_Element;

    /// <summary>Adds the adapter to <paramref name="obj"/> and binds tap and drag to <paramref name="element"/>.</summary>
    public static void Bind(SceneObject obj, LC_LogicObjectBase element)
    {
        var pointer = obj.AddComponent<LC_BoardPointer>();
        pointer.m_Element = element;
        var events = obj.AddComponent<PointerEvents>();
        events.Click.AddListener(pointer.OnTap);
        events.BeginDrag.AddListener(pointer.OnBeginDrag);
        if (element is NodePoint)
        {
            events.EndDrag.AddListener(pointer.OnEndDrag);
        }
    }

    public void OnTap(PointerEventData e)
    {
        switch (m_Element)
        {
            case NodePoint node:
                node.OnInputValueChange();
                break;
            case Gate gate:
                gate.OnGateSelectClick();
                break;
            case Controller controller:
                controller.OnControllerSelectClick();
                break;
        }
    }

    public void OnBeginDrag(PointerEventData e)
    {
        switch (m_Element)
        {
            case NodePoint node:
                node.OnNodeBeginDragEvent();
                break;
            case Gate gate:
                gate.OnBeginDragGate();
                break;
            case Controller controller:
                controller.OnBeginDragController();
                break;
        }
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (m_Element is NodePoint node)
        {
            node.OnNodeEndDragEvent();
        }
    }
}
