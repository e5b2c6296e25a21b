namespace Gatewise.Engine.Events;

/// <summary>A component that wants the press of a pointer on its object (the mouse's left button or a finger).</summary>
public interface IPointerDownHandler
{
    /// <summary>Called in the frame the pointer went down on this object, before any click or drag.</summary>
    void OnPointerDown(PointerEventData e);
}

/// <summary>A component that wants the release of a pointer it was pressed by, wherever the release happens.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called when the pointer that pressed this object goes up, over the object or not.</summary>
    void OnPointerUp(PointerEventData e);
}

/// <summary>A component that wants taps: a press and a release on the same object with no drag between them.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called after the release of a press that stayed a tap; never after a drag has begun.</summary>
    void OnPointerClick(PointerEventData e);
}

/// <summary>A component that wants to know when a press on it turns into a drag.</summary>
public interface IBeginDragHandler
{
    /// <summary>Called once, when the pointer has moved the drag distance (10 reference pixels) from where it was pressed.</summary>
    void OnBeginDrag(PointerEventData e);
}

/// <summary>A component that follows a drag begun on it.</summary>
public interface IDragHandler
{
    /// <summary>Called every frame the dragging pointer moves, after <see cref="IBeginDragHandler.OnBeginDrag"/>.</summary>
    void OnDrag(PointerEventData e);
}

/// <summary>A component that wants the end of a drag begun on it.</summary>
public interface IEndDragHandler
{
    /// <summary>Called when the dragging pointer goes up; the click that release would have made is not sent.</summary>
    void OnEndDrag(PointerEventData e);
}

/// <summary>A component that wants the mouse wheel while the pointer is over it.</summary>
public interface IScrollHandler
{
    /// <summary>Called in a frame with wheel movement; the notches are in <see cref="PointerEventData.ScrollDelta"/>.</summary>
    void OnScroll(PointerEventData e);
}

/// <summary>A component that wants to know when the mouse pointer comes over its object (never raised by touch).</summary>
public interface IPointerEnterHandler
{
    /// <summary>Called in the first frame the pointer is over this object or one of its children.</summary>
    void OnPointerEnter(PointerEventData e);
}

/// <summary>A component that wants to know when the mouse pointer leaves its object.</summary>
public interface IPointerExitHandler
{
    /// <summary>Called in the first frame the pointer is no longer over this object or any of its children.</summary>
    void OnPointerExit(PointerEventData e);
}

/// <summary>A component implementing many handlers that answers which of them it really wants.</summary>
public interface IPointerEventFilter
{
    /// <summary>Whether this component wants the events of <paramref name="handlerInterface"/>; false makes the event go on to the next hit as if the interface were not there.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1716:Identifiers should not match keywords", Justification = "The engine is written and used in C#.")]
    bool Handles(Type handlerInterface);
}
