using System.Numerics;
using Gatewise.Engine.Events;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Tweens;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Types;
using Gatewise.Platform;

namespace Gatewise.Ui;

/// <summary>
/// A level's help: the lesson, and an answer that a rewarded ad reveals. Every level's help view is this
/// class; the subclasses only give each level a template of its own.
/// </summary>
public class UI_NotLevelHelpView : UI_Base
{
    /// <summary>Path of the time text below the view, in every help template.</summary>
    public const string TextTimePath = "Content/timeNode/TextTime";

    /// <summary>Path of the answer button below the view; its parent holds the answer prompt.</summary>
    public const string ButtonAnswerPath = "Content/timeNode/ButtonAnswer";

    /// <summary>Path of the answer content below the view, hidden until the answer is earned.</summary>
    public const string AnswerPath = "Content/Answer";

    /// <summary>Path of the back button below the view.</summary>
    public const string ButtonClosePath = "Content/BackButton";

    /// <summary>
    /// The time text of the template, found by path when the view is shown; the view writes nothing into it.
    /// </summary>
    protected Text? m_TextTime;

    /// <summary>Shows the answer: at once when it was earned before, otherwise after a sponsor card.</summary>
    protected Button? m_ButtonAnswer;

    /// <summary>The answer content; hidden when the view opens unless the level's answer was earned before.</summary>
    protected Transform? m_TransformAnswer;

    /// <summary>Closes the view.</summary>
    protected Button? m_ButtonClose;

    /// <summary>Whether the view offers an answer (the prompt and its button): only a level with a task has one.</summary>
    protected virtual bool _OffersAnswer => true;

    /// <inheritdoc/>
    protected override void _show(object?[] args)
    {
        m_TextTime = Transform.Find(TextTimePath)?.SceneObject.GetComponent<Text>();
        m_ButtonAnswer = Transform.Find(ButtonAnswerPath)?.SceneObject.GetComponent<Button>();
        m_TransformAnswer = Transform.Find(AnswerPath);
        m_ButtonClose = Transform.Find(ButtonClosePath)?.SceneObject.GetComponent<Button>();
        if (EventTriggerListener.Get(m_ButtonAnswer?.SceneObject) is { } answer)
        {
            answer.onClick = OnBtnAnswerClick;
        }

        if (EventTriggerListener.Get(m_ButtonClose?.SceneObject) is { } close)
        {
            close.onClick = OnBtnCloseClick;
        }

        _InitView();
    }

    /// <summary>An answer already earned simply shows; otherwise a sponsor card earns it.</summary>
    public void OnBtnAnswerClick(SceneObject go, PointerEventData e)
    {
        if (RevealedAnswers.IsRevealed(_Level))
        {
            LC_Helper.PlayButtonClickAudio();
            _ShowAnswer();
            return;
        }

        UI_Manager.Instance.ShowUI(UI_PrefabNames.m_LoadingView);
        NativeMethodManager.Instance.LoadRewardAd(_OnRewardResult);
    }

    /// <summary>
    /// Back button: the click, then the view closes. The arguments are the pointer callback's and are not used.
    /// </summary>
    public void OnBtnCloseClick(SceneObject go, PointerEventData e) => _Close();

    private void _OnRewardResult(int result)
    {
        UI_Manager.Instance.HideUI(UI_PrefabNames.m_LoadingView);
        if (result != 1 || m_TransformAnswer is null || m_uiName is null)
        {
            return;
        }

        LC_Helper.PlayButtonClickAudio();
        RevealedAnswers.Reveal(_Level);
        _ShowAnswer();
    }

    /// <summary>Pops the answer in; one already shown stays as it is.</summary>
    private void _ShowAnswer()
    {
        if (m_TransformAnswer is null || m_TransformAnswer.SceneObject.ActiveSelf)
        {
            return;
        }

        m_TransformAnswer.SceneObject.SetActive(true);
        m_TransformAnswer.LocalScale = Vector3.Zero;
        Tweens.Scale(m_TransformAnswer, Vector3.One, 0.2f, Ease.OutBack);
    }

    private GameLevel _Level => RevealedAnswers.LevelOfHelpView(m_uiName);

    private void _InitView()
    {
        LC_Helper.SetActive(m_ButtonAnswer?.SceneObject, true);
        LC_Helper.SetActive(m_ButtonAnswer?.Transform.Parent?.SceneObject, _OffersAnswer);
        LC_Helper.SetActive(m_TransformAnswer?.SceneObject, RevealedAnswers.IsRevealed(_Level));
        m_TransformAnswer?.LocalScale = Vector3.One;
        ShowAinmation();
    }

    /// <inheritdoc/>
    public override void OnBackKey() => _Close();

    private void _Close()
    {
        LC_Helper.PlayButtonClickAudio();
        UI_Manager.Instance.HideUI(this);
    }
}
