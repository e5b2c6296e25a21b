using Gatewise.Engine.Logging;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Types;

namespace Gatewise.Core;

/// <summary>
/// A board gate: a fixed set of pins in template order and a truth function. During a run it waits until
/// every wired input is sure, then computes its outputs once and makes them sure.
/// </summary>
public class Gate : LC_LogicObjectBase
{
    /// <summary>The selection mark from the gate's template, shown while the gate is selected.</summary>
    public Image? m_SelectFlag;
    /// <summary>
    /// Always empty: the game's gate layout has this list, and no part of the game puts anything in it.
    /// </summary>
    public List<Line> m_Lines = new();
    /// <summary>
    /// The gate's pins in template order: inputs first (first before second), then outputs (carry before sum on the
    /// adders). The truth functions depend on that order.
    /// </summary>
    public List<NodePoint> m_NodePoints = new();
    /// <summary>Which gate this is; None until its template sets it.</summary>
    public GateType m_GateType = GateType.None;
    /// <summary>
    /// True once the gate has computed its outputs in the current run. Only <see cref="ResetInitGate"/> clears it, so a
    /// gate runs at most once a run.
    /// </summary>
    public bool m_RunLogicFinish;

    /// <inheritdoc/>
    public override void Init()
    {
        SetSelect(false);
        foreach (var node in m_NodePoints)
        {
            node.Init();
            node.m_Belongs = this;
        }
    }

    /// <inheritdoc/>
    public override void SetSelect(bool _Select)
    {
        m_Select = _Select;
        LC_Helper.SetActive(m_SelectFlag?.SceneObject, _Select);
    }

    /// <inheritdoc/>
    public override List<NodePoint> GetNodePoints() => new(m_NodePoints);

    /// <summary>
    /// The gate's tap handler, bound in its template: logs the tap and raises Gate_Select_Event with the gate, which
    /// the circuit manager turns into a selection.
    /// </summary>
    public virtual void OnGateSelectClick()
    {
        Log.Info("gate select click....");
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Gate_Select_Event, this);
    }

    /// <summary>
    /// Bound in the gate's template to the start of a drag on it: raises Gate_Begin_Drag_Event with the gate, so the
    /// circuit manager can move it (and the rest of the selection).
    /// </summary>
    public void OnBeginDragGate()
    {
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Gate_Begin_Drag_Event, this);
    }

    /// <summary>
    /// Readies the gate for a new run or the next row: not finished, every pin no longer sure and showing "?" (or its
    /// own value on a free input), the wires' travel cleared.
    /// </summary>
    public virtual void ResetInitGate()
    {
        m_RunLogicFinish = false;
        LC_PinGroup.Reset(m_NodePoints);
    }

    /// <summary>True while some wired input has not received its value yet; unwired inputs never wait.</summary>
    public virtual bool CheckNeedWait() => LC_PinGroup.AnyWiredInputWaiting(m_NodePoints);

    /// <summary>
    /// True when every output pin has at least one wire leaving it (and for a gate without outputs), by the gate
    /// rule the build check rings free pins with (<see cref="LC_PinGroup.GatePinFree"/>).
    /// </summary>
    public virtual bool CheckOutNodeConnected() => !m_NodePoints.Exists(p => p.m_NodeType == NodeType.OutPut && LC_PinGroup.GatePinFree(p));

    /// <summary>True when every input pin has a wire coming in (and for a gate without inputs), by the same rule.</summary>
    public virtual bool CheckInputNodeConnected() => !m_NodePoints.Exists(p => p.m_NodeType == NodeType.InPut && LC_PinGroup.GatePinFree(p));

    /// <summary>
    /// One step of a run, called every step until it answers true: true once the outputs are sure, false while the gate
    /// still waits for an input. The bare gate has no logic and answers true; each kind overrides it.
    /// </summary>
    public virtual bool RunLogic() => true;

    /// <summary>
    /// Every wire touching one of the gate's pins, as a new list in pin order. A wire between two pins of this gate
    /// would appear twice.
    /// </summary>
    public virtual List<LineWire> GetConnectLines() => LC_PinGroup.ConnectLines(m_NodePoints);

    /// <summary>
    /// Removes every wire touching the gate from the current level, each back to the pool; the level calls it before it
    /// removes the gate. Nothing happens without a current level.
    /// </summary>
    public virtual void DestoryConnectLine() => LC_PinGroup.RemoveConnectLines(m_NodePoints);

    /// <summary>
    /// The run shared by every kind: a finished gate answers true at once; while a wired input waits, or
    /// when the template lacks a pin the kind needs, it answers false. Otherwise the kind makes its inputs
    /// sure, computes its outputs and makes them sure, and the gate is finished for this run.
    /// </summary>
    protected bool _RunOnce()
    {
        if (m_RunLogicFinish)
        {
            return true;
        }

        if (CheckNeedWait() || !_RunRoles())
        {
            return false;
        }

        m_RunLogicFinish = true;
        return true;
    }

    /// <summary>Assigns the kind's pin roles; false when one is missing (then nothing is made sure).</summary>
    protected virtual bool _RunRoles() => false;
}
