using Gatewise.Frame.States;
using Gatewise.Ui;

namespace Gatewise.App.States;

/// <summary>A screen that closes every open view and shows its own; it ends only through a direct switch.</summary>
public abstract class LC_GameViewState : LC_StateBase
{
    private readonly LC_StateFactory.StateType _Type;
    private readonly string? _View;

    protected LC_GameViewState(LC_StateFactory.StateType _type, string? _view)
    {
        _Type = _type;
        _View = _view;
    }

    public override void Init() => m_iStateType = (int)_Type;

    public override void StateStart(LC_StateMachineBase kStateMachine, float fCurrentTime, float fDeltaTime)
    {
        UI_Manager.Instance.HideAllOpenUI(null);
        if (_View is not null)
        {
            UI_Manager.Instance.ShowUI(_View);
        }
    }

    public override StateProcessResult StateProcess(
        LC_StateMachineBase kStateMachine, float fCurrentTime, float fDeltaTime, float fStateProcessTime) =>
        StateProcessResult.PROCESS_CANFINISH;
}
