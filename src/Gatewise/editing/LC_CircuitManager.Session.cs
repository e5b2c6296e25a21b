using Gatewise.Core;

namespace Gatewise.Editing;

/// <summary>The circuit manager as the session the circuit model asks for the open board and for a run.</summary>
public sealed partial class LC_CircuitManager : ICircuitSession
{
    ICircuitBoard? ICircuitSession.CurrentBoard => m_CurrentLevelLogic;

    bool ICircuitSession.IsRunning => _Playing;

    LineWire? ICircuitSession.DrawingLine => _Drag_Line;

    /// <summary>The one manager, made on first use and handed to the circuit model at once.</summary>
    private static LC_CircuitManager _CreateInstance()
    {
        var manager = new LC_CircuitManager();
        CircuitBoard.Session = manager;
        return manager;
    }
}
