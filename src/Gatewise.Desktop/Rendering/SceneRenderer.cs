using System.Numerics;
using System.Runtime.CompilerServices;
using Gatewise.Desktop.Text;
using Gatewise.Engine;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using EngineText = Gatewise.Engine.Ui.Text;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// Draws the engine's scene: first the board (each world canvas through its camera: background colour,
/// a dot grid that pans and zooms with it, the wires, then the elements in tree order), then the screen
/// canvases in sort order, each scaled from its reference layout to the window.
/// </summary>
public sealed class SceneRenderer
{
    private const float GridSpacing = 0.5f;
    private const float SmallestGridGap = 26f;
    private const float CaretWidth = 2f;

    /// <summary>Local units an image may reach past its rectangle (shadows, rims, a negation bubble), besides half its size.</summary>
    private const float ImageReach = 40f;

    private readonly DrawBatch _batch;
    private readonly ShapePainter _p;
    private readonly TextPainter _text;
    private readonly SpriteCatalogue _sprites;
    private readonly WirePainter _wires;
    private readonly FontLibrary _fonts;
    private readonly List<Canvas> _screenCanvases = new();
    private readonly List<(PolylineDrawer Line, float Alpha)> _lines = new();
    private readonly List<(EngineText Label, Matrix3x2 ToPixels, Color Tint, float Alpha)> _boardLabels = new();
    private bool _onBoard;
    private readonly ConditionalWeakTable<EngineText, TextLayout> _layouts = new();
    private XnaRectangle? _clip;
    private ViewBounds _view;
    private int _width;
    private int _height;
    private TextInput? _focused;

    public SceneRenderer(DrawBatch batch, ShapePainter painter, TextPainter text, FontLibrary fonts)
    {
        _batch = batch;
        _p = painter;
        _text = text;
        _fonts = fonts;
        _sprites = new SpriteCatalogue(painter);
        _wires = new WirePainter(painter);
    }

    public void Draw(GameEngine engine, int width, int height)
    {
        var board = FirstWorldCanvas(engine);
        var background = board?.Camera?.BackgroundColor ?? Palette.DefaultBackground;
        _batch.Device.Clear(Palette.Opaque(background));
        _batch.Begin(width, height);
        _width = width;
        _height = height;
        _clip = null;
        SetView();
        _focused = engine.Events.FocusedInput;
        foreach (var canvas in engine.Canvases)
        {
            if (canvas.Mode == CanvasMode.World && canvas.IsActiveAndEnabled && canvas.Camera is { } camera)
            {
                DrawWorldCanvas(canvas, camera, width, height);
            }
        }

        OrderScreenCanvases(engine);
        var k = Canvas.ScaleFactor;
        var toPixels = new Matrix3x2(k, 0, 0, -k, width * 0.5f, height * 0.5f);
        foreach (var canvas in _screenCanvases)
        {
            VisitChildren(canvas.SceneObject, toPixels, CanvasGroup.EffectiveAlpha(canvas.Transform));
        }

        _batch.SetClip(null);
        _batch.End();
    }

    private static Canvas? FirstWorldCanvas(GameEngine engine)
    {
        foreach (var canvas in engine.Canvases)
        {
            if (canvas.Mode == CanvasMode.World && canvas.IsActiveAndEnabled && canvas.Camera != null)
            {
                return canvas;
            }
        }

        return null;
    }

    /// <summary>Screen canvases by sort order; among equals the one enabled later draws later.</summary>
    private void OrderScreenCanvases(GameEngine engine)
    {
        _screenCanvases.Clear();
        foreach (var canvas in engine.Canvases)
        {
            if (canvas.Mode != CanvasMode.Screen || !canvas.IsActiveAndEnabled)
            {
                continue;
            }

            var at = _screenCanvases.Count;
            while (at > 0 && _screenCanvases[at - 1].SortOrder > canvas.SortOrder)
            {
                at--;
            }

            _screenCanvases.Insert(at, canvas);
        }
    }

    private void DrawWorldCanvas(Canvas canvas, Camera camera, int width, int height)
    {
        var perPoint = camera.WorldPerPoint;
        var centre = camera.Transform.Position;
        var pixelsPerWorld = 1f / perPoint;
        var worldToPixel = new Matrix3x2(
            pixelsPerWorld, 0, 0, -pixelsPerWorld,
            (width * 0.5f) - (centre.X * pixelsPerWorld), (height * 0.5f) + (centre.Y * pixelsPerWorld));
        DrawGrid(camera, width, height, worldToPixel, pixelsPerWorld);

        var alpha = CanvasGroup.EffectiveAlpha(canvas.Transform);
        _lines.Clear();
        CollectLines(canvas.SceneObject, alpha);
        foreach (var (line, lineAlpha) in _lines)
        {
            _wires.Draw(line, worldToPixel, pixelsPerWorld, lineAlpha, _view);
        }

        // The board's labels go on after all of its shapes: two draw calls instead of one per label.
        var canvasToPixel = ToMatrix3x2(canvas.Transform.LocalToWorldMatrix) * worldToPixel;
        _boardLabels.Clear();
        _onBoard = true;
        VisitChildren(canvas.SceneObject, canvasToPixel, alpha);
        _onBoard = false;
        foreach (var (label, toPixels, tint, labelAlpha) in _boardLabels)
        {
            DrawText(label, toPixels, tint, labelAlpha);
        }
    }

    private void DrawGrid(Camera camera, int width, int height, Matrix3x2 worldToPixel, float pixelsPerWorld)
    {
        var spacing = GridSpacing;
        while (spacing * pixelsPerWorld < SmallestGridGap)
        {
            spacing *= 2f;
        }

        var centre = camera.Transform.Position;
        var halfWidth = width * 0.5f / pixelsPerWorld;
        var halfHeight = height * 0.5f / pixelsPerWorld;
        var x0 = MathF.Floor((centre.X - halfWidth) / spacing) * spacing;
        var y0 = MathF.Floor((centre.Y - halfHeight) / spacing) * spacing;
        var dot = Palette.Premultiplied(Palette.GridDot);
        var radius = Math.Clamp(spacing * pixelsPerWorld * 0.05f, 1f, 1.8f);
        for (var x = x0; x <= centre.X + halfWidth + spacing; x += spacing)
        {
            for (var y = y0; y <= centre.Y + halfHeight + spacing; y += spacing)
            {
                _p.Dot(Vector2.Transform(new Vector2(x, y), worldToPixel), radius, dot);
            }
        }
    }

    private void CollectLines(SceneObject obj, float alpha)
    {
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var o = children[i].SceneObject;
            if (!o.ActiveSelf)
            {
                continue;
            }

            // One walk over the components (sealed types: plain checks, no generic lookups).
            CanvasGroup? group = null;
            PolylineDrawer? line = null;
            var components = o.Components;
            for (var k = 0; k < components.Count; k++)
            {
                group ??= components[k] as CanvasGroup;
                line ??= components[k] as PolylineDrawer;
            }

            var a = alpha * (group?.Alpha ?? 1f);
            if (line != null)
            {
                _lines.Add((line, a));
            }

            CollectLines(o, a);
        }
    }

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
                DrawGraphic(graphic, m, alpha);
            }
        }

        var savedClip = _clip;
        if (mask != null && layout != null)
        {
            ClipTo(layout.Rect, m);
        }

        VisitChildren(obj, m, alpha);
        if (_clip != savedClip)
        {
            _clip = savedClip;
            _batch.SetClip(_clip);
            SetView();
        }
    }

    private void DrawGraphic(Graphic graphic, Matrix3x2 m, float alpha)
    {
        var tint = graphic.Color * graphic.StateTint;
        if (tint.A * alpha <= 0.002f)
        {
            return;
        }

        _p.Transform = m;
        switch (graphic)
        {
            case Image image when _view.Misses(image.Rect, Reach(image.Rect, 0.5f), m):
            case EngineText label when _view.Misses(label.Rect, Reach(label.Rect, 1f), m):
                break;
            case Image image:
                var rect = image.Rect;
                if (image.FillAmount < 1f)
                {
                    rect = rect with { Width = rect.Width * Math.Clamp(image.FillAmount, 0f, 1f) };
                }

                if (image.PreserveAspect)
                {
                    rect = Square(rect);
                }

                _sprites.Draw(image.Sprite, rect, tint, alpha);
                break;
            case EngineText text when _onBoard:
                _boardLabels.Add((text, m, tint, alpha));
                break;
            case EngineText text:
                DrawText(text, m, tint, alpha);
                break;
            default:
                DrawCustomShape(graphic, tint, alpha);
                break;
        }
    }

    private readonly List<Vector2> _shape = new();

    private void DrawCustomShape(Graphic graphic, Color tint, float alpha)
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

        if (_view.Misses(new LayoutRect(min.X, min.Y, max.X - min.X, max.Y - min.Y), 2f / MathF.Max(_p.PixelScale, 1e-4f), _p.Transform))
        {
            return;
        }

        var points = _p.LocalScratch(_shape.Count);
        _shape.CopyTo(points);
        _p.FillConvex(points.AsSpan(0, _shape.Count), Palette.Premultiplied(tint, alpha));
    }

    private void DrawText(EngineText label, Matrix3x2 m, Color tint, float alpha)
    {
        var content = label.Content;
        var caret = _focused is { CaretVisible: true } input && input.TextComponent == label;
        if (string.IsNullOrEmpty(content) && !caret)
        {
            return;
        }

        var pixelScale = MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12));
        if (!LabelBlock.TryMake(_fonts, label, pixelScale, _layouts.GetOrCreateValue(label), out var block))
        {
            return;
        }

        var (font, emFont, unit, boxWidth, boxHeight, advance, layout) = block;
        var rect = label.Rect;
        var lines = layout.Lines;
        var blockHeight = block.BlockHeight;
        var top = label.Alignment switch
        {
            TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => 0f,
            TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => boxHeight - blockHeight,
            _ => (boxHeight - blockHeight) * 0.5f,
        };

        // Lines are placed so that the middle of an em sits where a line's box has its middle.
        var glyphTop = (_fonts.AscentEm - 0.87f) * emFont;
        var color = Palette.Premultiplied(tint, alpha);
        var localToPixels = Matrix3x2.CreateScale(unit, -unit) * Matrix3x2.CreateTranslation(rect.X, rect.Y + rect.Height) * m;
        var endX = 0f;
        var endY = top;
        for (var i = 0; i < lines.Count; i++)
        {
            var lineWidth = layout.Widths[i];
            var x = label.Alignment switch
            {
                TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => 0f,
                TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => boxWidth - lineWidth,
                _ => (boxWidth - lineWidth) * 0.5f,
            };
            var y = top + (i * advance);
            if (lines[i].Length > 0)
            {
                _text.Transform = Matrix3x2.CreateTranslation(x, y - glyphTop) * localToPixels;
                _text.Draw(font, lines[i], color);
            }

            endX = x + lineWidth;
            endY = y;
        }

        if (caret)
        {
            _p.Transform = localToPixels;
            _p.FillRect(endX + 1f, endY, CaretWidth / (unit * pixelScale), emFont, color);
        }
    }

    private void ClipTo(LayoutRect rect, Matrix3x2 m)
    {
        var a = Vector2.Transform(rect.Min, m);
        var b = Vector2.Transform(rect.Max, m);
        var left = (int)MathF.Floor(MathF.Min(a.X, b.X));
        var top = (int)MathF.Floor(MathF.Min(a.Y, b.Y));
        var right = (int)MathF.Ceiling(MathF.Max(a.X, b.X));
        var bottom = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y));
        var clip = new XnaRectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        if (_clip is { } outer)
        {
            clip = XnaRectangle.Intersect(clip, outer);
        }

        _clip = clip;
        _batch.SetClip(clip);
        SetView();
    }

    /// <summary>The view follows the clip: what a masked list scrolls out of sight is left out too.</summary>
    private void SetView()
    {
        if (_clip is { } clip)
        {
            _view.Set(clip.Left, clip.Top, clip.Right, clip.Bottom);
        }
        else
        {
            _view.Set(0, 0, _width, _height);
        }
    }

    /// <summary>How far past its rectangle a graphic may draw, in local units: a share of its size and a fixed reach.</summary>
    private static float Reach(LayoutRect rect, float share) => (MathF.Max(MathF.Abs(rect.Width), MathF.Abs(rect.Height)) * share) + ImageReach;

    private static LayoutRect Square(LayoutRect r)
    {
        var side = MathF.Min(r.Width, r.Height);
        return new LayoutRect(r.Center.X - (side * 0.5f), r.Center.Y - (side * 0.5f), side, side);
    }

    /// <summary>The x-y part of a transform (rotations about z, scale and position).</summary>
    private static Matrix3x2 ToMatrix3x2(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
