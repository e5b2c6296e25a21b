using System.Globalization;
using System.Numerics;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Frame.Types;

namespace Gatewise.Levels.Binary;

/// <summary>
/// A binary-number level: a horizontal row of weighted switches, each wired to the one lamp above it. Play
/// lights the lamp with the switches' number at once; the player finds the switch pattern of every number asked.
/// Nothing can be placed, drawn or deleted.
/// </summary>
public abstract class BinaryLevelBase : Level
{
    private static readonly Vector3 s_BankRotation = new(0, 0, -90);
    private static readonly Vector3 s_PinRotation = new(0, 0, 90);

    /// <param name="_switches">The switches of the bank, each worth twice the one after it.</param>
    /// <param name="_rows">Rows as "bits>number", bits from the last switch to the first, such as "011>3".</param>
    protected BinaryLevelBase(int _switches, params string[] _rows)
    {
        m_AnswerNeedTime = 600f;
        m_InputNodeCount = _switches;
        m_OutputNodeCount = 1;
        var list = new List<ContitionOne>(_rows.Length);
        foreach (var row in _rows)
        {
            var parts = row.Split('>');
            var number = int.Parse(parts[1], CultureInfo.InvariantCulture);
            list.Add(new ContitionOne(ContitionOne.ParseBits(parts[0]), null, new List<int> { number }, null, true));
        }

        m_Condition = new Condition(list);
    }

    /// <inheritdoc/>
    public override void CreateInputAndOutputController()
    {
        _NewObjectList();
        m_CurrentInputController = _CreateLyingBank<InputController>("InputController", Vector3.Zero, m_InputNodeCount);
        m_CurrentOutputController = _CreateLyingBank<OutputController>("OutputController", new Vector3(0, 130, 0), m_OutputNodeCount);
        _AppendIfPresent(m_CurrentInputController);
        _AppendIfPresent(m_CurrentOutputController);
        _InitInputToOutputLine();
    }

    /// <summary>Wires every switch to the lamp and captions it with its weight.</summary>
    public void _InitInputToOutputLine()
    {
        var switches = m_CurrentInputController?.m_NodePoints;
        var lampPins = m_CurrentOutputController?.m_NodePoints;
        if (switches is null || lampPins is null || lampPins.Count == 0)
        {
            return;
        }

        var lamp = lampPins[0];
        for (var k = 0; k < switches.Count; k++)
        {
            var pin = switches[k];
            _ConnectFixed(pin, lamp, pin);
            pin.SetTipsValue(true, (1 << k).ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <inheritdoc/>
    public override void SetCircuitDefaultView()
    {
        _SetLocalPosition(m_CurrentInputController, new Vector3(0, -200, 0));
        _SetLocalPosition(m_CurrentOutputController, new Vector3(0, 350, 0));
        _SetBoardZoom(3f);
    }

    /// <inheritdoc/>
    public override Gate? CreateGate(GateType _gateType, bool _NeedSetToMousePostion) => null;

    /// <inheritdoc/>
    public override void RemoveSelectElement()
    {
    }

    /// <inheritdoc/>
    public override bool CheckCircuitBuildRight() => true;

    /// <summary>Lights the lamp with the switches' weighted sum at once and checks it; no stepped run.</summary>
    public override void CircuitPlaying()
    {
        var inputs = m_CurrentInputController;
        var outputs = m_CurrentOutputController;
        if (inputs is null || outputs is null)
        {
            return;
        }

        var number = 0;
        for (var k = 0; k < inputs.m_NodePoints.Count; k++)
        {
            if (inputs.m_NodePoints[k].m_NodeValue)
            {
                number += 1 << k;
            }
        }

        inputs.RunLogic();
        if (outputs.m_NodePoints.Count > 0)
        {
            outputs.m_NodePoints[0].SetTheSureValue(number);
        }

        _CurrentRoundSurcess = _CheckResoultRight();
    }

    /// <summary>The row whose bits (read from the last switch) and number match the switches and the lamp.</summary>
    public override bool _CheckResoultRight()
    {
        var inputs = m_CurrentInputController;
        var outputs = m_CurrentOutputController;
        if (inputs is null || outputs is null)
        {
            return false;
        }

        return _ReportResult(_FirstRow(row =>
            _BitsMatch(row.m_InputList, inputs.m_NodePoints, true) && _FinalValuesMatch(row.m_OutputListValue, outputs.m_NodePoints)));
    }

    /// <summary>The switches are read from the last one, as the rows write them.</summary>
    protected override bool _RowInputsMatch(ContitionOne _row) =>
        m_CurrentInputController is { } inputs && _BitsMatch(_row.m_InputList, inputs.m_NodePoints, true);

    private static bool _FinalValuesMatch(List<int>? _values, List<NodePoint> _pins)
    {
        if (_values is null || _values.Count != _pins.Count)
        {
            return false;
        }

        for (var i = 0; i < _values.Count; i++)
        {
            if (_values[i] != _pins[i].m_TheFinalValue)
            {
                return false;
            }
        }

        return true;
    }

    private T? _CreateLyingBank<T>(string _template, Vector3 _position, int _pins) where T : Controller
    {
        var bank = _CreateFixedBank<T>(_template, _position, _pins, s_BankRotation);
        bank?.SetNodeRotation(s_PinRotation);
        return bank;
    }
}
