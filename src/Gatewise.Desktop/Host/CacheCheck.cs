using System.Diagnostics;
using System.Numerics;
using Gatewise.App;
using Gatewise.Core;
using Gatewise.Desktop.Rendering;
using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Gatewise.Desktop.Host;

/// <summary>
/// Proves the cached board draws what the direct walk draws: on a board with every gate kind, travelling
/// wires and selections, each step changes something (a selection, a moved gate, a value, a pan by a fraction
/// of a pixel, a zoom), lets the game run a moment as a player would see it, then draws one frame both ways
/// into off-screen targets of the real window and compares them pixel by pixel.
/// </summary>
internal sealed class CacheCheck : IDisposable
{
    /// <summary>Largest difference of a colour channel (of 255) that rounding in the layers may leave.</summary>
    public const int Tolerance = 6;

    /// <summary>Pixels allowed past the tolerance, for an edge where the two paths round a coverage apart.</summary>
    public const int StrayPixels = 40;

    private static readonly long StepTicks = Stopwatch.Frequency * 3 / 10;
    private const int StepFrames = BoardIndex.SettleFrames + 5;
    private const int SettlingFrames = 600;

    // A step's change is made once, or on every frame of the step when it is a motion (a drag).
    private readonly List<(string Name, Action<BenchmarkBoard, Camera> Change, bool Motion)> _steps =
    [
        ("every gate kind", (_, _) => { }, false),
        ("values travelling", (b, _) => Travel(b, 0.2f), false),
        ("values travelled further", (b, _) => Travel(b, 0.7f), false),
        ("values arrived", (b, _) => Travel(b, 1f), false),
        ("a gate and a wire selected", (b, _) => { b.Gates[4].SetSelect(true); b.Travelling[1].SetSelect(true); }, false),
        ("a gate moved", (b, _) => b.Gates[5].Transform.LocalPosition += new Vector3(37f, 23f, 0f), false),
        ("a gate being dragged over others", (b, _) => b.Gates[12].Transform.LocalPosition += new Vector3(9f, 4f, 0f), true),
        ("the dragged gate let go", (_, _) => { }, false),
        ("a value shown on a pin", (b, _) => b.Gates[10].GetNodePoints()[^1].SetTheSureValue(true), false),
        ("a gate hidden", (b, _) => b.Gates[7].SceneObject.SetActive(false), false),
        ("panned by a fraction of a pixel", (_, c) => c.Transform.Position += new Vector3(0.3137f, -0.2113f, 0f), false),
        ("zoomed in", (_, c) => c.OrthographicSize *= 0.8f, false),
        ("the whole board from afar", (_, c) => c.OrthographicSize = 16f, false),
    ];

    private readonly GraphicsDevice _device;
    private RenderTarget2D? _cached;
    private RenderTarget2D? _direct;
    private XnaColor[] _a = [];
    private XnaColor[] _b = [];
    private int _step = -1;
    private int _framesInStep;
    private long _stepStart;

    public CacheCheck(GraphicsDevice device) => _device = device;

    /// <summary>Sets a share of each travelling wire lit, alternately carrying 1 and 0, as a run does.</summary>
    private static void Travel(BenchmarkBoard board, float progress)
    {
        for (var i = 0; i < board.Travelling.Count; i++)
        {
            var line = board.Travelling[i].m_LineRender!;
            line.SetFloat(LineWire.WIRE_VALUE, i % 2);
            line.SetFloat(LineWire.WIRE_PROGRESS, progress + (i % 3 * 0.1f));
        }
    }

    /// <summary>
    /// A zoom's new level is drawn over a few frames; the picture is compared once it is whole, or after a
    /// generous wait, so a level that never finishes shows up as a different picture rather than a hang.
    /// </summary>
    private bool StillSettling(SceneRenderer renderer) => renderer.Settling && _framesInStep < SettlingFrames;

    /// <summary>0 while every step matched, 1 once one did not.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Draws a frame (comparing when a step is due); answers true when every step is done.</summary>
    public bool Draw(SceneRenderer renderer, GameEngine engine, int width, int height)
    {
        renderer.Draw(engine, width, height);
        if (engine.Scene.Find("BenchmarkBoard")?.GetComponent<BenchmarkBoard>() is not { Gates.Count: > 0 } board
            || ClientAPP.Instance?.m_MainCamera?.GetComponent<Camera>() is not { } camera)
        {
            return false;
        }

        _framesInStep++;
        if (_step >= 0 && _steps[_step].Motion)
        {
            _steps[_step].Change(board, camera);
        }

        if (_step >= 0 && (_framesInStep < StepFrames || Stopwatch.GetTimestamp() - _stepStart < StepTicks || StillSettling(renderer)))
        {
            return false;
        }

        if (_step >= 0)
        {
            Compare(_steps[_step].Name, renderer, engine, width, height);
        }

        if (++_step >= _steps.Count)
        {
            return true;
        }

        _steps[_step].Change(board, camera);
        _framesInStep = 0;
        _stepStart = Stopwatch.GetTimestamp();
        return false;
    }

    public void Dispose()
    {
        _cached?.Dispose();
        _direct?.Dispose();
    }

    private void Compare(string step, SceneRenderer renderer, GameEngine engine, int width, int height)
    {
        if (_cached == null || _cached.Width != width || _cached.Height != height)
        {
            Dispose();
            _cached = new RenderTarget2D(_device, width, height);
            _direct = new RenderTarget2D(_device, width, height);
            _a = new XnaColor[width * height];
            _b = new XnaColor[width * height];
        }

        renderer.Draw(engine, width, height, _cached);
        renderer.UseCache = false;
        renderer.Draw(engine, width, height, _direct);
        renderer.UseCache = true;
        _device.SetRenderTarget(null);
        _cached.GetData(_a);
        _direct!.GetData(_b);
        var (stray, worst) = Differences();
        var matched = stray <= StrayPixels;
        ExitCode |= matched ? 0 : 1;
        Log.Info($"Cache check: {step}: {(matched ? "same picture" : "DIFFERENT")}, {stray} pixels differ by more than {Tolerance} (most {worst})");
    }

    private (int Stray, int Worst) Differences()
    {
        var stray = 0;
        var worst = 0;
        for (var i = 0; i < _a.Length; i++)
        {
            var d = Math.Max(Math.Max(Math.Abs(_a[i].R - _b[i].R), Math.Abs(_a[i].G - _b[i].G)), Math.Abs(_a[i].B - _b[i].B));
            worst = Math.Max(worst, d);
            stray += d > Tolerance ? 1 : 0;
        }

        return (stray, worst);
    }
}
