using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Types;

namespace Gatewise.Ui;

/// <summary>A modal dialog with a message and OK and/or cancel. One at most: a second message re-fills it.</summary>
public sealed class UI_MessageBoxView : UI_Base
{
    public const string DefaultTitle = "提示";
    public const string DefaultOk = "确定";
    public const string DefaultCancle = "取消";

    public Text? m_TextTitle;
    public Text? m_TextContent;
    public Text? m_TextButtonOK;
    public Text? m_TextButtonCancle;
    public Button? m_ButtonOK;
    public Button? m_ButtonCancle;

    private Action? m_OkAction;
    private Action? m_CancleAction;

    protected override void _show(object?[] args) => ShowAinmation();

    public void InitMessageBoxView(
        string titlestr, string msgstr, string okstr, string canclestr, MessageViewType msgType,
        Action? okAction, Action? cancleAction)
    {
        SetText(m_TextTitle, string.IsNullOrEmpty(titlestr) ? DefaultTitle : titlestr);
        SetText(m_TextContent, msgstr);
        SetText(m_TextButtonOK, string.IsNullOrEmpty(okstr) ? DefaultOk : okstr);
        SetText(m_TextButtonCancle, string.IsNullOrEmpty(canclestr) ? DefaultCancle : canclestr);
        m_OkAction = okAction;
        m_CancleAction = cancleAction;
        LC_Helper.SetActive(m_ButtonCancle?.SceneObject, msgType is MessageViewType.OK_CANCLE or MessageViewType.CANCLE);
        LC_Helper.SetActive(m_ButtonOK?.SceneObject, msgType is MessageViewType.OK_CANCLE or MessageViewType.OK);
    }

    public void OnBtnOKClick()
    {
        LC_Helper.PlayButtonClickAudio();
        var action = m_OkAction;
        UI_Manager.Instance.HideUI(this);
        action?.Invoke();
    }

    public void OnBtnCancleClick()
    {
        LC_Helper.PlayButtonClickAudio();
        var action = m_CancleAction;
        UI_Manager.Instance.HideUI(this);
        action?.Invoke();
    }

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

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }
}
