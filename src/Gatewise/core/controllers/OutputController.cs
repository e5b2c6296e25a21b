using Gatewise.Frame.Types;

namespace Gatewise.Core.Controllers;

/// <summary>The bank of lamps that receives the circuit's results; finished once every lamp is sure.</summary>
public class OutputController : Controller
{
    /// <inheritdoc/>
    public override void Init()
    {
        base.Init();
        m_GateType = GateType.OutputController;
    }

    /// <summary>
    /// Reset lamps show "?", so the number they spell is unknown too: the last run's number would say the
    /// lamps still hold it.
    /// </summary>
    public override void UpdateNodeText()
    {
        base.UpdateNodeText();
        _SetValueText("?");
    }

    /// <inheritdoc/>
    public override void CreateNodePoint(int _Count) => _CreateNodePoints(ControllerType.Output, _Count);

    /// <summary>Once a run has reached a lamp, the number counts the lamps reached; before that it stays.</summary>
    protected override System.Numerics.BigInteger? _FollowedNumber()
    {
        foreach (var node in m_NodePoints)
        {
            if (node.m_MakeSureTheValue)
            {
                return _BinaryValue(p => p.m_MakeSureTheValue);
            }
        }

        return null;
    }

    /// <inheritdoc/>
    public override void RunLogic()
    {
        m_RunLogicFinish = true;
        foreach (var node in m_NodePoints)
        {
            if (!node.m_MakeSureTheValue)
            {
                m_RunLogicFinish = false;
                break;
            }
        }

        if (m_RunLogicFinish && m_TextCurrentValue is not null)
        {
            _SetValueText(_BinaryText());
        }
    }
}
