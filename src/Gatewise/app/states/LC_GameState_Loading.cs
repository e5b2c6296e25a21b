using Gatewise.Frame.Config;
using Gatewise.Frame.Loading;
using Gatewise.Frame.States;
using Gatewise.Ui;

namespace Gatewise.App.States;

/// <summary>Shows the loading view while the scene loader works, then hands over to the state chosen for after loading.</summary>
public sealed class LC_GameState_Loading : LC_StateBase
{
    /// <summary>Files the state under the loading screen's type.</summary>
    public override void Init() => m_iStateType = (int)LC_StateFactory.StateType.StateType_Game_Loading;

    /// <summary>
    /// Closes every view and shows the loading view; in the game machine it also asks for the screen chosen
    /// to follow the loading (<see cref="GameConfig.m_eNextStateWhenLoadingFinish"/>).
    /// </summary>
    public override void StateStart(LC_StateMachineBase kStateMachine, float fCurrentTime, float fDeltaTime)
    {
        UI_Manager.Instance.HideAllOpenUI(null);
        UI_Manager.Instance.ShowUI(UI_PrefabNames.m_LoadingView);
        if (kStateMachine is LC_GameStateMachine)
        {
            kStateMachine.SetNextState((int)GameConfig.m_eNextStateWhenLoadingFinish);
        }
    }

    /// <summary>Holds while the scene loader loads, then lets the screen asked for follow.</summary>
    public override StateProcessResult StateProcess(
        LC_StateMachineBase kStateMachine, float fCurrentTime, float fDeltaTime, float fStateProcessTime) =>
        UT_MapLoader.Instance?.IsLoading == true ? StateProcessResult.PROCESS_HOLD : StateProcessResult.PROCESS_CANFINISH;

    /// <summary>Hides the loading view.</summary>
    public override void StateEnd(LC_StateMachineBase kStateMachine, float fCurrenTime, float fDeltaTime) =>
        UI_Manager.Instance.HideUI(UI_PrefabNames.m_LoadingView);
}
