using System.Numerics;
using Gatewise.Core;
using Gatewise.Desktop.Text;
using Gatewise.Editing;
using Gatewise.Engine;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Ui;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// Draws the engine's scene: first the board (through its camera: its ground of grid and wires, its elements,
/// then the values on their way along wires, then what moves: a dragged element, the wire being drawn), then the screen canvases in sort order, each scaled from its reference
/// layout to the window. The board's still parts come from the cached tiles unless told to draw directly.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly DrawBatch _batch;
    private readonly ScenePainter _painter;
    private readonly FontLibrary _fonts;
    private readonly SceneWalk _walk = new();
    private readonly BoardIndex _index = new();
    private readonly BoardCache _cache;
    private readonly List<Canvas> _screenCanvases = new();
    private bool _cacheReady;
    private int _framesDrawn;

    public SceneRenderer(DrawBatch batch, ShapePainter painter, TextPainter text, FontLibrary fonts)
    {
        _batch = batch;
        _fonts = fonts;
        _painter = new ScenePainter(batch, painter, text, fonts);
        _cache = new BoardCache(batch.Device, batch, _walk, _painter);
        // A travelled part is drawn afresh every frame, so its progress and value never stale the cache.
        PolylineDrawer.LiveProperties.Add(LineWire.WIRE_PROGRESS);
        PolylineDrawer.LiveProperties.Add(LineWire.WIRE_VALUE);
    }

    /// <summary>Draws the board from the cached tiles (the default) or, when false, every part of it each frame.</summary>
    public bool UseCache { get; set; } = true;

    /// <summary>
    /// The tiles pay only for a board with something on it: an empty board (the start screen, the level list)
    /// is only its grid, drawn directly, so its target is not made until a level opens, and is let go again
    /// when the player leaves it. The very first frame is drawn directly too, so the game shows up no later
    /// than it did without tiles.
    /// </summary>
    private bool Cached => UseCache && _cacheReady && HasContent;

    private bool HasContent => _index.Elements.Count > 0 || _index.Wires.Count > 0;

    /// <summary>Whether the cached board is still being drawn sharp after the camera moved (some of it shown stretched).</summary>
    public bool Settling => Cached && _cache.Settling;

    /// <summary>Board tiles drawn in the last frame (0 when nothing on the board changed).</summary>
    public int TilesDrawn => _cache.TilesDrawn;

    /// <summary>Draws the scene into <paramref name="target"/> (null: the window).</summary>
    public void Draw(GameEngine engine, int width, int height, Microsoft.Xna.Framework.Graphics.RenderTarget2D? target = null)
    {
        _batch.ResetCounters();
        var board = FirstWorldCanvas(engine);
        var background = Palette.Opaque(board?.Camera?.BackgroundColor ?? Palette.DefaultBackground);
        var view = board?.Camera is { } camera ? CameraView(camera, width, height) : default;
        if (board != null)
        {
            _index.Held = LC_CircuitManager.Instance.m_Drag_Line?.m_LineRender;
            _index.Refresh(board);
            _cacheReady |= _framesDrawn++ > 0;
            if (Cached)
            {
                _cache.Update(_index, view, width, height, background);
            }
            else if (!UseCache && HasContent)
            {
                // A frame drawn directly on request (the cache check's) leaves the tiles as the player has them.
                _cache.MarkChanged(_index);
            }
            else
            {
                _cache.Release();
            }
        }

        _batch.Device.SetRenderTarget(target);
        if (!Cached || board == null || !_cache.CoversWindow)
        {
            _batch.Device.Clear(background);
        }
        _batch.Begin(width, height);
        _painter.Focused = engine.Events.FocusedInput;
        if (board != null)
        {
            DrawBoard(view, width, height);
        }

        OrderScreenCanvases(engine);
        var k = Canvas.ScaleFactor;
        var toPixels = new Matrix3x2(k, 0, 0, -k, width * 0.5f, height * 0.5f);
        foreach (var canvas in _screenCanvases)
        {
            _walk.Begin(_painter, width, height, null);
            _walk.Screen(canvas, toPixels);
        }

        _painter.Clip(null);
        _batch.End();
        _fonts.ReleaseFontPages();
    }

    public void Dispose() => _cache.Dispose();

    private void DrawBoard(BoardView view, int width, int height)
    {
        _walk.Begin(_painter, width, height, null);
        if (!Cached)
        {
            _walk.Board(_index, view, BoardLayers.All);
            return;
        }

        _cache.Show(view, width, height);
        _walk.Board(_index, view, BoardLayers.Lit | BoardLayers.Moving);
    }

    private static BoardView CameraView(Camera camera, int width, int height)
    {
        var centre = camera.Transform.Position;
        return BoardView.OfCamera(new Vector2(centre.X, centre.Y), 1f / camera.WorldPerPoint, width, height);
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
}
