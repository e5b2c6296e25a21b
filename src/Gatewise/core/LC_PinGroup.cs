using Gatewise.Core.Controllers;
using Gatewise.Frame.Types;

namespace Gatewise.Core;

/// <summary>The queries that gates and banks ask of their pin lists alike.</summary>
public static class LC_PinGroup
{
    private static readonly NodePoint[] s_None = [];

    /// <summary>
    /// The pins of a board element in their order: a gate's or a bank's own list, read live; none for a wire
    /// or a pin. Only gates and banks own pins, so this is the one place that knows which elements do.
    /// </summary>
    public static IReadOnlyList<NodePoint> Of(LC_LogicObjectBase element) => element switch
    {
        Gate gate => gate.m_NodePoints,
        Controller bank => bank.m_NodePoints,
        _ => s_None,
    };

    /// <summary>
    /// A gate's pin the build check wants wired and finds free: an input no wire feeds, an output that feeds no
    /// wire. The one statement of the gate rule, read by the gate's own checks and by the verdict's rings alike.
    /// </summary>
    public static bool GatePinFree(NodePoint pin) => pin.m_NodeType switch
    {
        NodeType.InPut => !pin.HaveInputLine(),
        NodeType.OutPut => !pin.HaveOutputLine(),
        _ => false,
    };

    /// <summary>
    /// A bank's pin the build check wants wired and finds free. A bank's pins face the board the other way from
    /// a gate's: a switch (an input of the circuit) must feed a wire, a lamp (its output) must be fed by one.
    /// </summary>
    public static bool BankPinFree(NodePoint pin) => pin.m_NodeType switch
    {
        NodeType.InPut => !pin.HaveOutputLine(),
        NodeType.OutPut => !pin.HaveInputLine(),
        _ => false,
    };

    /// <summary>True while some input pin with an incoming wire has not received its value.</summary>
    public static bool AnyWiredInputWaiting(List<NodePoint> pins)
    {
        foreach (var node in pins)
        {
            if (node.m_NodeType == NodeType.InPut && !node.m_MakeSureTheValue && node.HaveInputLine())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>For each pin in order, every wire touching it, as a new list (a wire between two of the pins twice).</summary>
    public static List<LineWire> ConnectLines(List<NodePoint> pins)
    {
        var lines = new List<LineWire>();
        foreach (var node in pins)
        {
            lines.AddRange(CircuitRoutes.LinesOf(node));
        }

        return lines;
    }

    /// <summary>Removes every wire touching the pins through the current level; nothing without a level.</summary>
    public static void RemoveConnectLines(List<NodePoint> pins)
    {
        var level = CircuitBoard.Current;
        if (level is null)
        {
            return;
        }

        foreach (var line in ConnectLines(pins))
        {
            level.RemoveALine(line);
        }
    }

    /// <summary>Resets every pin to not sure and shows its value or "?".</summary>
    public static void Reset(List<NodePoint> pins)
    {
        foreach (var node in pins)
        {
            node.m_MakeSureTheValue = false;
            node.UpdateValueText();
        }
    }
}
