using System.Numerics;
using Gatewise.Engine.Ui;
using Gatewise.Frame;

namespace Gatewise.Ui;

/// <summary>The two-step typed-out introduction over the first level.</summary>
public sealed class UI_GuidView : UI_Base
{
    public const float FirstStepDelaySeconds = 1f;

    public TextGCU? m_TextStep1;
    public TextGCU? m_TextStep2;
    public Button? m_ButtonNextStep;

    /// <summary>The bubble, and where it stands while a dialog lies under the guide and while only the board does.</summary>
    public RectLayout? m_Bubble;
    public (Vector2 Anchor, Vector2 Position) m_PlaceOverDialog;
    public (Vector2 Anchor, Vector2 Position) m_PlaceOverBoard;

    /// <summary>
    /// A help card under the guide covers the controls the guide talks of, so the guide stands above the card;
    /// once the card is gone it moves clear of the run bar, the lists and the gate list.
    /// </summary>
    protected override void _updateLogic(float fCurrentTime)
    {
        if (m_Bubble is null)
        {
            return;
        }

        var (anchor, position) = _DialogBelow() ? m_PlaceOverDialog : m_PlaceOverBoard;
        if (m_Bubble.AnchorMin != anchor || m_Bubble.AnchoredPosition != position)
        {
            m_Bubble.Place(anchor, m_Bubble.SizeDelta, position);
        }
    }

    private bool _DialogBelow()
    {
        foreach (var view in UI_Manager.Instance.m_kUIList)
        {
            if (view != this && view is not UI_MainView)
            {
                return true;
            }
        }

        return false;
    }

    protected override void _show(object?[] args)
    {
        m_TextStep1?.Init();
        m_TextStep2?.Init();
        SetStep(m_TextStep1, false);
        SetStep(m_TextStep2, false);
        LC_Helper.SetActive(m_ButtonNextStep?.SceneObject, true);
        LC_Helper.DelayInvoke(_InitView, FirstStepDelaySeconds, false);
    }

    protected override void _hide()
    {
        // A pooled guide keeps its labels: leave them holding their whole texts for the next opening.
        m_TextStep1?.OnFinish();
        m_TextStep2?.OnFinish();
    }

    public void OnBtnNexStepClick()
    {
        if (IsShown(m_TextStep1))
        {
            if (m_TextStep1!.m_isActive)
            {
                m_TextStep1.OnFinish();
                return;
            }

            SetStep(m_TextStep1, false);
            SetStep(m_TextStep2, true);
            m_TextStep2?.StartEffect();
            LC_Helper.SetActive(m_ButtonNextStep?.SceneObject, true);
        }
        else if (IsShown(m_TextStep2))
        {
            if (m_TextStep2!.m_isActive)
            {
                m_TextStep2.OnFinish();
                return;
            }

            UI_Manager.Instance.HideUI(this);
        }
    }

    public void OnBtnCloseClick() => UI_Manager.Instance.HideUI(this);

    private static bool IsShown(TextGCU? step) => step is not null && step.SceneObject.ActiveSelf;

    private static void SetStep(TextGCU? step, bool on)
    {
        if (step is null)
        {
            return;
        }

        LC_Helper.SetActive(step.SceneObject, on);
        step.Enabled = on;
    }

    private void _InitView()
    {
        // The guide may already be closed when the delayed first step comes due.
        if (m_uiName is null)
        {
            return;
        }

        SetStep(m_TextStep1, true);
        m_TextStep1?.StartEffect();
        SetStep(m_TextStep2, false);
        LC_Helper.SetActive(m_ButtonNextStep?.SceneObject, true);
    }

    public override void OnBackKey() => OnBtnCloseClick();
}
