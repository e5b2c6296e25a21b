/*
 * Process turns an InputState into press, move and release steps, for the mouse first and then for
 * each touch, with hover and scroll for the mouse alone. Each pointer has its own
 * PointerEventData, which carries the pressed object, the drag object and the click eligibility
 * from Press through Move to Release. To find a target, OrderCanvases sorts the canvases into
 * _ordered, CollectHits walks their trees, and FindHandler climbs from the object hit to the
 * nearest usable handler. The lists _ordered and _singleHit are scratch space that is refilled on
 * each raycast.
 */
using System.Numerics;
using Gatewise.Engine.Input;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;

namespace Gatewise.Engine.Events;

/// <summary>
/// Turns the primary mouse button and touches into pointer events on the topmost element hit: screen
/// canvases first (higher sort order first, last drawn first), then world canvases. A drag starts once the
/// pointer has moved <see cref="DragThreshold"/> reference pixels; a release without a drag over the
/// pressed element is a click.
/// </summary>
public sealed class EventSystem
{
    /// <summary>How far, in reference pixels of the screen canvas, a pressed pointer moves before the press becomes a drag.</summary>
    public const float DragThreshold = 10f;
    private const int MousePointerId = -1;

    private readonly GameEngine _engine;
    private readonly PointerEventData _mouse = new(MousePointerId);
    private readonly Dictionary<int, PointerEventData> _touches = new();
    private readonly List<Canvas> _ordered = new();
    private readonly List<SceneObject> _singleHit = new();
    /// <summary>
    /// NaN differs from every position, so the first ProcessMouse hovers even when the mouse rests
    /// at (0, 0).
    /// </summary>
    private Vector2 _lastHoverPosition = new(float.NaN, float.NaN);

    internal EventSystem(GameEngine engine) => _engine = engine;

    /// <summary>The text input that receives typed text, if any.</summary>
    public TextInput? FocusedInput { get; private set; }

    internal PointerEventData Mouse => _mouse;

    /// <summary>Every screen-canvas element hit at a screen point, topmost first.</summary>
    public void RaycastInterface(Vector2 screen, List<SceneObject> results)
    {
        // Hits are appended to results without clearing it, so the caller must pass an empty list
        // to get just this point's hits.
        OrderCanvases();
        foreach (var canvas in _ordered)
        {
            if (canvas.Mode == CanvasMode.Screen)
            {
                CollectHits(canvas.SceneObject, canvas.ScreenToWorld(screen), results, firstOnly: false);
            }
        }
    }

    /// <summary>The topmost element hit at a screen point on any canvas, or null.</summary>
    public SceneObject? Raycast(Vector2 screen)
    {
        OrderCanvases();
        var hits = _singleHit;
        hits.Clear();
        foreach (var canvas in _ordered)
        {
            CollectHits(canvas.SceneObject, canvas.ScreenToWorld(screen), hits, firstOnly: true);
            if (hits.Count > 0)
            {
                var hit = hits[0];
                // Emptied before returning so the scratch list does not hold on to a scene object
                // between raycasts.
                hits.Clear();
                return hit;
            }
        }

        return null;
    }

    internal void Focus(TextInput? input)
    {
        if (FocusedInput == input)
        {
            return;
        }

        var previous = FocusedInput;
        // The new focus is set before LoseFocus runs, so code called from there already reads the
        // new value.
        FocusedInput = input;
        previous?.LoseFocus();
    }

    internal void Process(InputState input)
    {
        ProcessMouse(input);
        foreach (var touch in input.Touches)
        {
            // An entry outlives its touch and serves again when the finger id returns; Press sets
            // the press state afresh.
            if (!_touches.TryGetValue(touch.FingerId, out var data))
            {
                data = new PointerEventData(touch.FingerId);
                _touches[touch.FingerId] = data;
            }

            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Press(data, touch.Position);
                    break;
                case TouchPhase.Moved:
                    Move(data, touch.Position);
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    // The last stretch counts as movement before the release, so a swipe whose
                    // final step passes the drag threshold becomes a drag and not a click.
                    Move(data, touch.Position);
                    Release(data, touch.Position);
                    break;
            }
        }
    }

    private void ProcessMouse(InputState input)
    {
        // Press, move and release run in this order so that a button pressed and let go within one
        // InputState still gives a whole click, each step at its own recorded position.
        if (input.GetMouseButtonDown(0))
        {
            Press(_mouse, input.MouseDownPosition(0));
        }

        if (_mouse.IsPressed)
        {
            // Once the button is up, the release position is used, so movement after the release
            // cannot turn a click into a drag.
            Move(_mouse, input.GetMouseButtonUp(0) ? input.MouseUpPosition(0) : input.MousePosition);
        }

        if (input.GetMouseButtonUp(0))
        {
            Release(_mouse, input.MouseUpPosition(0));
        }

        if (input.MousePosition != _lastHoverPosition)
        {
            _lastHoverPosition = input.MousePosition;
            Hover(_mouse, input.MousePosition);
        }

        if (input.ScrollDelta != 0)
        {
            var hit = Raycast(input.MousePosition);
            var handler = FindHandler<IScrollHandler>(hit);
            if (handler is not null)
            {
                _mouse.ScrollDelta = input.ScrollDelta;
                _mouse.Used = false;
                handler.OnScroll(_mouse);
            }
        }
    }

    private void Press(PointerEventData data, Vector2 position)
    {
        var hit = Raycast(position);
        data.Used = false;
        data.Position = position;
        data.PressPosition = position;
        data.Delta = Vector2.Zero;
        data.IsPressed = true;
        data.Dragging = false;
        data.EligibleForClick = true;
        data.CurrentHit = hit;

        var focused = FocusedInput;
        // Focus stays only when the nearest TextInput at or above the hit is the focused one. This
        // comes before OnPointerDown, so a handler that sets focus there is not undone.
        if (focused is not null && FindHandler<TextInput>(hit) != focused)
        {
            Focus(null);
        }

        var down = FindHandler<IPointerDownHandler>(hit);
        var click = FindHandler<IPointerClickHandler>(hit);
        // The object with the down handler wins over the one with the click handler. If a child
        // takes the down and its parent the click, the owners differ in Release and no click
        // follows.
        data.PointerPress = OwnerOf(down) ?? OwnerOf(click);
        // The drag object is looked up separately from the pressed one, so a parent can take the
        // drag of a press that began on its child.
        data.PointerDrag = OwnerOf(FindHandler<IDragHandler>(hit)) ?? OwnerOf(FindHandler<IBeginDragHandler>(hit));
        down?.OnPointerDown(data);
    }

    private void Move(PointerEventData data, Vector2 position)
    {
        if (!data.IsPressed)
        {
            return;
        }

        data.Delta = position - data.Position;
        data.Position = position;
        if (data.Delta == Vector2.Zero && !data.Dragging)
        {
            return;
        }

        var drag = data.PointerDrag;
        // The distance is measured from the press, not from the last step: at a ScaleFactor of 2
        // the threshold is 20 pixels, so steps of 12 and then 8 in one direction start a drag.
        // Without a living drag object no drag starts, and the press stays eligible for a click
        // however far it moves.
        if (!data.Dragging && SceneObject.IsAlive(drag)
            && Vector2.Distance(position, data.PressPosition) >= DragThreshold * Canvas.ScaleFactor)
        {
            data.Dragging = true;
            data.EligibleForClick = false;
            data.CurrentHit = Raycast(position);
            Get<IBeginDragHandler>(drag)?.OnBeginDrag(data);
        }

        // The move that begins a drag also sends OnDrag, with only the latest step as Delta (8 in
        // the example above). The object is tested again because OnBeginDrag may have destroyed or
        // deactivated it.
        if (data.Dragging && data.Delta != Vector2.Zero && SceneObject.IsAlive(drag) && drag!.ActiveInHierarchy)
        {
            data.CurrentHit = Raycast(position);
            Get<IDragHandler>(drag)?.OnDrag(data);
        }
    }

    private void Release(PointerEventData data, Vector2 position)
    {
        if (!data.IsPressed)
        {
            return;
        }

        data.Position = position;
        data.IsPressed = false;
        var hit = Raycast(position);
        data.CurrentHit = hit;
        var press = data.PointerPress;
        if (SceneObject.IsAlive(press))
        {
            // The pressed object gets its pointer up wherever the release lands; only the click
            // needs the release to hit the same owner.
            Get<IPointerUpHandler>(press)?.OnPointerUp(data);
            var click = FindHandler<IPointerClickHandler>(hit);
            if (data.EligibleForClick && click is not null && OwnerOf(click) == press)
            {
                ClickAll(press!, data);
            }
        }

        if (data.Dragging && SceneObject.IsAlive(data.PointerDrag))
        {
            Get<IEndDragHandler>(data.PointerDrag)?.OnEndDrag(data);
        }

        // Cleared last, so that the up, click and end-drag handlers can still read them from data.
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
    }

    private void Hover(PointerEventData data, Vector2 position)
    {
        var hit = Raycast(position);
        // An enter handler anywhere up the chain is preferred to an exit handler. Moving between
        // children of one owner gives the same target and raises nothing.
        var target = OwnerOf(FindHandler<IPointerEnterHandler>(hit) as object ?? FindHandler<IPointerExitHandler>(hit));
        if (target == data.PointerEnter)
        {
            return;
        }

        var previous = data.PointerEnter;
        // Stored before the callbacks, which run with the old object's exit first and the new
        // object's enter second.
        data.PointerEnter = target;
        data.Position = position;
        if (SceneObject.IsAlive(previous))
        {
            Get<IPointerExitHandler>(previous)?.OnPointerExit(data);
        }

        if (target is not null)
        {
            Get<IPointerEnterHandler>(target)?.OnPointerEnter(data);
        }
    }

    /// <summary>A click reaches every click handler on the pressed object (a button and its pointer-event adapter).</summary>
    private static void ClickAll(SceneObject press, PointerEventData data)
    {
        var components = press.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPointerClickHandler handler && (components[i] is not Behaviour b || b.IsActiveAndEnabled)
                && (components[i] is not IPointerEventFilter f || f.Handles(typeof(IPointerClickHandler))))
            {
                handler.OnPointerClick(data);
            }
        }
    }

    /// <summary>The first handler of a kind on the object or above it.</summary>
    private static T? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            // A disabled or filtered-out handler does not end the climb; the search goes on with
            // the parent.
            var h = Get<T>(t.SceneObject);
            if (h is not null)
            {
                return h;
            }
        }

        return null;
    }

    private static T? Get<T>(SceneObject? obj) where T : class
    {
        if (obj is null)
        {
            return null;
        }

        foreach (var c in obj.Components)
        {
            // Disabled behaviours are passed over, and a component that is an IPointerEventFilter
            // counts only for the event types it says it handles, so it does not swallow the
            // others.
            if (c is T handler && (c is not Behaviour b || b.IsActiveAndEnabled)
                && (c is not IPointerEventFilter f || f.Handles(typeof(T))))
            {
                return handler;
            }
        }

        return null;
    }

    private static SceneObject? OwnerOf(object? handler) => (handler as Component)?.SceneObject;

    private void OrderCanvases()
    {
        // Screen canvases topmost first: higher sort order first, and among equals the later enabled one.
        _ordered.Clear();
        var canvases = _engine.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (c.Mode != CanvasMode.Screen)
            {
                continue;
            }

            var at = _ordered.Count;
            // The strict comparison keeps equals in visiting order, which is last to first. With
            // A(0), B(5), C(0) in the engine's list, C goes in first, B moves ahead of it and A
            // lands behind, giving B, C, A.
            while (at > 0 && _ordered[at - 1].SortOrder < c.SortOrder)
            {
                at--;
            }

            _ordered.Insert(at, c);
        }

        // World canvases follow all screen canvases, in the engine's list order, so Raycast
        // reaches them only when no screen canvas is hit.
        foreach (var c in canvases)
        {
            if (c.Mode == CanvasMode.World)
            {
                _ordered.Add(c);
            }
        }
    }

    /// <summary>Walks a canvas's tree topmost first (reverse draw order) and collects the graphics hit.</summary>
    private static bool CollectHits(SceneObject obj, Vector3 world, List<SceneObject> results, bool firstOnly)
    {
        // A folded element (scale 0 on an axis, as a closed pop-up is) has no area to hit, nor have its children.
        var scale = obj.Transform.LocalScale;
        // Each of these tests drops the whole subtree, so a false from HitBox.MayContain rules out
        // the children as well as this object.
        if (!obj.ActiveInHierarchy || scale.X == 0 || scale.Y == 0 || !HitBox.MayContain(obj.Transform, world))
        {
            return false;
        }

        var group = obj.GetComponent<CanvasGroup>();
        // A group that does not block raycasts lets the pointer through, children included, to
        // whatever lies behind.
        if (group is not null && !group.BlocksRaycasts)
        {
            return false;
        }

        // The inverse transform is worked out only when a mask or a raycast graphic will use the
        // point; otherwise the zero is never read.
        var needsLocal = obj.GetComponent<Mask>() is not null || HasRaycastGraphic(obj);
        var local = needsLocal ? ToLocal(obj, world) : Vector2.Zero;
        // A point outside the mask's rectangle misses the children too, even where they reach
        // beyond it.
        if (obj.GetComponent<Mask>() is not null && obj.Transform.Rect is { } maskRect && !maskRect.Rect.Contains(local))
        {
            return false;
        }

        var children = obj.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            // Children come before the object's own graphics, which keeps results topmost first.
            // Only a firstOnly search stops here; a full one goes on through the siblings and
            // ignores the returned value.
            if (CollectHits(children[i].SceneObject, world, results, firstOnly) && firstOnly)
            {
                return true;
            }
        }

        foreach (var c in obj.Components)
        {
            if (c is Graphic g && g.RaycastTarget && g.IsActiveAndEnabled && g.HitTest(local))
            {
                results.Add(obj);
                // Returning at the first graphic hit lists the object once, however many of its
                // graphics contain the point.
                return true;
            }
        }

        return false;
    }

    private static bool HasRaycastGraphic(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            // Enabled is enough here because CollectHits has already turned away objects that are
            // not active in the hierarchy.
            if (c is Graphic { RaycastTarget: true } g && g.Enabled)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2 ToLocal(SceneObject obj, Vector3 world)
    {
        var p = obj.Transform.InverseTransformPoint(world);
        // Z is dropped because mask rectangles and hit tests work in the object's own x and y.
        return new Vector2(p.X, p.Y);
    }
}
