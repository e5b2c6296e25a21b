using System.Numerics;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Types;

namespace Gatewise.Core.Controllers;

/// <summary>
/// A bank at the edge of the circuit: a column of pins in a container whose layout spreads them over the
/// bank's height, with a body, a selection mark, plus and minus buttons and a label for the binary number
/// its pins spell. Any of the pictures, buttons and labels may be missing from a template.
/// </summary>
public class Controller : LC_LogicObjectBase
{
    /// <summary>
    /// Height, in canvas units, that each pin adds to a bank: a bank is its pin count times this tall.
    /// </summary>
    public const float NODE_HEIGHT = 333.33f;
    internal const float INIT_HEIGHT = 1000f;
    internal const float BODY_WIDTH = 72f;
    internal const float VALUE_LABEL_DROP = 80f;
    internal const string NODE_POINT_TEMPLATE = "NodePoint";

    /// <summary>The selection mark, shown exactly while the bank is selected; it is sized with the bank.</summary>
    public Image? m_SelectFlag;
    /// <summary>The bank's body picture, sized with the bank.</summary>
    public Image? m_ImageFlag;
    /// <summary>
    /// True once the bank is finished in the current run: the input bank once it has sent its values, the output bank
    /// once every lamp is sure.
    /// </summary>
    public bool m_RunLogicFinish;
    /// <summary>The container of the pin objects; a layout in the template spreads the pins over its height.</summary>
    public Transform? m_TransformNodeContent;
    /// <summary>The plus button, which adds a pin; shown only on banks the player placed.</summary>
    public Button? m_ButtonAdd;
    /// <summary>The minus button, which removes a pin; shown only on banks the player placed.</summary>
    public Button? m_ButtonDel;
    /// <summary>The decimal number the pins spell, first pin most significant.</summary>
    public Text? m_TextCurrentValue;

    /// <summary>The number the label was last made to follow; null once something else wrote the label.</summary>
    [NonCloned]
    private BigInteger? _shownValue;
    /// <summary>
    /// The bank's pins in container order; the first is the most significant bit of the bank's number.
    /// </summary>
    public List<NodePoint> m_NodePoints = new();
    /// <summary>Input or Output; set when the bank makes its pins (or by the level for a number element).</summary>
    public ControllerType m_ControllerType;
    /// <summary>InputController, OutputController or IntValue; None until the subclass's Init sets it.</summary>
    public GateType m_GateType = GateType.None;
    /// <summary>
    /// True for banks and number elements the player placed: only these can be deleted, are written to a design text
    /// and show the plus and minus buttons. A level's own banks keep false.
    /// </summary>
    public bool m_CanRemove;

    /// <summary>The type of the pins this bank makes: input pins on an input bank, output pins on an output bank.</summary>
    protected NodeType _NodeType => m_ControllerType == ControllerType.Output ? NodeType.OutPut : NodeType.InPut;

    /// <inheritdoc/>
    public override void Init()
    {
        _SetValueText(NodePoint.TEXT_ZERO);
        SetButtonShow(false);
        SetSelect(false);
        SetControllerHeight(INIT_HEIGHT);
        m_CanRemove = false;
    }

    /// <summary>
    /// Lays the bank out for a height of <paramref name="_height"/> canvas units: the body and selection mark, the pin
    /// container, the buttons at the top and bottom edge and the number label just below the top.
    /// </summary>
    public virtual void SetControllerHeight(float _height)
    {
        var size = new Vector2(_height, BODY_WIDTH);
        _SetSize(m_SelectFlag?.Transform, size);
        _SetSize(m_ImageFlag?.Transform, size);
        _SetSize(m_TransformNodeContent, new Vector2(0f, _height));
        _SetLocalPosition(m_ButtonAdd?.Transform, new Vector3(0f, _height / 2f, 0f));
        _SetLocalPosition(m_ButtonDel?.Transform, new Vector3(0f, -_height / 2f, 0f));
        _SetLocalPosition(m_TextCurrentValue?.Transform, new Vector3(0f, (_height / 2f) - VALUE_LABEL_DROP, 0f));
    }

    /// <summary>The bank's reset: unfinished, every pin not sure and showing its value or "?".</summary>
    public virtual void UpdateNodeText()
    {
        m_RunLogicFinish = false;
        LC_PinGroup.Reset(m_NodePoints);
    }

    /// <inheritdoc/>
    public override void SetSelect(bool _Select)
    {
        m_Select = _Select;
        LC_Helper.SetActive(m_SelectFlag?.SceneObject, _Select);
    }

    /// <summary>
    /// Hands every pin back to the pool and empties the pin list; the wires at those pins are left to the caller.
    /// </summary>
    public virtual void CleanNode()
    {
        foreach (var node in m_NodePoints)
        {
            LC_ModelPool.Release(node.SceneObject, false);
        }

        m_NodePoints.Clear();
    }

    /// <inheritdoc/>
    public override List<NodePoint> GetNodePoints() => new(m_NodePoints);

    /// <summary>Every switch feeds a wire and every lamp is fed by one.</summary>
    public virtual bool CheckAllNodeConnect() => !m_NodePoints.Exists(LC_PinGroup.BankPinFree);

    /// <summary>Shows or hides the plus and minus buttons and the number label together.</summary>
    public virtual void SetButtonShow(bool _v)
    {
        LC_Helper.SetActive(m_ButtonAdd?.SceneObject, _v);
        LC_Helper.SetActive(m_ButtonDel?.SceneObject, _v);
        LC_Helper.SetActive(m_TextCurrentValue?.SceneObject, _v);
    }

    /// <summary>
    /// Empties the bank and makes <paramref name="_Count"/> new pins of its kind; the bare bank makes none.
    /// </summary>
    public virtual void CreateNodePoint(int _Count)
    {
    }

    /// <summary>
    /// One step of a run: the input bank makes its pins sure and sends their values, the output bank finishes once
    /// every lamp is sure. The bare bank does nothing.
    /// </summary>
    public virtual void RunLogic()
    {
    }

    /// <summary>
    /// Turns every pin to the local Euler angles <paramref name="_R"/>, in degrees; the binary levels stand their pins
    /// up with (0, 0, 90).
    /// </summary>
    public virtual void SetNodeRotation(Vector3 _R)
    {
        foreach (var node in m_NodePoints)
        {
            node.Transform.LocalEulerAngles = _R;
        }
    }

    /// <summary>
    /// The bank's tap handler, bound in its template: logs the tap and raises Controller_Select_Event with the bank,
    /// which the circuit manager turns into a selection.
    /// </summary>
    public virtual void OnControllerSelectClick()
    {
        Log.Info("controller select click....");
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Controller_Select_Event, this);
    }

    /// <summary>
    /// Bound in the bank's template to the start of a drag on it: raises Controller_Begin_Drag_Event with the bank, so
    /// the circuit manager can move it.
    /// </summary>
    public void OnBeginDragController()
    {
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Controller_Begin_Drag_Event, this);
    }

    /// <summary>
    /// Loads one test row into the bank's free inputs; the input bank does it when the list has exactly one value per
    /// pin, the bare bank ignores it.
    /// </summary>
    public virtual void SetControllerValue(List<bool>? _inputList)
    {
    }

    /// <summary>Every wire touching one of the bank's pins, as a new list in pin order.</summary>
    public virtual List<LineWire> GetConnectLines() => LC_PinGroup.ConnectLines(m_NodePoints);

    /// <summary>
    /// Removes every wire touching the bank through the current level, before the bank itself goes; nothing without a
    /// current level.
    /// </summary>
    public virtual void DestoryConnectLine() => LC_PinGroup.RemoveConnectLines(m_NodePoints);

    /// <summary>True while some input pin with an incoming wire has not received its value.</summary>
    public virtual bool CheckNeedWait() => LC_PinGroup.AnyWiredInputWaiting(m_NodePoints);

    /// <summary>The plus button: the click sound, then a new pin.</summary>
    public virtual void OnBtnAddClick()
    {
        LC_Helper.PlayButtonClickAudio();
        AddNodePoint();
    }

    /// <summary>The minus button: the click sound, then one pin fewer.</summary>
    public virtual void OnBtnDelClick()
    {
        LC_Helper.PlayButtonClickAudio();
        DelNodePoint();
    }

    /// <summary>
    /// Adds one pin of the bank's kind at the bottom and grows the bank to fit. A pin the pool cannot supply is
    /// skipped, and the bank is still refitted.
    /// </summary>
    public virtual void AddNodePoint()
    {
        _AppendNodePoint(_NodeType);
        _FitHeightToNodes();
    }

    /// <summary>
    /// Removes the last pin without any wire, or, when every pin is wired, the first pin with its wires.
    /// A bank keeps at least one pin.
    /// </summary>
    public virtual void DelNodePoint()
    {
        if (m_NodePoints.Count < 2)
        {
            return;
        }

        NodePoint? chosen = null;
        foreach (var node in m_NodePoints)
        {
            if (!node.HaveInputLine() && !node.HaveOutputLine())
            {
                chosen = node;
            }
        }

        chosen ??= m_NodePoints[0];
        var level = CircuitBoard.Current;
        foreach (var line in CircuitRoutes.GetAllLineByNodePoint(chosen))
        {
            level?.RemoveALine(line);
        }

        m_NodePoints.Remove(chosen);
        LC_ModelPool.Release(chosen.SceneObject, false);
        _FitHeightToNodes();
    }

    /// <summary>Empties the bank and makes <paramref name="_Count"/> new pins of the bank's kind.</summary>
    protected void _CreateNodePoints(ControllerType type, int _Count)
    {
        m_ControllerType = type;
        CleanNode();
        for (var i = 0; i < _Count; i++)
        {
            _AppendNodePoint(_NodeType);
        }

        _FitHeightToNodes();
    }

    /// <summary>
    /// The binary number of the pins, first pin most significant, in decimal; with <paramref name="_shown"/>
    /// a pin it rejects counts as 0.
    /// </summary>
    protected string _BinaryText(Func<NodePoint, bool>? _shown = null) => _Decimal(_BinaryValue(_shown));

    /// <summary>The binary number of the pins, first pin most significant; a pin <paramref name="_shown"/> rejects counts as 0.</summary>
    protected BigInteger _BinaryValue(Func<NodePoint, bool>? _shown = null)
    {
        var value = BigInteger.Zero;
        foreach (var node in m_NodePoints)
        {
            value <<= 1;
            if (node.m_NodeValue && (_shown is null || _shown(node)))
            {
                value += 1;
            }
        }

        return value;
    }

    /// <summary>
    /// The number beside the bank follows its pins every frame, so it never disagrees with them: a lamp that a
    /// run reached in a bank that is not finished, or a switch flipped after the run began, shows in it at once.
    /// </summary>
    protected override void Update()
    {
        // The text is made only when the number changed: this runs for every bank in every frame.
        if (_FollowedNumber() is { } value && m_TextCurrentValue is { } label && value != _shownValue)
        {
            _shownValue = value;
            label.Content = _Decimal(value);
        }
    }

    /// <summary>
    /// The number in decimal. Banks of under 64 pins go through ulong's formatting, which is compiled ahead of
    /// time; BigInteger's is compiled on first use, which cost the checker a tenth of its whole run.
    /// </summary>
    private static string _Decimal(BigInteger _value) =>
        _value <= ulong.MaxValue
            ? ((ulong)_value).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : _value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The number the pins show now, or null while the bank's number should stay as it is.</summary>
    protected virtual BigInteger? _FollowedNumber() => null;

    private protected void _SetValueText(string text)
    {
        _shownValue = null;
        if (m_TextCurrentValue is not null)
        {
            m_TextCurrentValue.Content = text;
        }
    }

    /// <summary>Takes a pin from the pool into the pin container; a pin the pool cannot supply is skipped.</summary>
    private void _AppendNodePoint(NodeType type)
    {
        var node = LC_ModelPool.Alloc<NodePoint>(NODE_POINT_TEMPLATE);
        if (node is null)
        {
            return;
        }

        var t = node.Transform;
        t.SetParent(m_TransformNodeContent ?? Transform, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalEulerAngles = Vector3.Zero;
        t.LocalScale = Vector3.One;
        node.m_Belongs = this;
        node.m_NodeType = type;
        node.Init();
        m_NodePoints.Add(node);
    }

    private void _FitHeightToNodes() => SetControllerHeight(m_NodePoints.Count * NODE_HEIGHT);

    private static void _SetSize(Transform? t, Vector2 size)
    {
        var rect = t?.SceneObject.GetComponent<RectLayout>();
        if (rect is not null)
        {
            rect.SizeDelta = size;
        }
    }

    private static void _SetLocalPosition(Transform? t, Vector3 position)
    {
        if (t is not null)
        {
            t.LocalPosition = position;
        }
    }
}
