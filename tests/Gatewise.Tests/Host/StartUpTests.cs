/*
 * Checks what a game has in place after its first frame, and what survives when the registry or
 * the whole game is started again. Managers are reached through static instances, so a second game
 * takes over the same access points as the first. The pointer tests cover how raw mouse events and
 * interface events are ordered, and when the pointer counts as being over the interface.
 */
using Gatewise.App;
using Gatewise.Engine.Events;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Storage;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Pools;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Host;

public sealed class StartUpTests : GameTest
{
    [Fact]
    public void The_first_frame_starts_every_manager_and_the_root_survives_scene_changes()
    {
        Assert.True(Game.Log.Contains("OnStart..................."));
        Assert.True(Game.Root.SceneObject.Persistent);
        Assert.Equal(60, Game.Engine.Clock.TargetFrameRate);

        Assert.Same(Game.Find("BackGround/Canvas/ContentNode"), LC_WorldManager.Instance.m_ContentNode);
        // Lossy scale includes the parents' scales, so this checks the world size of one canvas
        // unit, the same 0.005 that BoardDriver.Units holds.
        Assert.Equal(0.005f, LC_WorldManager.Instance.m_ContentNode!.Transform.LossyScale.X, 6);
        Assert.NotNull(Game.Find("SceneRoot/PoolNode"));
        Assert.NotNull(Game.Find("ClientAPP/BGM_Source"));
        Assert.Equal(GameLevel.NotLevel, LC_WorldManager.Instance.m_CurrentGameLevel);
        Assert.NotNull(UT_PrefabPoolManager.Instance!.Alloc(UT_PrefabPoolManager.PrefabType.PT_AUDIO, "btn_click", null));
        Assert.DoesNotContain(Game.Log.Lines, l => l.Message.Contains("content node error", StringComparison.Ordinal));
    }

    [Fact]
    public void Running_the_registry_init_again_makes_no_second_node_and_empties_the_cleared_ones()
    {
        var world = LC_WorldManager.Instance;
        var sceneRoot = Game.Find("SceneRoot");
        // One child goes under each of four nodes, so that the counts after the second Init tell
        // the cleared nodes from the kept one.
        _ = new SceneObject("effect", world.m_kGFXNode!.Transform);
        _ = new SceneObject("sound", world.m_kAudioNode!.Transform);
        _ = new SceneObject("parked", world.m_kPoolNode!.Transform);
        _ = new SceneObject("bullet", world.m_kBulletRoot!.Transform);

        world.Init();

        Assert.Single(Game.Engine.Scene.Roots, r => r.Name == "SceneRoot");
        Assert.Same(sceneRoot, Game.Find("SceneRoot"));
        Assert.Equal(0, world.m_kGFXNode!.Transform.ChildCount);
        Assert.Equal(0, world.m_kAudioNode!.Transform.ChildCount);
        Assert.Equal(0, world.m_kPoolNode!.Transform.ChildCount);
        // The bullet root is not among the nodes Init empties, so its child stays.
        Assert.Equal(1, world.m_kBulletRoot!.Transform.ChildCount);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_raise_both_mouse_events_before_the_pointer_events()
    {
        var order = new List<string>();
        UT_EventDispatcher.Instance.RegisterEvent(EVENT_ID.Mouse_Left_Down, _ => Record(order, "Mouse_Left_Down"));
        UT_EventDispatcher.Instance.RegisterEvent(EVENT_ID.Mouse_Left_Up, _ => Record(order, "Mouse_Left_Up"));
        var target = new SceneObject("Target", Game.Root.UIRootTransform);
        // Stretched over the interface root and given an image, the target lies under the screen
        // point pressed below.
        target.AddComponent<RectLayout>().Stretch();
        target.AddComponent<Image>();
        var events = target.AddComponent<PointerEvents>();
        events.Down.AddListener(_ => order.Add("pointer down"));
        events.Click.AddListener(_ => order.Add("pointer click"));

        // Without a step the press waits for the frame that the release runs, so both arrive in
        // the same one.
        Game.PointerDown(960, 540, step: false);
        Game.PointerUp(960, 540);

        Assert.Equal(new[] { "Mouse_Left_Down", "Mouse_Left_Up", "pointer down", "pointer click" }, order);
        Assert.True(LC_Helper.CheckGuiRaycastObjects());
    }

    [Fact]
    public void The_board_is_not_under_the_interface_where_no_control_is()
    {
        // With a view still open, one of its controls could lie under the pointer and hide what is
        // tested here.
        Game.HideViews();
        Game.PointerMove(960, 540);

        Assert.False(LC_Helper.CheckGuiRaycastObjects());
    }

    [Fact]
    public void Starting_again_on_the_same_store_keeps_the_settings_and_resets_the_run_for_good()
    {
        GameConfig.CIRCUIT_CHECK_TYPE = CircuitCheckType.One;
        GameConfig.RUN_LOGCI_STEP_TIME_SLIDER = 1.5f;
        LC_WorldManager.Instance.m_CurrentGameLevel = GameLevel.FreeLevel;
        UT_EventDispatcher.Instance.RegisterEvent(EVENT_ID.Circuit_Pause, _ => false);
        IKeyValueStore store = Game.Store;

        // The new game starts before the old one is disposed, so that the old game's clean-up runs
        // while the new listeners are registered. The test base disposes Game once more at the
        // end, so Dispose has to bear a second call.
        using var restarted = HeadlessGame.Start(store);
        Game.Dispose();

        Assert.Equal(CircuitCheckType.One, GameConfig.CIRCUIT_CHECK_TYPE);
        // Unlike the check mode, the step time does not carry over: 1.5 was set above, and the new
        // game begins at 0.01.
        Assert.Equal(0.01f, GameConfig.RUN_LOGCI_STEP_TIME_SLIDER);
        Assert.Equal(GameLevel.NotLevel, LC_WorldManager.Instance.m_CurrentGameLevel);
        // The handler registered above belonged to the old game; a listener that outlived it would
        // act on the new one.
        Assert.False(UT_EventDispatcher.Instance.m_kEventHandlers.ContainsKey(EVENT_ID.Circuit_Pause));

        // Ending the old game left the new one's listeners (the board camera's) in place.
        Assert.True(UT_EventDispatcher.Instance.m_kEventHandlers.ContainsKey(EVENT_ID.Mouse_Middle_Down));
        Assert.Same(restarted.Root, ClientAPP.Instance);
    }

    private static bool Record(List<string> order, string name)
    {
        order.Add(name);
        return false;
    }
}
