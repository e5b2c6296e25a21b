/*
 * Checks that leaving a level parks its objects in the pool and that opening it again takes the
 * same ones back. The helpers switch between the gaming and city states and step one frame each
 * time, and identity is compared with Assert.Same, since an equal but new object would mean the
 * pool was bypassed.
 */
using Gatewise.Core.Controllers;
using Gatewise.Editing;
using Gatewise.Frame;
using Gatewise.Frame.States;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Host;

public sealed class PoolReuseTests : GameTest
{
    [Fact]
    public void Leaving_a_level_and_opening_it_again_reuses_its_banks_and_views()
    {
        var first = OpenLevel();
        var mainView = Game.View(UI_PrefabNames.m_MainView);
        Leave();

        // A parked bank is switched off and hangs under the pool node; reopening must undo both.
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Same(Game.Root.m_kPoolNode, first.Transform.Parent);

        var second = OpenLevel();
        Assert.Same(first.SceneObject, second.SceneObject);
        Assert.True(second.SceneObject.ActiveInHierarchy);
        Assert.Same(LC_WorldManager.Instance.m_ContentNode!.Transform, second.Transform.Parent);
        Assert.Same(mainView, Game.View(UI_PrefabNames.m_MainView));
    }

    private InputController OpenLevel()
    {
        Switch(LC_StateFactory.StateType.StateType_Game_Gaming);
        Game.Step();
        return LC_CircuitManager.Instance.m_CurrentLevelLogic!.m_CurrentInputController!;
    }

    private void Leave()
    {
        Switch(LC_StateFactory.StateType.StateType_Game_City);
        Game.Step();
    }

    private void Switch(LC_StateFactory.StateType state) =>
        Game.Root.m_kGameStateMachine!.FixCurrentState((int)state, (float)Game.Time, false, false);
}
