using System.Collections;
using System.Globalization;
using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Routines;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;

namespace Gatewise.Levels.Adders;

/// <summary>
/// A multi-bit adder level: two number elements feed two switch banks through pre-placed wires, the lamps feed a
/// result element. A run writes the addends into the switches in binary, steps the player's gates, reads the
/// lamps into the result and checks addends and sum against the rows.
/// </summary>
public abstract class AdderLevelBase : Level
{
    internal const TextId FIRST_ADDEND_CAPTION = TextId.CaptionFirstAddend;
    internal const TextId SECOND_ADDEND_CAPTION = TextId.CaptionSecondAddend;
    internal const TextId RESULT_CAPTION = TextId.CaptionResult;

    /// <summary>
    /// The first addend's number element (an input); its pre-placed wires feed the first switch bank.
    /// </summary>
    public IntValueController? m_InputIntValue;
    /// <summary>
    /// The second addend's number element (an input); its pre-placed wires feed the second switch bank.
    /// </summary>
    public IntValueController? m_InputIntValue2;
    /// <summary>The result element (an output): every lamp is wired to it, and a run reads the lamps into it.</summary>
    public IntValueController? m_OutputIntValue;
    /// <summary>The second addend's switch bank; the base's input bank holds the first addend's switches.</summary>
    public InputController? m_CurrentInputController2;

    private readonly int _Bits;
    private readonly List<string> _PickValues;
    private readonly AdderLayout _Layout;

    /// <param name="_bits">Bits per addend.</param>
    /// <param name="_layout">Where the banks, the number elements and the camera go on this level's board.</param>
    /// <param name="_rows">Rows as (first addend, second addend); the sum is theirs.</param>
    protected AdderLevelBase(int _bits, AdderLayout _layout, (int First, int Second)[] _rows)
    {
        _Bits = _bits;
        _Layout = _layout;
        m_AnswerNeedTime = 600f;
        m_InputNodeCount = _bits;
        m_OutputNodeCount = _bits + 1;
        var list = new List<ContitionOne>(_rows.Length);
        var picks = new SortedSet<int>();
        foreach (var (first, second) in _rows)
        {
            list.Add(ContitionOne.Addends(first, second, first + second));
            picks.Add(first);
            picks.Add(second);
        }

        m_Condition = new Condition(list);

        // A plain loop over a plain array: Linq over the set and a list interface over the rows both compiled
        // generic code on first use, in every check of an adder.
        _PickValues = new List<string>(picks.Count);
        foreach (var value in picks)
        {
            _PickValues.Add(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The values the addend pick lists offer: every addend of the rows, in increasing order.</summary>
    public IReadOnlyList<string> m_PickValues => _PickValues;

    /// <inheritdoc/>
    public override void CreateInputAndOutputController()
    {
        base.CreateInputAndOutputController();
        m_CurrentInputController2 = _CreateFixedBank<InputController>("InputController", new Vector3(-410, 0, 0), _Bits);
        m_InputIntValue = _CreateAddend(new Vector3(-993, 278, 0), FIRST_ADDEND_CAPTION);
        m_InputIntValue2 = _CreateAddend(new Vector3(-993, -278, 0), SECOND_ADDEND_CAPTION);
        m_OutputIntValue = _CreateNumberElement(new Vector3(860, 0, 0), ControllerType.Output, RESULT_CAPTION);
        _AppendIfPresent(m_CurrentInputController2);
        _AppendIfPresent(m_InputIntValue);
        _AppendIfPresent(m_InputIntValue2);
        _AppendIfPresent(m_OutputIntValue);
        _InitInputToOutputLine();
        _CaptionBits();

        // The switches now end wires, so the player cannot set them: their labels say so from the start.
        UpdateAllNodeText();
    }

    /// <summary>Wires each addend element to its switches and every lamp to the result element.</summary>
    public void _InitInputToOutputLine()
    {
        _FeedSwitches(m_InputIntValue, m_CurrentInputController);
        _FeedSwitches(m_InputIntValue2, m_CurrentInputController2);
        var result = _FirstPin(m_OutputIntValue);
        if (m_CurrentOutputController is null)
        {
            return;
        }

        foreach (var lamp in m_CurrentOutputController.m_NodePoints)
        {
            _ConnectFixed(lamp, result, lamp);
        }
    }

    /// <inheritdoc/>
    public override void SetCircuitDefaultView()
    {
        _SetLocalPosition(m_InputIntValue, _Layout.FirstAddend);
        _SetLocalPosition(m_InputIntValue2, _Layout.SecondAddend);
        _PlaceBank(m_CurrentInputController, _Layout.FirstBank, _Layout.FirstBankHeight);
        _PlaceBank(m_CurrentInputController2, _Layout.SecondBank, _Layout.SecondBankHeight);
        _PlaceBank(m_CurrentOutputController, _Layout.LampBank, _Layout.LampBankHeight);
        _SetLocalPosition(m_OutputIntValue, _Layout.Result);
        _SetBoardZoom(_Layout.Zoom);
        if (BoardCamera is { } camera)
        {
            camera.Transform.LocalPosition = new Vector3(_Layout.Focus * GameConfig.BOARD_SCALE, camera.Transform.LocalPosition.Z);
        }
    }

    /// <summary>Gates and the player's own wires can be deleted; the pre-placed wires and the elements stay.</summary>
    public override void RemoveSelectElement()
    {
        switch (GetSelectObject())
        {
            case Gate gate:
                RemoveAGate(gate);
                break;
            case LineWire line when !_IsPrePlaced(line):
                RemoveALine(line);
                break;
        }

        UpdateAllNodeText();
    }

    /// <inheritdoc/>
    public override IEnumerator CircuitPlayingSync()
    {
        if (!CheckCircuitBuildRight())
        {
            _ReportBuildError();
            yield break;
        }

        var first = m_CurrentInputController;
        var second = m_CurrentInputController2;
        if (first is null || second is null || m_CurrentOutputController is null
            || m_InputIntValue is null || m_InputIntValue2 is null || m_OutputIntValue is null)
        {
            yield break;
        }

        var a = _Binary(m_InputIntValue.m_IntValue);
        var b = _Binary(m_InputIntValue2.m_IntValue);
        Log.Info(a + "  " + b);
        _SetSwitches(first, a);
        _SetSwitches(second, b);
        var gates = GetAllGate();
        second.RunLogic();
        first.RunLogic();
        yield return new WaitSeconds(GameConfig.RUN_LOGIC_STEP_TIME);
        var steps = _StepUntilFinished(gates);
        while (steps.MoveNext())
        {
            yield return steps.Current;
        }
    }

    /// <summary>The lamps read as a number, first lamp most significant, into the result element.</summary>
    public void _UpdateResoultValue()
    {
        var lamps = m_CurrentOutputController?.m_NodePoints;
        if (lamps is null || lamps.Count <= _Bits || m_OutputIntValue is null)
        {
            return;
        }

        var value = 0;
        for (var i = 0; i <= _Bits; i++)
        {
            if (lamps[i].m_NodeValue)
            {
                value += 1 << (_Bits - i);
            }
        }

        m_OutputIntValue.UpdateIntValue(value);
    }

    /// <summary>The row whose addends are the chosen ones, in this order, and whose sum the result shows.</summary>
    public override bool _CheckResoultRight()
    {
        if (m_InputIntValue is null || m_InputIntValue2 is null || m_OutputIntValue is null)
        {
            return false;
        }

        var a = m_InputIntValue.m_IntValue;
        var b = m_InputIntValue2.m_IntValue;
        var r = m_OutputIntValue.m_IntValue;
        return _ReportResult(_FirstRow(row =>
            row.m_InputListValue is { Count: 2 } inputs && inputs[0] == a && inputs[1] == b
            && row.m_OutputListValue is { Count: > 0 } outputs && outputs[0] == r && a + b == r));
    }

    /// <inheritdoc/>
    protected override bool _RowInputsMatch(ContitionOne _row) =>
        _row.m_InputListValue is { Count: 2 } inputs
        && inputs[0] == m_InputIntValue?.m_IntValue && inputs[1] == m_InputIntValue2?.m_IntValue;

    /// <summary>The sum's bits, first lamp most significant, as the lamps should show them.</summary>
    protected override List<bool>? _ExpectedLamps(ContitionOne _row)
    {
        if (_row.m_OutputListValue is not { Count: > 0 } sums)
        {
            return null;
        }

        var expected = new List<bool>(_Bits + 1);
        for (var i = 0; i <= _Bits; i++)
        {
            expected.Add(((sums[0] >> (_Bits - i)) & 1) == 1);
        }

        return expected;
    }

    /// <summary>The result element's number, which the lamps were read into.</summary>
    protected override string _ActualOutputs() => (m_OutputIntValue?.m_IntValue ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>Closes both pick lists and shows the row's addends in the addend elements.</summary>
    protected override void _LoadRow(ContitionOne _row)
    {
        m_InputIntValue?.SetValuteItemShow(false);
        m_InputIntValue2?.SetValuteItemShow(false);
        var values = _row.m_InputListValue;
        if (values is null || values.Count < 2)
        {
            return;
        }

        m_InputIntValue?.UpdateIntValue(values[0]);
        m_InputIntValue2?.UpdateIntValue(values[1]);
    }

    /// <inheritdoc/>
    protected override void _BeforeResultCheck() => _UpdateResoultValue();

    private IntValueController? _CreateAddend(Vector3 _position, TextId _caption)
    {
        var addend = _CreateNumberElement(_position, ControllerType.Input, _caption);
        if (addend is null)
        {
            return null;
        }

        addend.SetValueItemList(new List<string>(_PickValues));
        addend.UpdateIntValue(0);
        return addend;
    }

    private void _FeedSwitches(IntValueController? _addend, InputController? _bank)
    {
        if (_bank is null)
        {
            return;
        }

        var source = _FirstPin(_addend);
        foreach (var pin in _bank.m_NodePoints)
        {
            _ConnectFixed(source, pin, pin);
        }
    }

    private bool _IsPrePlaced(LineWire _line)
    {
        var start = _line.m_StartNode;
        return (start is not null && (start == _FirstPin(m_InputIntValue) || start == _FirstPin(m_InputIntValue2)))
            || (_line.m_EndNode is { } end && end == _FirstPin(m_OutputIntValue));
    }

    /// <summary>
    /// Each switch and lamp carries the weight of its bit, so the bit order reads off the board: the first
    /// switch of a bank is the addend's highest bit, the first lamp the sum's.
    /// </summary>
    private void _CaptionBits()
    {
        foreach (var bank in new Controller?[] { m_CurrentInputController, m_CurrentInputController2, m_CurrentOutputController })
        {
            if (bank is not null)
            {
                BitWeightPlacement.Watch(bank);
            }

            var pins = bank?.m_NodePoints;
            for (var i = 0; pins is not null && i < pins.Count; i++)
            {
                pins[i].SetTipsValue(true, (1 << (pins.Count - 1 - i)).ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    private string _Binary(int _value) => Convert.ToString(_value, 2).PadLeft(_Bits, '0');

    /// <summary>Gives switch i digit i, when the number has exactly as many digits as the bank has switches.</summary>
    private static void _SetSwitches(InputController _bank, string _digits)
    {
        var pins = _bank.m_NodePoints;
        if (_digits.Length != pins.Count)
        {
            return;
        }

        for (var i = 0; i < pins.Count; i++)
        {
            pins[i].SetTheSureValue(_digits[i] == '1' ? 1 : 0);
        }
    }

    private static void _PlaceBank(Controller? _bank, Vector3 _position, float? _height)
    {
        if (_bank is null)
        {
            return;
        }

        _bank.Transform.LocalPosition = _position;
        if (_height is { } h)
        {
            _bank.SetControllerHeight(h);
        }
    }

    private static NodePoint? _FirstPin(Controller? _element) =>
        _element is not null && _element.m_NodePoints.Count > 0 ? _element.m_NodePoints[0] : null;
}
