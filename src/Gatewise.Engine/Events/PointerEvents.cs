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
    internal UiEvent<PointerEventData> Down { get; private set; } = new();

    internal UiEvent<PointerEventData> Up { get; private set; } = new();

    /// <summary>Raised for a tap on this object: pressed and released on it with no drag between.</summary>
    public UiEvent<PointerEventData> Click { get; private set; } = new();

    /// <summary>Raised when a press on this object becomes a drag. While the object has no drag listener its drags go on to what holds it (a scroll area).</summary>
    public UiEvent<PointerEventData> BeginDrag { get; private set; } = new();

    internal UiEvent<PointerEventData> Drag { get; private set; } = new();

    /// <summary>Raised when a drag begun on this object ends, wherever the pointer is.</summary>
    public UiEvent<PointerEventData> EndDrag { get; private set; } = new();

    internal UiEvent<PointerEventData> Scroll { get; private set; } = new();

    internal UiEvent<PointerEventData> Enter { get; private set; } = new();

    internal UiEvent<PointerEventData> Exit { get; private set; } = new();

    /// <inheritdoc/>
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

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData e) => Down.Invoke(e);

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData e) => Up.Invoke(e);

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData e) => Click.Invoke(e);

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData e) => BeginDrag.Invoke(e);

    /// <inheritdoc/>
    public void OnDrag(PointerEventData e) => Drag.Invoke(e);

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData e) => EndDrag.Invoke(e);

    /// <inheritdoc/>
    public void OnScroll(PointerEventData e) => Scroll.Invoke(e);

    /// <inheritdoc/>
    public void OnPointerEnter(PointerEventData e) => Enter.Invoke(e);

    /// <inheritdoc/>
    public void OnPointerExit(PointerEventData e) => Exit.Invoke(e);
}
