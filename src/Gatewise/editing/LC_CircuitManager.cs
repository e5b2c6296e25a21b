using Gatewise.Engine;

namespace Gatewise;

/// <summary>
/// The editing and run coordinator of the gaming screen. Placeholder until the circuit editing lands: it
/// holds the current level, the wire being drawn and the playing flag that the board model reads.
/// </summary>
public sealed class LC_CircuitManager
{
    private static LC_CircuitManager? instance;

    private bool _Playing;

    public Level? m_CurrentLevelLogic;

    static LC_CircuitManager()
    {
        StaticResets.Register(() => instance = null);
    }

    public static LC_CircuitManager Instance => instance ??= new LC_CircuitManager();

    public LineWire? m_Drag_Line { get; private set; }

    public bool m_Playing => _Playing;

    public void CircuitPlaying() => _Playing = true;

    public void CircuitStop() => _Playing = false;
}
