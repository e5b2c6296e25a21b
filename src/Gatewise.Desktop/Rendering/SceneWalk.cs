using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Core;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using EngineText = Gatewise.Engine.Ui.Text;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// The scene walk: transforms, transparency, folded elements, masks and what lies out of sight are settled
/// here, in draw order, and what remains is handed to a painter. The board is walked from its index, one
/// layer at a time, into any part of any target (the window, or a tile of a cached layer).
/// </summary>
internal sealed class SceneWalk
{
    /// <summary>Local units an image may reach past its rectangle (shadows, rims, a negation bubble), besides half its size.</summary>
    public const float ImageReach = 40f;

    /// <summary>Pixels a wire or an element may draw past its world bounds (soft edges, a halo's fixed part).</summary>
    public const float MarginPixels = 6f;

    private const float GridSpacing = 0.5f;
    private const float SmallestGridGap = 26f;
    private const float FaintAlpha = 0.3f;

    private readonly List<(EngineText Label, Matrix3x2 ToPixels, Color Tint, float Alpha)> _boardLabels = new();
    private readonly List<PixelRect> _bodies = new();
    private readonly List<Vector2> _shape = new();
    private IScenePainter _painter = null!;
    private PixelRect _target;
    private PixelRect? _clip;
    private ViewBounds _view;
    private bool _onBoard;

    /// <summary>Starts walking into a target of the given size, limited to <paramref name="clip"/> (null: all of it).</summary>
    public void Begin(IScenePainter painter, int width, int height, PixelRect? clip)
    {
        _painter = painter;
        _target = new PixelRect(0, 0, width, height);
        SetClip(clip);
    }

    /// <summary>The layers of the board that lie in the view, through a camera mapping world units to target pixels.</summary>
    public void Board(BoardIndex index, in BoardView camera, BoardLayers layers)
    {
        var seen = SeenWorld(camera);
        if ((layers & BoardLayers.Ground) != 0)
        {
            Grid(camera, seen);
            Wires(index, camera, seen, WirePart.Rest, moving: false);
            Wires(index, camera, seen, WirePart.Lit, moving: false, Travelled.AllTheWay);
        }

        if ((layers & BoardLayers.Elements) != 0)
        {
            Elements(index, camera, seen, moving: false);
        }

        if ((layers & BoardLayers.Stopped) != 0)
        {
            StoppedValues(index, index.Stopped, camera, seen);
        }

        if ((layers & BoardLayers.Lit) != 0)
        {
            TravellingWires(index, camera, seen);
        }

        // Nothing held or changing: the moving layer would walk the whole board to draw nothing.
        if ((layers & BoardLayers.Moving) != 0 && index.AnyMoving)
        {
            Wires(index, camera, seen, WirePart.Rest, moving: true);
            Wires(index, camera, seen, WirePart.Lit, moving: true, Travelled.AllTheWay);
            Wires(index, camera, seen, WirePart.Travelling, moving: true, Travelled.PartWay);
            Elements(index, camera, seen, moving: true);
        }
    }

    /// <summary>A screen canvas: its children in tree order, mapped from its reference layout to the target.</summary>
    public void Screen(Canvas canvas, Matrix3x2 toPixels)
    {
        _onBoard = false;
        VisitChildren(canvas.SceneObject, toPixels, CanvasGroup.EffectiveAlpha(canvas.Transform));
        SetClip(null);
    }

    /// <summary>The board's world box seen through the current clip, grown by the margin.</summary>
    private WorldBox SeenWorld(in BoardView camera)
    {
        var area = _clip ?? _target;
        var margin = MarginPixels / camera.PixelsPerWorld;
        var a = camera.ToWorld(new Vector2(area.Left, area.Top));
        var b = camera.ToWorld(new Vector2(area.Right, area.Bottom));
        return WorldBox.Empty.Include(a).Include(b).Grow(margin);
    }

    private void Grid(in BoardView camera, in WorldBox seen)
    {
        var ppw = camera.PixelsPerWorld;
        var spacing = GridSpacing;
        while (spacing * ppw < SmallestGridGap)
        {
            spacing *= 2f;
        }

        // Dots are counted from the world origin, so every part of a target agrees on where they fall.
        var radius = Math.Clamp(spacing * ppw * 0.05f, 1f, 1.8f);
        var first = new Vector2(MathF.Ceiling(seen.MinX / spacing), MathF.Ceiling(seen.MinY / spacing));
        var last = new Vector2(MathF.Floor(seen.MaxX / spacing), MathF.Floor(seen.MaxY / spacing));
        for (var i = first.X; i <= last.X; i++)
        {
            for (var j = first.Y; j <= last.Y; j++)
            {
                _painter.GridDot(Vector2.Transform(new Vector2(i * spacing, j * spacing), camera.WorldToPixels), radius, Palette.GridDot);
            }
        }
    }

    /// <summary>The values on their way along the still wires: only the wires the index knows to carry one on its way are looked at.</summary>
    private void TravellingWires(BoardIndex index, in BoardView camera, in WorldBox seen)
    {
        var wires = index.Wires;
        var travelling = index.OnTheirWay;
        for (var k = 0; k < travelling.Count; k++)
        {
            var wire = wires[travelling[k]];
            if (!wire.Moving && !wire.Stopped && wire.Bounds.Intersects(seen) && Shows(wire.Line, Travelled.PartWay))
            {
                _painter.Wire(wire.Line, WirePart.Travelling, camera.WorldToPixels, camera.PixelsPerWorld, wire.Alpha);
                ArrowOver(wire, camera);
            }
        }
    }

    /// <summary>The values just stopped part-way, over a picture of the board that holds those stopped before them.</summary>
    public void JustStopped(BoardIndex index, in BoardView camera) => StoppedValues(index, index.JustStopped, camera, SeenWorld(camera));

    /// <summary>Values stopped part-way along still wires, in the order given.</summary>
    private void StoppedValues(BoardIndex index, IReadOnlyList<int> which, in BoardView camera, in WorldBox seen)
    {
        var wires = index.Wires;
        for (var k = 0; k < which.Count; k++)
        {
            var wire = wires[which[k]];
            if (!wire.Moving && wire.Bounds.Intersects(seen))
            {
                _painter.Wire(wire.Line, WirePart.Travelling, camera.WorldToPixels, camera.PixelsPerWorld, wire.Alpha);
                ArrowOver(wire, camera);
            }
        }
    }

    /// <summary>
    /// The wire's direction arrow once more, over the value just laid along it: a value on its way is drawn above
    /// the elements, and would otherwise bury the arrow that shows which way it goes (red while it travels).
    /// </summary>
    private void ArrowOver(in BoardIndex.Wire wire, in BoardView camera)
    {
        // Placed from the index's matrices, as the elements are, so it lands exactly where the still board drew it.
        if (wire.Arrow is { } arrow)
        {
            Visit(arrow.SceneObject, wire.ArrowParentToWorld * camera.WorldToPixels, wire.Alpha);
        }
    }

    /// <summary>Which travelled parts a pass of the walk draws: those a value has crossed all the way, or those it is crossing.</summary>
    private enum Travelled
    {
        AllTheWay,
        PartWay,
    }

    private void Wires(BoardIndex index, in BoardView camera, in WorldBox seen, WirePart part, bool moving, Travelled travelled = Travelled.AllTheWay)
    {
        var wires = index.Wires;
        for (var i = 0; i < wires.Count; i++)
        {
            var wire = wires[i];
            if (wire.Moving == moving && wire.Bounds.Intersects(seen) && (part == WirePart.Rest || Shows(wire.Line, travelled)))
            {
                _painter.Wire(wire.Line, part, camera.WorldToPixels, camera.PixelsPerWorld, wire.Alpha);
            }
        }
    }

    private void Elements(BoardIndex index, in BoardView camera, in WorldBox seen, bool moving)
    {
        _boardLabels.Clear();
        _bodies.Clear();
        _onBoard = true;
        var elements = index.Elements;
        for (var i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (e.Moving == moving && e.Bounds.Intersects(seen))
            {
                Visit(e.Transform.SceneObject, e.ParentToWorld * camera.WorldToPixels, e.Alpha);
            }
        }

        _onBoard = false;
        // The board's labels go on after all of its shapes: two draw calls instead of one per label.
        foreach (var (label, toPixels, tint, alpha) in _boardLabels)
        {
            _painter.BoardText(label, toPixels, tint, alpha);
        }

        if (!moving)
        {
            FaintWires(index, camera, seen);
        }
    }

    /// <summary>Each wire that crosses a gate's body shows faintly across it, so it never seems to end at the wrong pin.</summary>
    private void FaintWires(BoardIndex index, in BoardView camera, in WorldBox seen)
    {
        var outer = _clip;
        var wires = index.Wires;
        foreach (var body in _bodies)
        {
            var bodyWorld = WorldBox.Empty.Include(camera.ToWorld(new Vector2(body.Left, body.Top))).Include(camera.ToWorld(new Vector2(body.Right, body.Bottom)));
            var clipped = false;
            for (var i = 0; i < wires.Count; i++)
            {
                var wire = wires[i];
                if (!wire.Moving && wire.Bounds.Intersects(bodyWorld) && wire.Bounds.Intersects(seen) && Crosses(wire.Line, bodyWorld))
                {
                    if (!clipped)
                    {
                        SetClip(outer is { } o ? o.Intersect(body) : body);
                        clipped = true;
                    }

                    _painter.Wire(wire.Line, WirePart.Faint, camera.WorldToPixels, camera.PixelsPerWorld, wire.Alpha * FaintAlpha);
                }
            }
        }

        SetClip(outer);
    }

    private static bool Shows(PolylineDrawer line, Travelled travelled) => travelled == Travelled.AllTheWay
        ? BoardIndex.IsFullyLit(line)
        : !BoardIndex.IsFullyLit(line) && line.GetFloat(LineWire.WIRE_PROGRESS) > 0f;

    /// <summary>Whether a segment of the line passes through the box (its boxes overlap and the box is not wholly on one side).</summary>
    private static bool Crosses(PolylineDrawer line, in WorldBox box)
    {
        var points = line.Points;
        for (var k = 1; k < points.Count; k++)
        {
            var a = new Vector2(points[k - 1].X, points[k - 1].Y);
            var b = new Vector2(points[k].X, points[k].Y);
            if (MathF.Max(a.X, b.X) < box.MinX || MathF.Min(a.X, b.X) > box.MaxX || MathF.Max(a.Y, b.Y) < box.MinY || MathF.Min(a.Y, b.Y) > box.MaxY)
            {
                continue;
            }

            var d = b - a;
            var s0 = Side(d, a, new Vector2(box.MinX, box.MinY));
            if (s0 != Side(d, a, new Vector2(box.MaxX, box.MinY)) || s0 != Side(d, a, new Vector2(box.MaxX, box.MaxY)) || s0 != Side(d, a, new Vector2(box.MinX, box.MaxY)))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Side(Vector2 d, Vector2 a, Vector2 p) => (d.X * (p.Y - a.Y)) - (d.Y * (p.X - a.X)) >= 0;

    private void VisitChildren(SceneObject obj, Matrix3x2 toPixels, float alpha)
    {
        // Indexed loops: a foreach over the read-only lists would allocate an enumerator per node and frame.
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].SceneObject, toPixels, alpha);
        }
    }

    private void Visit(SceneObject obj, Matrix3x2 parentToPixels, float alpha)
    {
        if (!obj.ActiveSelf)
        {
            return;
        }

        // One walk over the components for the group, the mask and its rectangle (sealed types: plain checks).
        CanvasGroup? group = null;
        Mask? mask = null;
        RectLayout? layout = null;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            group ??= components[i] as CanvasGroup;
            mask ??= components[i] as Mask;
            layout ??= components[i] as RectLayout;
        }

        if (group != null)
        {
            alpha *= group.Alpha;
        }

        // A folded element (scale 0 on an axis) has no area: drawing it would leave a hairline of its outline.
        var scale = obj.Transform.LocalScale;
        if (alpha <= 0.002f || scale.X == 0 || scale.Y == 0)
        {
            return;
        }

        var m = ToMatrix3x2(obj.Transform.LocalMatrix) * parentToPixels;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
            {
                VisitGraphic(graphic, m, alpha);
            }
        }

        var savedClip = _clip;
        if (mask != null && layout != null)
        {
            var around = PixelRect.Around(Vector2.Transform(layout.Rect.Min, m), Vector2.Transform(layout.Rect.Max, m));
            SetClip(_clip is { } outer ? around.Intersect(outer) : around);
        }

        VisitChildren(obj, m, alpha);
        if (_clip != savedClip)
        {
            SetClip(savedClip);
        }
    }

    private void VisitGraphic(Graphic graphic, Matrix3x2 m, float alpha)
    {
        var tint = graphic.Color * graphic.StateTint;
        if (tint.A * alpha <= 0.002f)
        {
            return;
        }

        switch (graphic)
        {
            case Image image when _view.Misses(image.Rect, Reach(image.Rect, 0.5f), m):
            case EngineText label when _view.Misses(label.Rect, Reach(label.Rect, 1f), m):
                break;
            case Image image:
                VisitImage(image, m, tint, alpha);
                break;
            case EngineText text when _onBoard:
                _boardLabels.Add((text, m, tint, alpha));
                break;
            case EngineText text:
                _painter.Text(text, m, tint, alpha);
                break;
            default:
                VisitShape(graphic, m, tint, alpha);
                break;
        }
    }

    private void VisitImage(Image image, Matrix3x2 m, Color tint, float alpha)
    {
        var rect = image.Rect;
        if (image.FillAmount < 1f)
        {
            rect = rect with { Width = rect.Width * Math.Clamp(image.FillAmount, 0f, 1f) };
        }

        if (image.PreserveAspect)
        {
            rect = Square(rect);
        }

        if (_onBoard)
        {
            rect = LabelBacking.Holding(image, rect, m);
        }

        if (_onBoard && GamePictures.IsBody(image.Sprite))
        {
            _bodies.Add(PixelRect.Around(Vector2.Transform(rect.Min, m), Vector2.Transform(rect.Max, m)));
        }

        _painter.Image(image, rect, m, tint, alpha);
    }

    private void VisitShape(Graphic graphic, Matrix3x2 m, Color tint, float alpha)
    {
        _shape.Clear();
        if (!graphic.GetShape(_shape) || _shape.Count < 3)
        {
            return;
        }

        var min = _shape[0];
        var max = _shape[0];
        for (var i = 1; i < _shape.Count; i++)
        {
            min = Vector2.Min(min, _shape[i]);
            max = Vector2.Max(max, _shape[i]);
        }

        var pixelScale = ShapePainter.ScaleOf(m);
        if (!_view.Misses(new LayoutRect(min.X, min.Y, max.X - min.X, max.Y - min.Y), 2f / MathF.Max(pixelScale, 1e-4f), m))
        {
            _painter.Polygon(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_shape), m, tint, alpha);
        }
    }

    /// <summary>The view follows the clip: what a masked list scrolls out of sight is left out too.</summary>
    private void SetClip(PixelRect? clip)
    {
        _clip = clip;
        _painter.Clip(clip);
        var area = clip ?? _target;
        _view.Set(area.Left, area.Top, area.Right, area.Bottom);
    }

    /// <summary>What an object is to the walk: its transparency group, its wire, and whether it draws anything itself.</summary>
    public static (CanvasGroup? Group, PolylineDrawer? Line, bool Draws) Kinds(SceneObject o)
    {
        CanvasGroup? group = null;
        PolylineDrawer? line = null;
        var draws = false;
        var components = o.Components;
        for (var k = 0; k < components.Count; k++)
        {
            group ??= components[k] as CanvasGroup;
            line ??= components[k] as PolylineDrawer;
            draws |= components[k] is Graphic;
        }

        return (group, line, draws);
    }

    /// <summary>How far past its rectangle a graphic may draw, in local units: a share of its size and a fixed reach.</summary>
    public static float Reach(LayoutRect rect, float share) => (MathF.Max(MathF.Abs(rect.Width), MathF.Abs(rect.Height)) * share) + ImageReach;

    /// <summary>The x-y part of a transform (rotations about z, scale and position).</summary>
    public static Matrix3x2 ToMatrix3x2(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    private static LayoutRect Square(LayoutRect r)
    {
        var side = MathF.Min(r.Width, r.Height);
        return new LayoutRect(r.Center.X - (side * 0.5f), r.Center.Y - (side * 0.5f), side, side);
    }
}
