using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;

namespace Gatewise.Engine.Events;

/// <summary>
/// The per-object pointer-event adapter: lists of listeners for press, release, click, drag and scroll.
/// Only the events with listeners are taken, so an unhandled drag still reaches a scroll area above.
/// </summary>
public sealed class PointerEvents : Behaviour, IPointerEventFilter,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    public UiEvent<PointerEventData> Down { get; private set; } = new();

    public UiEvent<PointerEventData> Up { get; private set; } = new();

    public UiEvent<PointerEventData> Click { get; private set; } = new();

    public UiEvent<PointerEventData> BeginDrag { get; private set; } = new();

    public UiEvent<PointerEventData> Drag { get; private set; } = new();

    public UiEvent<PointerEventData> EndDrag { get; private set; } = new();

    public UiEvent<PointerEventData> Scroll { get; private set; } = new();

    public UiEvent<PointerEventData> Enter { get; private set; } = new();

    public UiEvent<PointerEventData> Exit { get; private set; } = new();

    public bool Handles(Type handlerInterface)
    {
        if (handlerInterface == typeof(IPointerDownHandler))
        {
            return Down.ListenerCount > 0;
        }

        if (handlerInterface == typeof(IPointerUpHandler))
        {
            return Up.ListenerCount > 0;
        }

        if (handlerInterface == typeof(IPointerClickHandler))
        {
            return Click.ListenerCount > 0;
        }

        if (handlerInterface == typeof(IBeginDragHandler) || handlerInterface == typeof(IDragHandler)
            || handlerInterface == typeof(IEndDragHandler))
        {
            return BeginDrag.ListenerCount + Drag.ListenerCount + EndDrag.ListenerCount > 0;
        }

        if (handlerInterface == typeof(IScrollHandler))
        {
            return Scroll.ListenerCount > 0;
        }

        if (handlerInterface == typeof(IPointerEnterHandler) || handlerInterface == typeof(IPointerExitHandler))
        {
            return Enter.ListenerCount + Exit.ListenerCount > 0;
        }

        return false;
    }

    public void OnPointerDown(PointerEventData e) => Down.Invoke(e);

    public void OnPointerUp(PointerEventData e) => Up.Invoke(e);

    public void OnPointerClick(PointerEventData e) => Click.Invoke(e);

    public void OnBeginDrag(PointerEventData e) => BeginDrag.Invoke(e);

    public void OnDrag(PointerEventData e) => Drag.Invoke(e);

    public void OnEndDrag(PointerEventData e) => EndDrag.Invoke(e);

    public void OnScroll(PointerEventData e) => Scroll.Invoke(e);

    public void OnPointerEnter(PointerEventData e) => Enter.Invoke(e);

    public void OnPointerExit(PointerEventData e) => Exit.Invoke(e);
}
