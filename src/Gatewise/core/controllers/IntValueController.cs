using System.Globalization;
using System.Numerics;
using Gatewise.Engine;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Tweens;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Types;

namespace Gatewise.Core.Controllers;

/// <summary>
/// The number element: shows a decimal number under a caption and, as an input, lets the player pick the
/// number from a pop-up list whose entries are copies of a hidden entry template.
/// </summary>
public class IntValueController : Controller
{
    internal const float LIST_SHOW_TIME = 0.25f;

    /// <summary>Shows <see cref="m_IntValue"/> in decimal, or "?" once the number no longer holds.</summary>
    public Text? m_TextValue;
    /// <summary>The caption bubble above the number.</summary>
    public SceneObject? m_TipsNode;
    /// <summary>The caption text, which the level sets: "加数一", "加数二", "结果" or "数字".</summary>
    public Text? m_TextTipsValue;
    /// <summary>The current number: the one picked on an input, the one read from the lamps on a result.</summary>
    public int m_IntValue;
    /// <summary>The hidden template of one pick-list entry; the list's entries are copies of it.</summary>
    public SceneObject? m_ValueItemObj;
    /// <summary>The container of the pick list's entries; its scale opens (1) and closes (0) the list.</summary>
    public Transform? m_ValuteItemList;

    private Vector3 _LabelScale = Vector3.One;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (m_TextValue is not null)
        {
            _LabelScale = m_TextValue.Transform.LocalScale;
        }
    }

    /// <inheritdoc/>
    public override void Init()
    {
        base.Init();
        m_GateType = GateType.IntValue;
        LC_Helper.SetActive(m_ValueItemObj, false);
        SetTipsValue(false, string.Empty);
        UpdateIntValue(0);
        if (m_NodePoints.Count > 0)
        {
            LC_Helper.SetActive(m_NodePoints[0].SceneObject, true);
        }
    }

    /// <inheritdoc/>
    public override void SetControllerHeight(float _height)
    {
    }

    /// <inheritdoc/>
    public override void CreateNodePoint(int _Count) => CleanNode();

    /// <inheritdoc/>
    public override void RunLogic()
    {
    }

    /// <inheritdoc/>
    public override void OnControllerSelectClick()
    {
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Controller_Select_Event, this);
        if (m_ControllerType == ControllerType.Input && CircuitBoard.StopRunForEdit())
        {
            SetValuteItemShow(true);
            LC_Helper.PlayButtonClickAudio();
        }
    }

    /// <summary>
    /// Shows or hides the caption bubble and sets its text; either part may be missing from the template.
    /// </summary>
    public void SetTipsValue(bool _tips_show, string _tipsValue)
    {
        LC_Helper.SetActive(m_TipsNode, _tips_show);
        if (m_TextTipsValue is not null)
        {
            m_TextTipsValue.Content = _tipsValue;
        }
    }

    /// <summary>
    /// Sets the number, shows it in decimal and pops the label (four times its size, back over 0.5 s).
    /// </summary>
    public void UpdateIntValue(int _value)
    {
        m_IntValue = _value;
        if (m_TextValue is not null)
        {
            m_TextValue.Content = _value.ToString(CultureInfo.InvariantCulture);
        }

        LC_ValuePop.Pop(m_TextValue?.Transform, _LabelScale);
    }

    /// <summary>
    /// A result is read from lamps, so once the board is reset it shows "?" as the lamps do, not the last number;
    /// the last reading stays in <see cref="m_IntValue"/> until the next check reads the lamps again. An input
    /// keeps the number the player picked.
    /// </summary>
    public override void UpdateNodeText()
    {
        base.UpdateNodeText();
        if (m_ControllerType == ControllerType.Output && m_TextValue is not null)
        {
            m_TextValue.Content = "?";
        }
    }

    /// <summary>Fills the pick list with one entry per text, in order, and opens it.</summary>
    public void SetValueItemList(List<string> _ValueItemList)
    {
        LC_Helper.CleanNode(m_ValuteItemList);
        if (m_ValueItemObj is not null && m_ValuteItemList is not null)
        {
            foreach (var text in _ValueItemList)
            {
                var item = SceneObject.Instantiate(m_ValueItemObj, m_ValuteItemList);
                item.Transform.LocalPosition = Vector3.Zero;
                item.Transform.LocalScale = Vector3.One;
                item.SetActive(true);
                var label = item.GetComponentInChildren<Text>(true);
                if (label is not null)
                {
                    label.Content = text;
                }
            }
        }

        SetValuteItemShow(true);
    }

    /// <summary>Opens (scale 0 to 1, out-back) or closes (1 to 0, in-back) the pick list.</summary>
    public void SetValuteItemShow(bool _show)
    {
        if (m_ValuteItemList is null || GameEngine.CurrentOrNull is null)
        {
            return;
        }

        Tweens.Kill(m_ValuteItemList.SceneObject);
        m_ValuteItemList.LocalScale = _show ? Vector3.Zero : Vector3.One;
        Tweens.Scale(m_ValuteItemList, _show ? Vector3.One : Vector3.Zero, LIST_SHOW_TIME,
            _show ? Ease.OutBack : Ease.InBack);
    }

    /// <summary>A tap on a pick-list entry: takes its number (an entry without text changes nothing) and closes the list.</summary>
    public void OnValueItemClick(SceneObject? _value_item)
    {
        var label = _value_item?.GetComponentInChildren<Text>(true);
        if (label is not null && int.TryParse(label.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            UpdateIntValue(value);
        }

        SetValuteItemShow(false);
        LC_Helper.PlayButtonClickAudio();
    }
}
