using System.Globalization;
using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Editing;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;

namespace Gatewise.Ui;

/// <summary>Level complete: the time taken, retry or back to the chapters, and a newly unlocked gate.</summary>
public sealed class UI_SurcessView : UI_Base
{
    internal const float UnlockDelaySeconds = 0.5f;

    /// <summary>The time taken ("耗时42秒"), whole seconds rounded half to even.</summary>
    public Text? m_TextTimeCount;

    /// <summary>
    /// The pop-up announcing a newly unlocked gate; it appears half a second after the view, and only on a first
    /// completion that unlocks one.
    /// </summary>
    public UnLockGateView? m_UnLockGateView;

    /// <inheritdoc/>
    protected override void _show(object?[] args)
    {
        _InitView();
        if (args.Length < 1
            || !int.TryParse(Convert.ToString(args[0], CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out var gate)
            || gate == -1)
        {
            return;
        }

        LC_Helper.DelayInvoke(
            () =>
            {
                // The player may have left the view within the half second.
                if (m_uiName is not null)
                {
                    m_UnLockGateView?.ShowView((GateType)gate);
                }
            },
            UnlockDelaySeconds,
            false);
    }

    /// <summary>Escape closes the unlocked gate's pop-up when it is up, and otherwise does what "返回" does.</summary>
    public override void OnBackKey()
    {
        if (m_UnLockGateView is { Transform.LocalScale.X: >= 1f })
        {
            m_UnLockGateView.OnBtnCloseClick();
        }
        else
        {
            OnBtnBackClick();
        }
    }

    /// <summary>
    /// Back button (and Escape, once the unlock pop-up is closed): the click, then the game switches at once to the
    /// chapter selection; the level ends and its board is cleared.
    /// </summary>
    public void OnBtnBackClick()
    {
        LC_Helper.PlayButtonClickAudio();
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_City);
    }

    /// <summary>Opens the level after the solved one; after the last level, the chapter list.</summary>
    public void OnBtnNextClick()
    {
        var next = LevelOrder.NextOf(LC_WorldManager.Instance.m_CurrentGameLevel);
        if (next == GameLevel.None)
        {
            OnBtnBackClick();
            return;
        }

        LC_Helper.PlayButtonClickAudio();
        LC_WorldManager.Instance.m_CurrentGameLevel = next;
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Gaming);
    }

    /// <summary>
    /// Again button: the click, closes the view, stops the run (Circuit_Stop) and clears every row's mark. The gates
    /// and wires stay on the board.
    /// </summary>
    public void OnBtnAgainClick()
    {
        LC_Helper.PlayButtonClickAudio();
        UI_Manager.Instance.HideUI(this);
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Circuit_Stop, null);
        LC_CircuitManager.Instance.m_CurrentLevelLogic?.ResetContitionList();
    }

    private void _InitView()
    {
        if (m_UnLockGateView is not null)
        {
            m_UnLockGateView.Transform.LocalScale = Vector3.Zero;
        }

        var seconds = LC_CircuitManager.Instance.m_CurrentLevelLogic?.m_GamingTimeCount ?? 0f;
        var whole = Math.Round(seconds, MidpointRounding.ToEven);
        if (m_TextTimeCount is not null)
        {
            CatalogueText.Show(m_TextTimeCount, new TextRef(TextId.SuccessTime, [whole.ToString("0", CultureInfo.InvariantCulture)]));
        }

        ShowAinmation();
    }
}
