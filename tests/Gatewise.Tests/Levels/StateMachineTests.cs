/*
 * Tests the state machine in two settings. In the running game, switching between the start,
 * chapter and board states must open and close the right views and clean the level; _Switch does
 * the direct switch and steps one frame. On a bare machine from _TestMachine only the transition
 * rules count: its states share one RecordingState, which logs their starts and ends and supplies
 * the answer they give at each tick.
 */
using Gatewise.App;
using Gatewise.App.States;
using Gatewise.Editing;
using Gatewise.Engine.Scene;
using Gatewise.Frame;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Levels;
using Gatewise.Levels.Lessons;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Levels;

public sealed class StateMachineTests : GameTest
{

    /// <summary>
    /// Looked up on each read, so code after Restart sees the machine the app holds then.
    /// </summary>
    private static LC_GameStateMachine Machine => ClientAPP.Instance!.m_kGameStateMachine!;

    [Fact]
    public void The_game_starts_on_the_start_screen()
    {
        Assert.Equal((int)LC_StateFactory.StateType.StateType_Game_Login, Machine.m_eCurrentStateType);
        Assert.True(UI_Manager.Instance.IsAlive(UI_PrefabNames.m_StartView));
        // The keys are compared in sequence, so a state that is added, removed or registered in
        // another order fails here.
        Assert.Equal(new[] { 1, 2, 10, 4, 11 }, Machine.m_kStateMap.Keys);
    }

    [Fact]
    public void Leaving_the_board_for_the_chapters_cleans_it_and_shows_the_selection()
    {
        _Switch(LC_StateFactory.StateType.StateType_Game_City);
        Assert.Equal((int)LC_StateFactory.StateType.StateType_Game_City, Machine.m_eCurrentStateType);
        Assert.True(UI_Manager.Instance.IsAlive(UI_PrefabNames.m_SelectView));
        Assert.False(UI_Manager.Instance.IsAlive(UI_PrefabNames.m_StartView));

        // The level must be chosen before the switch, because entering the gaming state opens
        // whichever level is current.
        LC_WorldManager.Instance.m_CurrentGameLevel = GameLevel.NotLevel;
        _Switch(LC_StateFactory.StateType.StateType_Game_Gaming);
        var level = LC_CircuitManager.Instance.m_CurrentLevelLogic!;
        Assert.IsType<NotLevel>(level);
        Assert.Equal(2, level.m_ObjectList.Count);
        Assert.True(UI_Manager.Instance.IsAlive("UI_GuidView"));
        Assert.True(UI_Manager.Instance.IsAlive("UI_NotLevelHelpView"));
        Assert.True(UI_Manager.Instance.IsAlive(UI_PrefabNames.m_MainView));
        Assert.False(UI_Manager.Instance.IsAlive(UI_PrefabNames.m_SelectView));

        _Switch(LC_StateFactory.StateType.StateType_Game_City);
        Assert.Empty(level.m_ObjectList);
        Assert.False(UI_Manager.Instance.IsAlive("UI_MainView"));
        Assert.False(UI_Manager.Instance.IsAlive("UI_GuidView"));
        Assert.True(UI_Manager.Instance.IsAlive(UI_PrefabNames.m_SelectView));
        // Asks for a new gate after the board was left; the object list must stay empty, so the
        // old level may no longer react to drag events.
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Gate_Begin_Drag_Event, (int)GateType.NotGate);
        Assert.Empty(level.m_ObjectList);
    }

    [Fact]
    public void The_free_level_opens_without_the_guide()
    {
        LC_WorldManager.Instance.m_CurrentGameLevel = GameLevel.FreeLevel;
        _Switch(LC_StateFactory.StateType.StateType_Game_Gaming);

        Assert.IsType<FreeLevel>(LC_CircuitManager.Instance.m_CurrentLevelLogic);
        Assert.True(UI_Manager.Instance.IsAlive("UI_FreeLevelHelpView"));
        Assert.False(UI_Manager.Instance.IsAlive("UI_GuidView"));
    }

    [Fact]
    public void A_restarted_game_gets_new_screens_from_the_factory_that_hold_nothing_of_the_last_game()
    {
        const int gaming = (int)LC_StateFactory.StateType.StateType_Game_Gaming;
        LC_WorldManager.Instance.m_CurrentGameLevel = GameLevel.FreeLevel;
        _Switch(LC_StateFactory.StateType.StateType_Game_Gaming);
        var before = Assert.IsType<LC_GameState_Gaming>(Machine.m_kStateMap[gaming]);
        Assert.NotNull(before.m_MainView);

        Restart();

        var after = Assert.IsType<LC_GameState_Gaming>(Machine.m_kStateMap[gaming]);
        Assert.NotSame(before, after);
        Assert.Null(after.m_MainView);
        Assert.Same(after, LC_StateFactory.Instance.FindState(gaming));
    }

    [Fact]
    public void A_direct_switch_to_the_current_state_ends_and_starts_it_again()
    {
        var (machine, states) = _TestMachine();
        // The first switch has no state to end, so the log opens with a start; the second ends
        // state 1 before starting it anew.
        machine.FixCurrentState(1, 1f, false, false);
        machine.FixCurrentState(1, 2f, false, false);

        Assert.Equal(new[] { "start 1", "end 1", "start 1" }, states.Log);
    }

    /// <summary>
    /// Each case starts in state 1 with 2 as the default. CANBREAK gives way to a pending 2 but not
    /// to a pending 24, while CANFINISH does go to 24. A pending 0 means that nothing waits:
    /// CANFINISH then stays in 1 and FINISH falls back to the default 2. HOLD stays even with 2
    /// pending.
    /// </summary>
    [Theory]
    [InlineData(LC_StateBase.StateProcessResult.PROCESS_CANBREAK, 24, 1)]
    [InlineData(LC_StateBase.StateProcessResult.PROCESS_CANBREAK, 2, 2)]
    [InlineData(LC_StateBase.StateProcessResult.PROCESS_CANFINISH, 24, 24)]
    [InlineData(LC_StateBase.StateProcessResult.PROCESS_CANFINISH, 0, 1)]
    [InlineData(LC_StateBase.StateProcessResult.PROCESS_HOLD, 2, 1)]
    [InlineData(LC_StateBase.StateProcessResult.PROCESS_FINISH, 0, 2)]
    public void A_state_leaves_by_what_it_answers_and_what_is_pending(LC_StateBase.StateProcessResult _answer, int _pending, int _after)
    {
        var (machine, states) = _TestMachine();
        machine.m_eDefaultStateType = 2;
        machine.FixCurrentState(1, 0f, false, false);
        states.Answer = _answer;
        machine.SetNextState(_pending);

        machine.UpdateMachine(1f);

        Assert.Equal(_after, machine.m_eCurrentStateType);
    }

    [Fact]
    public void A_missing_state_is_reported_at_every_tick_until_a_direct_switch()
    {
        var (machine, _) = _TestMachine();
        // State 7 is not among the 1, 2 and 24 of the test machine. StartMachine reports that once
        // with its own message, and the two ticks add the other message twice.
        machine.m_eDefaultStateType = 7;
        machine.StartMachine(0f);
        machine.UpdateMachine(1f);
        machine.UpdateMachine(2f);

        Assert.Contains(Game.Log.Lines, l => l.Message == "未找到默认状态元StateType_Game_Reconnect，无法启动状态机");
        Assert.Equal(2, Game.Log.Lines.Count(l => l.Message == "未找到状态元7，无法切换状态机"));
        machine.FixCurrentState(1, 3f, false, false);
        Assert.Equal(1, machine.m_eCurrentStateType);
    }

    private void _Switch(LC_StateFactory.StateType _state)
    {
        Machine.FixCurrentState((int)_state, (float)Game.Time, false, false);
        Game.Step();
    }

    private static (LC_StateMachineBase, RecordingState) _TestMachine()
    {
        // InitStateMachine runs before the map is filled; the recording states then go in
        // directly, without the state factory.
        var machine = new SceneObject("TestMachine").AddComponent<LC_StateMachineBase>();
        machine.InitStateMachine();
        var states = new RecordingState();
        foreach (var type in new[] { 1, 2, 24 })
        {
            machine.m_kStateMap[type] = new RecordingState.For(states, type);
        }

        return (machine, states);
    }

    private sealed class RecordingState
    {
        public List<string> Log { get; } = new();

        /// <summary>
        /// HOLD as the first answer keeps a state in place until a test sets another one.
        /// </summary>
        public LC_StateBase.StateProcessResult Answer { get; set; } = LC_StateBase.StateProcessResult.PROCESS_HOLD;

        public sealed class For : LC_StateBase
        {
            private readonly RecordingState _owner;

            public For(RecordingState _owner, int _type)
            {
                // The parameter hides the field of the same name, so without "this." it would be
                // assigned to itself and the field would stay null.
                this._owner = _owner;
                m_iStateType = _type;
            }

            public override void StateStart(LC_StateMachineBase kStateMachine, float fCurrentTime, float fDeltaTime) =>
                _owner.Log.Add("start " + m_iStateType);

            public override StateProcessResult StateProcess(
                LC_StateMachineBase kStateMachine, float fCurrentTime, float fDeltaTime, float fStateProcessTime) => _owner.Answer;

            public override void StateEnd(LC_StateMachineBase kStateMachine, float fCurrenTime, float fDeltaTime) =>
                _owner.Log.Add("end " + m_iStateType);
        }
    }
}
