using Gatewise.Frame.Types;

namespace Gatewise.Core.Controllers;

/// <summary>The bank of switches that feeds the circuit: the player sets them, a run makes them all sure.</summary>
public class InputController : Controller
{
    /// <inheritdoc/>
    public override void Init()
    {
        base.Init();
        m_GateType = GateType.InputController;
    }

    /// <inheritdoc/>
    public override void CreateNodePoint(int _Count) => _CreateNodePoints(ControllerType.Input, _Count);

    /// <summary>Makes every switch sure with its own value, starting its wires, and shows their number.</summary>
    public override void RunLogic()
    {
        m_RunLogicFinish = true;
        foreach (var node in m_NodePoints)
        {
            node.SetTheSureValue(node.m_NodeValue);
        }

        if (m_TextCurrentValue is not null)
        {
            _SetValueText(_BinaryText());
        }
    }

    /// <summary>A switch counts with its value once it shows one: set by the player, or made sure by a run.</summary>
    protected override System.Numerics.BigInteger? _FollowedNumber() => _BinaryValue(p => p.m_MakeSureTheValue || p.CanInputValue());

    /// <summary>Loads a test row into the switches; a list of the wrong length changes nothing at all.</summary>
    public override void SetControllerValue(List<bool>? _inputList)
    {
        if (_inputList is null || _inputList.Count != m_NodePoints.Count)
        {
            return;
        }

        UpdateNodeText();
        for (var i = 0; i < _inputList.Count; i++)
        {
            m_NodePoints[i].SetInputValueChange(_inputList[i]);
        }
    }
}
