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

    internal double UnscaledTime { get; private set; }

    internal float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames advanced since the engine started, counting frames of zero duration.</summary>
    public long FrameCount { get; private set; }

    /// <summary>How fast engine time runs against real time: 1 normal, 0 stopped (negative values are taken as 0). Routines and tweens follow it.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Frames per second the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void Advance(float frameSeconds)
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
