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
    public Action<SceneObject, PointerEventData>? onClick;
    public Action<SceneObject, PointerEventData>? onDown;
    public Action<SceneObject, PointerEventData>? onEnter;
    public Action<SceneObject, PointerEventData>? onExit;
    public Action<SceneObject, PointerEventData>? onUp;
    public Action<SceneObject, PointerEventData>? onBeingDrag;
    public Action<SceneObject, PointerEventData>? onDrag;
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

    public void OnPointerClick(PointerEventData e) => onClick?.Invoke(SceneObject, e);

    public void OnPointerDown(PointerEventData e) => onDown?.Invoke(SceneObject, e);

    public void OnPointerUp(PointerEventData e) => onUp?.Invoke(SceneObject, e);

    public void OnPointerEnter(PointerEventData e) => onEnter?.Invoke(SceneObject, e);

    public void OnPointerExit(PointerEventData e) => onExit?.Invoke(SceneObject, e);

    public void OnBeginDrag(PointerEventData e) => onBeingDrag?.Invoke(SceneObject, e);

    public void OnDrag(PointerEventData e) => onDrag?.Invoke(SceneObject, e);

    public void OnEndDrag(PointerEventData e) => onEndDrag?.Invoke(SceneObject, e);
}
