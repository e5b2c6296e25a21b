namespace Gatewise.Tests.Host;

public sealed class PoolReuseTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Leaving_a_level_and_opening_it_again_reuses_its_banks_and_views()
    {
        var first = OpenLevel();
        var mainView = _game.Find("UICanvas/UIRoot/UI_MainView");
        Leave();

        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Same(_game.Root.m_kPoolNode, first.Transform.Parent);

        var second = OpenLevel();
        Assert.Same(first.SceneObject, second.SceneObject);
        Assert.True(second.SceneObject.ActiveInHierarchy);
        Assert.Same(LC_WorldManager.Instance.m_ContentNode!.Transform, second.Transform.Parent);
        Assert.Same(mainView, _game.Find("UICanvas/UIRoot/UI_MainView"));
    }

    private InputController OpenLevel()
    {
        Switch(LC_StateFactory.StateType.StateType_Game_Gaming);
        _game.Step();
        return LC_CircuitManager.Instance.m_CurrentLevelLogic!.m_CurrentInputController!;
    }

    private void Leave()
    {
        Switch(LC_StateFactory.StateType.StateType_Game_City);
        _game.Step();
    }

    private void Switch(LC_StateFactory.StateType state) =>
        _game.Root.m_kGameStateMachine!.FixCurrentState((int)state, (float)_game.Time, false, false);
}
