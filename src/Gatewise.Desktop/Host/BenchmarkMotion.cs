namespace Gatewise.Desktop.Host;

/// <summary>What moves on the benchmark board while its frames are timed.</summary>
internal enum BenchmarkMotion
{
    /// <summary>Nothing: the board at rest, as while a player reads it.</summary>
    Idle,

    /// <summary>Values travel along a fifth of the wires, again and again.</summary>
    Travel,

    /// <summary>The camera pans across the board and back at a steady speed.</summary>
    Pan,

    /// <summary>The camera zooms in and out in wheel-like gestures with short rests between them.</summary>
    Zoom,
}
