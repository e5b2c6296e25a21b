using System.Numerics;
using Gatewise.Engine.Ui;
using Gatewise.Frame;

namespace Gatewise.Ui;

/// <summary>The two-step typed-out introduction over the first level.</summary>
public sealed class UI_GuidView : UI_Base
{
    internal const float FirstStepDelaySeconds = 1f;

    /// <summary>The first step's text, typed out one second after the guide opens.</summary>
    public TextGCU? m_TextStep1;

    /// <summary>The second step's text, typed out once the player moves on from the first.</summary>
    public TextGCU? m_TextStep2;

    /// <summary>The button that finishes the text being typed or moves on to the next step.</summary>
    public Button? m_ButtonNextStep;

    /// <summary>The guide's speech bubble; it moves as the views under it change.</summary>
    public RectLayout? m_Bubble;

    /// <summary>Where the bubble stands (anchor, position in canvas units) while a dialog lies under the guide.</summary>
    public (Vector2 Anchor, Vector2 Position) m_PlaceOverDialog;

    /// <summary>Where the bubble stands while only the main view lies under it, clear of the bars and lists.</summary>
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

    /// <inheritdoc/>
    protected override void _show(object?[] args)
    {
        m_TextStep1?.Init();
        m_TextStep2?.Init();
        SetStep(m_TextStep1, false);
        SetStep(m_TextStep2, false);
        LC_Helper.SetActive(m_ButtonNextStep?.SceneObject, true);
        LC_Helper.DelayInvoke(_InitView, FirstStepDelaySeconds, false);
    }

    /// <inheritdoc/>
    protected override void _hide()
    {
        // A pooled guide keeps its labels: leave them holding their whole texts for the next opening.
        m_TextStep1?.OnFinish();
        m_TextStep2?.OnFinish();
    }

    /// <summary>
    /// Next button: a text still typing is finished at once; a finished first step gives way to the second, a finished
    /// second step closes the guide. Before the first step appears it does nothing. An impatient player thus presses
    /// twice per step.
    /// </summary>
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

    /// <summary>Closes the guide at once, wherever it is (also Escape).</summary>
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

    /// <inheritdoc/>
    public override void OnBackKey() => OnBtnCloseClick();
}
