using Gatewise.Frame.States;
using Gatewise.Ui;

namespace Gatewise.App.States;

/// <summary>A screen that closes every open view and shows its own; it ends only through a direct switch.</summary>
public abstract class LC_GameViewState : LC_StateBase
{
    private readonly LC_StateFactory.StateType _Type;
    private readonly string? _View;

    /// <summary>
    /// A screen filed under <paramref name="_type"/> that shows the view <paramref name="_view"/>, or, when that
    /// is null, only closes the open ones.
    /// </summary>
    protected LC_GameViewState(LC_StateFactory.StateType _type, string? _view)
    {
        _Type = _type;
        _View = _view;
    }

    /// <summary>Files the state under the type it was made with.</summary>
    public override void Init() => m_iStateType = (int)_Type;

    /// <summary>Closes every open view, then shows this screen's own, if it has one.</summary>
    public override void StateStart(LC_StateMachineBase kStateMachine, float fCurrentTime, float fDeltaTime)
    {
        UI_Manager.Instance.HideAllOpenUI(null);
        if (_View is not null)
        {
            UI_Manager.Instance.ShowUI(_View);
        }
    }

    /// <summary>Never holds: the screen ends as soon as another is asked for.</summary>
    public override StateProcessResult StateProcess(
        LC_StateMachineBase kStateMachine, float fCurrentTime, float fDeltaTime, float fStateProcessTime) =>
        StateProcessResult.PROCESS_CANFINISH;
}
