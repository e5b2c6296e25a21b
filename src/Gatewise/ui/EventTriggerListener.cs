using Gatewise.Engine.Events;
using Gatewise.Engine.Scene;

namespace Gatewise.Ui;

/// <summary>
/// Hands the engine's pointer events on its object to plain callbacks, so a view can take clicks on any object.
/// </summary>
public sealed class EventTriggerListener : Behaviour, IPointerEventFilter,
    IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Called with the object and the pointer data on a tap: a press and release on it, no drag between.</summary>
    public Action<SceneObject, PointerEventData>? onClick;

    /// <summary>Called when a press starts on the object.</summary>
    public Action<SceneObject, PointerEventData>? onDown;

    /// <summary>Called when the pointer moves onto the object.</summary>
    public Action<SceneObject, PointerEventData>? onEnter;

    /// <summary>Called when the pointer leaves the object.</summary>
    public Action<SceneObject, PointerEventData>? onExit;

    /// <summary>Called when a press that started on the object ends, wherever the pointer is.</summary>
    public Action<SceneObject, PointerEventData>? onUp;

    /// <summary>Called once when a press on the object starts to drag (the spelling is the game's own).</summary>
    public Action<SceneObject, PointerEventData>? onBeingDrag;

    /// <summary>Called on every pointer move of a drag that started on the object.</summary>
    public Action<SceneObject, PointerEventData>? onDrag;

    /// <summary>Called when that drag ends.</summary>
    public Action<SceneObject, PointerEventData>? onEndDrag;

    /// <summary>The adapter on <paramref name="go"/>, added first when there is none; null for no object.</summary>
    public static EventTriggerListener? Get(SceneObject? go)
    {
        if (go is null)
        {
            return null;
        }

        return go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();
    }

    /// <inheritdoc/>
    public bool Handles(Type handlerInterface)
    {
        if (handlerInterface == typeof(IPointerClickHandler))
        {
            return onClick is not null;
        }

        if (handlerInterface == typeof(IPointerDownHandler))
        {
            return onDown is not null;
        }

        if (handlerInterface == typeof(IPointerUpHandler))
        {
            return onUp is not null;
        }

        if (handlerInterface == typeof(IPointerEnterHandler) || handlerInterface == typeof(IPointerExitHandler))
        {
            return onEnter is not null || onExit is not null;
        }

        return onBeingDrag is not null || onDrag is not null || onEndDrag is not null;
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData e) => onClick?.Invoke(SceneObject, e);

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData e) => onDown?.Invoke(SceneObject, e);

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData e) => onUp?.Invoke(SceneObject, e);

    /// <inheritdoc/>
    public void OnPointerEnter(PointerEventData e) => onEnter?.Invoke(SceneObject, e);

    /// <inheritdoc/>
    public void OnPointerExit(PointerEventData e) => onExit?.Invoke(SceneObject, e);

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData e) => onBeingDrag?.Invoke(SceneObject, e);

    /// <inheritdoc/>
    public void OnDrag(PointerEventData e) => onDrag?.Invoke(SceneObject, e);

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData e) => onEndDrag?.Invoke(SceneObject, e);
}
