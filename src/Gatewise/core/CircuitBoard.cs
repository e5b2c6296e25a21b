using Gatewise.Engine;

namespace Gatewise.Core;

/// <summary>
/// Where the circuit model finds the session it works in. The session that edits the board sets itself here when
/// it is made; until then there is no board and no run, which is what a session that has opened nothing says.
/// </summary>
public static class CircuitBoard
{
    static CircuitBoard()
    {
        StaticResets.Register(() => Session = null);
    }

    internal static ICircuitSession? Session { get; set; }

    /// <summary>The board now open, or null.</summary>
    public static ICircuitBoard? Current => Session?.CurrentBoard;

    /// <summary>A run is going: pins and number elements refuse edits.</summary>
    public static bool IsRunning => Session?.IsRunning ?? false;

    /// <summary>Readies the board for an edit by the player; without a session nothing runs, so the edit may go on.</summary>
    public static bool StopRunForEdit() => Session?.StopRunForEdit() ?? true;
}
