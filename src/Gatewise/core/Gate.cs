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
    public Image? m_SelectFlag;
    public List<Line> m_Lines = new();
    public List<NodePoint> m_NodePoints = new();
    public GateType m_GateType = GateType.None;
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

    public virtual void OnGateSelectClick()
    {
        Log.Info("gate select click....");
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Gate_Select_Event, this);
    }

    public void OnBeginDragGate()
    {
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Gate_Begin_Drag_Event, this);
    }

    public virtual void ResetInitGate()
    {
        m_RunLogicFinish = false;
        LC_PinGroup.Reset(m_NodePoints);
    }

    /// <summary>True while some wired input has not received its value yet; unwired inputs never wait.</summary>
    public virtual bool CheckNeedWait() => LC_PinGroup.AnyWiredInputWaiting(m_NodePoints);

    public virtual bool CheckOutNodeConnected()
    {
        foreach (var node in m_NodePoints)
        {
            if (node.m_NodeType == NodeType.OutPut && !node.HaveOutputLine())
            {
                return false;
            }
        }

        return true;
    }

    public virtual bool CheckInputNodeConnected()
    {
        foreach (var node in m_NodePoints)
        {
            if (node.m_NodeType == NodeType.InPut && !node.HaveInputLine())
            {
                return false;
            }
        }

        return true;
    }

    public virtual bool RunLogic() => true;

    public virtual List<LineWire> GetConnectLines() => LC_PinGroup.ConnectLines(m_NodePoints);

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
