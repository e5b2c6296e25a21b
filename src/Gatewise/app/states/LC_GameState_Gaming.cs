using Gatewise.Editing;
using Gatewise.Frame;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Ui;

namespace Gatewise.App.States;

/// <summary>The board: the main view, the level's help view, and the camera and circuit manager ticked every frame.</summary>
public sealed class LC_GameState_Gaming : LC_StateBase
{
    /// <summary>The main view while the board is open; null on every other screen.</summary>
    public UI_Base? m_MainView;

    /// <summary>Files the state under the board screen's type.</summary>
    public override void Init() => m_iStateType = (int)LC_StateFactory.StateType.StateType_Game_Gaming;

    /// <summary>
    /// Opens the board on the level <see cref="LC_WorldManager.m_CurrentGameLevel"/> names: resets the camera,
    /// closes every view, shows the main view, starts the circuit manager on the level and opens the level's help
    /// view, and on the first level the guide as well.
    /// </summary>
    public override void StateStart(LC_StateMachineBase kStateMachine, float fCurrentTime, float fDeltaTime)
    {
        ClientAPP.Instance?.m_MainCamera?.ReSet();
        UI_Manager.Instance.HideAllOpenUI(null);
        UI_Manager.Instance.ShowUI<UI_Base>(UI_PrefabNames.m_MainView, out m_MainView);
        var level = LC_WorldManager.Instance.m_CurrentGameLevel;
        LC_CircuitManager.Instance.Init(level);
        LC_Helper.OpenHelpViewString(level);
        if (level == GameLevel.NotLevel)
        {
            UI_Manager.Instance.ShowUI(UI_PrefabNames.m_GuidView);
        }
    }

    /// <summary>
    /// Ticks the board camera by the frame's duration, then the circuit manager; the screen ends as soon as
    /// another is asked for.
    /// </summary>
    public override StateProcessResult StateProcess(
        LC_StateMachineBase kStateMachine, float fCurrentTime, float fDeltaTime, float fStateProcessTime)
    {
        ClientAPP.Instance?.m_MainCamera?.OnUpdate(fDeltaTime);
        LC_CircuitManager.Instance.OnUpdate();
        return StateProcessResult.PROCESS_CANFINISH;
    }

    /// <summary>Closes the board: cleans up the circuit manager, resets the camera and hides the main view.</summary>
    public override void StateEnd(LC_StateMachineBase kStateMachine, float fCurrenTime, float fDeltaTime)
    {
        LC_CircuitManager.Instance.Clean();
        ClientAPP.Instance?.m_MainCamera?.ReSet();
        UI_Manager.Instance.HideUI(UI_PrefabNames.m_MainView);
        m_MainView = null;
    }
}
