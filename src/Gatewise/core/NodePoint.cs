using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Types;

namespace Gatewise.Core;

/// <summary>
/// A pin: one logic value, a "sure" flag (final for the current run), a label showing the value, and the
/// integer form of the last value made sure. Pins find their wires by asking the current level.
/// </summary>
public class NodePoint : LC_LogicObjectBase
{
    internal const string TEXT_ZERO = "0";
    internal const string TEXT_ONE = "1";
    /// <summary>
    /// The label of a pin whose value is not known yet: an output, or an input a wire ends at, before a run makes it
    /// sure.
    /// </summary>
    public const string TEXT_UNKNOWN = "?";

    /// <summary>The pin's picture from its template; code leaves it alone.</summary>
    public Image? m_Sprite;
    /// <summary>
    /// The pin's role: on a gate an InPut takes a wire and an OutPut gives one; every pin of the input bank is InPut
    /// and feeds the circuit, every pin of the output bank is OutPut and receives its results.
    /// </summary>
    public NodeType m_NodeType;
    /// <summary>The label showing "0", "1", "?" or, on the binary and adder levels, an integer.</summary>
    public Text? m_TextValue;
    /// <summary>
    /// The tip bubble next to the pin, if its template has one (the binary levels name their pins with it).
    /// </summary>
    public SceneObject? m_TipsNode;
    /// <summary>The text inside the tip bubble, if there is one.</summary>
    public Text? m_TextTipsValue;
    /// <summary>
    /// The gate or bank that owns the pin. A back reference: the owner keeps the pin in its pin list.
    /// </summary>
    public LC_LogicObjectBase? m_Belongs;
    /// <summary>The pin's current logic value. A free input keeps it across runs; the player's tap flips it.</summary>
    public bool m_NodeValue;
    /// <summary>
    /// The "sure" flag: true once the value is final for the current run. Gates wait until their wired inputs are sure;
    /// a reset clears it.
    /// </summary>
    public bool m_MakeSureTheValue;
    /// <summary>
    /// The last value made sure as an integer: 0 or 1 after a logic value, or any number handed on by the integer form
    /// of SetTheSureValue.
    /// </summary>
    public int m_TheFinalValue;

    /// <summary>The disc behind the label that paints the value: bright for 1, muted for 0, an outline for "?".</summary>
    public Image? m_ValueDisc;

    private Vector3 _LabelScale = Vector3.One;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (m_TextValue is not null)
        {
            _LabelScale = m_TextValue.Transform.LocalScale;
        }

        Init();
    }

    /// <inheritdoc/>
    public override void Init()
    {
        SetSelect(false);
        SetTipsValue(false, string.Empty);
        m_NodeValue = false;
        _SetLabel(TEXT_ZERO);
        if (m_NodeType == NodeType.OutPut)
        {
            _SetLabel(TEXT_UNKNOWN);
        }
    }

    /// <summary>
    /// Shows or hides the tip bubble and sets its text; either part may be missing from the template, and the other
    /// still acts.
    /// </summary>
    public void SetTipsValue(bool _tips_show, string _tipsValue)
    {
        LC_Helper.SetActive(m_TipsNode, _tips_show);
        if (m_TextTipsValue is not null)
        {
            m_TextTipsValue.Content = _tipsValue;
        }
    }

    /// <summary>A free input: not an output pin and no wire ends here. The player may set it.</summary>
    public bool CanInputValue() => m_NodeType != NodeType.OutPut && !HaveInputLine();

    /// <summary>True when some wire ends at this pin.</summary>
    public bool HaveInputLine()
    {
        var lines = CircuitRoutes.LinesOf(this);
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].m_EndNode == this)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when some wire starts at this pin.</summary>
    public bool HaveOutputLine()
    {
        var lines = CircuitRoutes.LinesOf(this);
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].m_StartNode == this)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How many wires touch this pin, at either end. Nothing in the game calls it.</summary>
    public int HaveOutputLineCount() => CircuitRoutes.LinesOf(this).Count;

    /// <summary>Shows the value of a free input or "?" otherwise, and clears every touching wire's travel.</summary>
    public void UpdateValueText()
    {
        _SetLabel(CanInputValue() ? _BoolText(m_NodeValue) : TEXT_UNKNOWN);
        var lines = CircuitRoutes.LinesOf(this);
        for (var i = 0; i < lines.Count; i++)
        {
            lines[i].SetLineWireProgress(0f);
        }
    }

    /// <summary>Makes a logic value final (once per run) and starts the travel on every outgoing wire.</summary>
    public void SetTheSureValue(bool _b)
    {
        if (m_MakeSureTheValue)
        {
            return;
        }

        m_MakeSureTheValue = true;
        m_NodeValue = _b;
        _SetLabel(_BoolText(_b));
        _PopLabel();
        m_TheFinalValue = _b ? 1 : 0;
        var lines = CircuitRoutes.LinesOf(this);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.m_StartNode == this && line.m_EndNode is not null)
            {
                line.SetLineWireProgress(1f);
            }
        }
    }

    /// <summary>
    /// Makes an integer final and hands it on at once, depth first in wire order, through every chain of
    /// wires; a pin already sure ends the walk, which also stops it at closed loops.
    /// </summary>
    public void SetTheSureValue(int _Value)
    {
        if (m_MakeSureTheValue)
        {
            return;
        }

        m_MakeSureTheValue = true;
        m_NodeValue = _Value > 0;
        _SetLabel(_IntText(_Value));
        m_TheFinalValue = _Value;
        _PopLabel();
        var lines = CircuitRoutes.LinesOf(this);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var end = line.m_EndNode;
            if (line.m_StartNode == this && end is not null)
            {
                line.SetLineWireProgress(1f);
                end.SetTheSureValue(_Value);
            }
        }
    }

    /// <summary>
    /// Applies a test row's value to a free input: sets the value, shows it and pops the label; the sure flag is left
    /// alone. Nothing happens on a pin that is not a free input.
    /// </summary>
    public virtual void SetInputValueChange(bool _value)
    {
        if (!CanInputValue())
        {
            return;
        }

        m_NodeValue = _value;
        _SetLabel(_BoolText(_value));
        _PopLabel();
    }

    /// <summary>Tap on the pin: flips a free input while the circuit is stopped, or stops a run that has ended first.</summary>
    public void OnInputValueChange()
    {
        if (!CanInputValue() || !CircuitBoard.StopRunForEdit())
        {
            return;
        }

        m_NodeValue = !m_NodeValue;
        _SetLabel(_BoolText(m_NodeValue));
        _PopLabel();
        LC_Helper.PlayButtonClickAudio();
    }

    /// <summary>
    /// Bound in the pin's template to the start of a drag from it: raises Node_Begin_Drag_Event with the pin, and the
    /// circuit manager starts drawing a wire from it.
    /// </summary>
    public void OnNodeBeginDragEvent()
    {
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Node_Begin_Drag_Event, this);
    }

    /// <summary>
    /// Bound in the pin's template to the end of that drag: raises Node_End_Drag_Event with the pin. The circuit
    /// manager ignores it, since a wire is dropped on the pointer's release.
    /// </summary>
    public void OnNodeEndDragEvent()
    {
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Node_End_Drag_Event, this);
    }

    private static string _BoolText(bool value) => value ? TEXT_ONE : TEXT_ZERO;

    private static string _IntText(int value) => value switch
    {
        0 => TEXT_ZERO,
        1 => TEXT_ONE,
        _ => value.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    private void _SetLabel(string text)
    {
        if (m_TextValue is not null)
        {
            m_TextValue.Content = text;
        }

        LC_BoardLook.ShowPinState(m_ValueDisc, m_TextValue, text);
    }

    private void _PopLabel() => LC_ValuePop.Pop(m_TextValue?.Transform, _LabelScale);
}
