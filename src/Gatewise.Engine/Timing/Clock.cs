namespace Gatewise.Engine.Timing;

/// <summary>
/// The one clock every timed part reads. The host advances it by one frame duration per frame;
/// engine time is scaled by <see cref="TimeScale"/>, unscaled time is not.
/// </summary>
public sealed class Clock
{
    private float _timeScale = 1f;

    /// <summary>Engine time in seconds, scaled.</summary>
    public double Time { get; private set; }

    /// <summary>Duration of the current frame in engine seconds (scaled).</summary>
    public float DeltaTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Frames per second the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public void Advance(float frameSeconds)
    {
        if (frameSeconds < 0 || float.IsNaN(frameSeconds))
        {
            frameSeconds = 0;
        }

        UnscaledDeltaTime = frameSeconds;
        UnscaledTime += frameSeconds;
        DeltaTime = frameSeconds * _timeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
