using System.Numerics;
using Gatewise.Engine.Rendering;

namespace Gatewise.Desktop.Host;

/// <summary>
/// Moves the benchmark board's camera the way a player does: a steady pan across the board and back, or
/// zoom gestures (in, a rest, out, a rest), each a function of the clock so runs can be compared.
/// </summary>
internal sealed class BenchmarkCamera
{
    /// <summary>Screen heights a second a pan covers: a brisk drag.</summary>
    private const float PanHeightsPerSecond = 0.6f;
    private const float ZoomFactor = 1.6f;
    private const float GestureSeconds = 0.6f;
    private const float RestSeconds = 0.6f;

    private readonly Camera _camera;
    private readonly BenchmarkMotion _motion;
    private readonly float _size;
    private readonly Vector3 _home;
    private readonly float _boardWidth;

    public BenchmarkCamera(Camera camera, BenchmarkMotion motion, float boardWidth)
    {
        _camera = camera;
        _motion = motion;
        _size = camera.OrthographicSize;
        _home = camera.Transform.Position;
        _boardWidth = boardWidth;
    }

    public void Update(double seconds)
    {
        switch (_motion)
        {
            case BenchmarkMotion.Pan:
                _camera.Transform.Position = _home + new Vector3(PanOffset(seconds), 0f, 0f);
                break;
            case BenchmarkMotion.Zoom:
                _camera.OrthographicSize = _size * MathF.Pow(ZoomFactor, -ZoomShare(seconds));
                break;
        }
    }

    /// <summary>Back and forth over the middle of the board, never past its ends.</summary>
    private float PanOffset(double seconds)
    {
        var reach = MathF.Max(_boardWidth * 0.5f - _size, _size);
        var travelled = (float)(seconds * PanHeightsPerSecond * 2f * _size);
        var phase = travelled % (4f * reach);
        return phase < 2f * reach ? phase - reach : (3f * reach) - phase;
    }

    /// <summary>0 at the starting size, 1 zoomed in fully: eased gestures with rests between them.</summary>
    private static float ZoomShare(double seconds)
    {
        const float cycle = 2f * (GestureSeconds + RestSeconds);
        var t = (float)(seconds % cycle);
        return t switch
        {
            < GestureSeconds => Ease(t / GestureSeconds),
            < GestureSeconds + RestSeconds => 1f,
            < (2f * GestureSeconds) + RestSeconds => 1f - Ease((t - GestureSeconds - RestSeconds) / GestureSeconds),
            _ => 0f,
        };
    }

    private static float Ease(float x) => x * x * (3f - (2f * x));
}
