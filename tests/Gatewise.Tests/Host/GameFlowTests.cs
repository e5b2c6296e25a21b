/*
 * Follows the game's state machine from start-up through a level and a scene change, checking the
 * current state against the views that are alive. States are entered either directly with
 * FixCurrentState or through the world manager's ChangeMap, which passes through the loading state
 * first. One test also fixes the order inside a frame: the board updates before a mouse press
 * reaches its listeners.
 */
using Gatewise.App.States;
using Gatewise.Core;
using Gatewise.Editing;
using Gatewise.Engine.Scene;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Host;

public sealed class GameFlowTests : GameTest
{
    private LC_GameStateMachine Machine => Game.Root.m_kGameStateMachine!;

    [Fact]
    public void After_the_first_frame_the_login_state_shows_the_start_view()
    {
        Assert.Equal((int)LC_StateFactory.StateType.StateType_Game_Login, Machine.m_eCurrentStateType);
        Assert.True(UI_Manager.Instance.IsAlive(UI_PrefabNames.m_StartView));

        // The view manager started before the state machine: its live list still holds the start view.
        Assert.Contains(UI_Manager.Instance.m_kUIList, v => v.m_uiName == UI_PrefabNames.m_StartView);
        Assert.True(Game.View(UI_PrefabNames.m_StartView)!.ActiveInHierarchy);
    }

    [Fact]
    public void A_press_reaches_the_listeners_after_the_circuit_manager_has_updated_the_board_that_frame()
    {
        // Entering the gaming state creates the level logic whose object list the spy joins below.
        Machine.FixCurrentState((int)LC_StateFactory.StateType.StateType_Game_Gaming, (float)Game.Time, false, false);
        var order = new List<string>();
        var spy = new SceneObject("Spy").AddComponent<UpdateSpy>();
        spy.Order = order;
        // The circuit manager updates the objects in this list, so the spy records the moment of
        // the board's update.
        LC_CircuitManager.Instance.m_CurrentLevelLogic!.m_ObjectList.Add(spy);
        UT_EventDispatcher.Instance.RegisterEvent(EVENT_ID.Mouse_Left_Down, _ =>
        {
            order.Add("press");
            return false;
        });
        // One frame runs and its record is discarded, so the list compared below holds the frame
        // of the press alone.
        Game.Step();
        order.Clear();

        Game.PointerDown(1700, 900);

        Assert.Equal(new[] { "update", "press" }, order);
    }

    [Fact]
    public void A_scene_change_shows_the_loading_view_and_then_enters_the_state_asked_for()
    {
        Assert.True(LC_WorldManager.Instance.ChangeMap(GameConfig.MAIN_SCENE, LC_StateFactory.StateType.StateType_Game_City));

        Assert.Equal((int)LC_StateFactory.StateType.StateType_Game_Loading, Machine.m_eCurrentStateType);
        Assert.True(UI_Manager.Instance.IsAlive(UI_PrefabNames.m_LoadingView));

        // The state asked for is entered when the load is over, so the run has to outlast the
        // loading time.
        Game.RunFor(3.2f);

        Assert.Equal((int)LC_StateFactory.StateType.StateType_Game_City, Machine.m_eCurrentStateType);
        Assert.False(UI_Manager.Instance.IsAlive(UI_PrefabNames.m_LoadingView));
        Assert.True(UI_Manager.Instance.IsAlive(UI_PrefabNames.m_SelectView));
    }

    private sealed class UpdateSpy : LC_LogicObjectBase
    {
        /// <summary>
        /// The test puts its own list here, so updates and presses land in one sequence and their
        /// order can be compared.
        /// </summary>
        public List<string> Order { get; set; } = new();

        public override void UpdateLogic(float fCurrentTime) => Order.Add("update");
    }
}
