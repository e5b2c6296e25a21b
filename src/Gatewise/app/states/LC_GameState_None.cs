using Gatewise.Frame.States;

namespace Gatewise.App.States;

/// <summary>The empty state: does nothing and finishes at once.</summary>
public sealed class LC_GameState_None : LC_StateBase
{
    /// <summary>Files the state under the empty type, which the factory makes but no machine takes in.</summary>
    public override void Init() => m_iStateType = (int)LC_StateFactory.StateType.StateType_NONE;
}
