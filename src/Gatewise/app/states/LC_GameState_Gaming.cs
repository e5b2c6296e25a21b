using Gatewise.Editing;
using Gatewise.Frame;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Ui;

namespace Gatewise.App.States;

/// <summary>The board: the main view, the level's help view, and the camera and circuit manager ticked every frame.</summary>
public sealed class LC_GameState_Gaming : LC_StateBase
{
    public UI_Base? m_MainView;

    public override void Init() => m_iStateType = (int)LC_StateFactory.StateType.StateType_Game_Gaming;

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

    public override StateProcessResult StateProcess(
        LC_StateMachineBase kStateMachine, float fCurrentTime, float fDeltaTime, float fStateProcessTime)
    {
        ClientAPP.Instance?.m_MainCamera?.OnUpdate(fDeltaTime);
        LC_CircuitManager.Instance.OnUpdate();
        return StateProcessResult.PROCESS_CANFINISH;
    }

    public override void StateEnd(LC_StateMachineBase kStateMachine, float fCurrenTime, float fDeltaTime)
    {
        LC_CircuitManager.Instance.Clean();
        ClientAPP.Instance?.m_MainCamera?.ReSet();
        UI_Manager.Instance.HideUI(UI_PrefabNames.m_MainView);
        m_MainView = null;
    }
}
