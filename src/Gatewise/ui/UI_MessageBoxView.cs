using Gatewise.Content.Texts;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Types;

namespace Gatewise.Ui;

/// <summary>A modal dialog with a message and OK and/or cancel. One at most: a second message re-fills it.</summary>
public sealed class UI_MessageBoxView : UI_Base
{
    /// <summary>How far each of two buttons sits from the middle; a button alone sits in the middle.</summary>
    public const float BUTTON_SPREAD = 130f;

    /// <summary>The box's title; "提示" when the caller gives none.</summary>
    public Text? m_TextTitle;

    /// <summary>The message.</summary>
    public Text? m_TextContent;

    /// <summary>The OK button's label; "确定" when the caller gives none.</summary>
    public Text? m_TextButtonOK;

    /// <summary>The cancel button's label; "取消" when the caller gives none.</summary>
    public Text? m_TextButtonCancle;

    /// <summary>Shown for the OK and OK_CANCLE types.</summary>
    public Button? m_ButtonOK;

    /// <summary>Shown for the CANCLE and OK_CANCLE types.</summary>
    public Button? m_ButtonCancle;

    private Action? m_OkAction;
    private Action? m_CancleAction;

    /// <inheritdoc/>
    protected override void _show(object?[] args) => ShowAinmation();

    /// <summary>
    /// Fills the open box: each empty text gives way to the box's default, the type chooses the buttons, and the two
    /// actions replace any earlier ones (a second message re-fills the one box). Either action may be null.
    /// </summary>
    public void InitMessageBoxView(
        string titlestr, string msgstr, string okstr, string canclestr, MessageViewType msgType,
        Action? okAction, Action? cancleAction)
    {
        SetText(m_TextTitle, titlestr, TextId.MessageTitle);
        SetText(m_TextContent, msgstr, null);
        SetText(m_TextButtonOK, okstr, TextId.MessageOk);
        SetText(m_TextButtonCancle, canclestr, TextId.MessageCancel);
        SetButtons(msgType, okAction, cancleAction);
    }

    /// <summary>A box whose message is a catalogue text, so that it follows the language while it is open.</summary>
    public void InitMessageBoxView(TextRef message, MessageViewType msgType, Action? okAction, Action? cancleAction)
    {
        InitMessageBoxView(string.Empty, string.Empty, string.Empty, string.Empty, msgType, okAction, cancleAction);
        if (m_TextContent is not null)
        {
            CatalogueText.Show(m_TextContent, message);
        }
    }

    private void SetButtons(MessageViewType msgType, Action? okAction, Action? cancleAction)
    {
        m_OkAction = okAction;
        m_CancleAction = cancleAction;
        LC_Helper.SetActive(m_ButtonCancle?.SceneObject, msgType is MessageViewType.OK_CANCLE or MessageViewType.CANCLE);
        LC_Helper.SetActive(m_ButtonOK?.SceneObject, msgType is MessageViewType.OK_CANCLE or MessageViewType.OK);
        var both = msgType == MessageViewType.OK_CANCLE;
        _PlaceButton(m_ButtonCancle, both ? -BUTTON_SPREAD : 0f);
        _PlaceButton(m_ButtonOK, both ? BUTTON_SPREAD : 0f);
    }

    private static void _PlaceButton(Button? _button, float _x)
    {
        if (_button?.SceneObject.GetComponent<RectLayout>() is { } rect)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { X = _x };
        }
    }

    /// <summary>OK button: the click, closes the box, then runs the OK action if there is one.</summary>
    public void OnBtnOKClick()
    {
        LC_Helper.PlayButtonClickAudio();
        var action = m_OkAction;
        UI_Manager.Instance.HideUI(this);
        action?.Invoke();
    }

    /// <summary>
    /// Cancel button (and Escape): the click, closes the box, then runs the cancel action if there is one.
    /// </summary>
    public void OnBtnCancleClick()
    {
        LC_Helper.PlayButtonClickAudio();
        var action = m_CancleAction;
        UI_Manager.Instance.HideUI(this);
        action?.Invoke();
    }

    /// <summary>Closes the box with no sound and no action.</summary>
    public void OnBtnCloseClick() => UI_Manager.Instance.HideUI(this);

    /// <summary>Escape answers the box as its cancel button would, or closes a box without one.</summary>
    public override void OnBackKey()
    {
        if (m_ButtonCancle is { SceneObject.ActiveSelf: true })
        {
            OnBtnCancleClick();
        }
        else
        {
            OnBtnCloseClick();
        }
    }

    /// <summary>A given text as it stands; an empty one gives way to the box's own catalogue text, if it has one.</summary>
    private static void SetText(Text? text, string value, TextId? fallback)
    {
        if (text is null)
        {
            return;
        }

        if (string.IsNullOrEmpty(value) && fallback is { } id)
        {
            CatalogueText.Show(text, id);
        }
        else
        {
            CatalogueText.ShowValue(text, value);
        }
    }
}
