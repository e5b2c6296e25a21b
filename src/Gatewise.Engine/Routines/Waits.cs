namespace Gatewise.Engine.Routines;

/// <summary>Yield it from a routine to wait this many seconds of engine time (scaled by the time scale).</summary>
public sealed class WaitSeconds
{
    /// <summary>A wait of <paramref name="seconds"/> of engine time; 0 or less resumes next frame.</summary>
    public WaitSeconds(float seconds) => Seconds = seconds;

    internal float Seconds { get; }
}

/// <summary>Yield it from a routine to resume after this frame's tweens, before drawing.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>The one instance to yield; it holds nothing, so it is shared.</summary>
    public static readonly WaitForEndOfFrame Instance = new();

    private WaitForEndOfFrame()
    {
    }
}
