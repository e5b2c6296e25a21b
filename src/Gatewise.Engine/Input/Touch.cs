using System.Numerics;

namespace Gatewise.Engine.Input;

/// <summary>Where a finger is in its touch, as reported for one frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger touched the screen this frame.</summary>
    Began,
    /// <summary>The finger moved this frame.</summary>
    Moved,
    /// <summary>The finger is held still; every touch becomes stationary after the frame it began or moved in.</summary>
    Stationary,
    /// <summary>The finger was lifted this frame; the touch is gone next frame.</summary>
    Ended,
    /// <summary>The system took the touch away (a gesture, a call); handled as a release that clicks nothing.</summary>
    Canceled,
}

/// <summary>One finger on the screen this frame (screen points, origin top-left).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
