/*
 * Feeds window events to the headless game in batches, one batch per frame, and checks what the
 * game and the feed make of them. Frame passes a batch to InputEventFeed and then steps the game,
 * so a press and its release can fall into the same frame. The one feed of a test remembers held
 * buttons from batch to batch.
 */
using Gatewise.Desktop.Host;
using Gatewise.Tests.Harness;
using Gatewise.Ui;
using Microsoft.Xna.Framework.Input;

namespace Gatewise.Tests.Desktop;

/// <summary>
/// The desktop's way of handing window events to the game, played on the headless game: whatever arrives
/// between two frames, however short, reaches the game in one frame.
/// </summary>
public sealed class WindowEventFeedTests : GameTest
{
    private readonly InputEventFeed _feed = new();

    private void Frame(params WindowInputEvent[] events)
    {
        _feed.Feed(Game.Input, events);
        Game.Step();
    }

    /// <summary>
    /// ScreenPointOf answers in canvas units while window events carry pixels, hence the
    /// multiplication by the canvas scale.
    /// </summary>
    private System.Numerics.Vector2 WindowPointOf(string path) =>
        Game.ScreenPointOf(Game.Find(UiRoot + path)!) * Game.Engine.Screen.CanvasScale;

    [Fact]
    public void A_click_that_starts_and_ends_between_two_frames_presses_the_button()
    {
        var start = WindowPointOf(UI_PrefabNames.m_StartView + "/ButtonStart");
        Frame(WindowInputEvent.ButtonDown(0, start), WindowInputEvent.ButtonUp(0, start));

        Assert.True(UI_Manager.Instance.IsAlive(UI_PrefabNames.m_SelectView));
        Assert.False(_feed.IsHeld(0));
    }

    /// <summary>
    /// Escape closes the settings and F1 does not, yet the feed must report both as pressed
    /// although they are up again by the end of the batch.
    /// </summary>
    [Theory]
    [InlineData(Keys.Escape, true)]
    [InlineData(Keys.F1, false)]
    public void A_key_tapped_between_two_frames_reaches_the_game(Keys key, bool closesTheSettings)
    {
        UI_Manager.Instance.ShowUI(UI_PrefabNames.m_SettingView);
        Game.RunFor(0.3f);
        Frame(WindowInputEvent.KeyDown(key), WindowInputEvent.KeyUp(key));

        Assert.Equal(closesTheSettings, !UI_Manager.Instance.IsAlive(UI_PrefabNames.m_SettingView));
        Assert.True(_feed.WasPressed(key));
    }

    [Fact]
    public void A_repeated_press_is_one_press_and_a_release_without_a_press_is_nothing()
    {
        var settings = WindowPointOf(UI_PrefabNames.m_StartView + "/ButtonSetting");
        Frame(WindowInputEvent.ButtonUp(0, settings));
        Assert.False(UI_Manager.Instance.IsAlive(UI_PrefabNames.m_SettingView));

        // The second press arrives while the button is still held and must not count, so one
        // release gives one click sound.
        Frame(WindowInputEvent.ButtonDown(0, settings), WindowInputEvent.ButtonDown(0, settings));
        Assert.True(_feed.IsHeld(0));
        Frame(WindowInputEvent.ButtonUp(0, settings));
        Assert.True(UI_Manager.Instance.IsAlive(UI_PrefabNames.m_SettingView));
        var clicks = Game.Audio.Played.Count(p => p.Clip == "btn_click");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Keys_and_text_of_one_frame_all_arrive_and_a_key_let_go_within_the_frame_is_both_down_and_up()
    {
        // Fed without a step, so that the input can be examined before the frame runs. The
        // backspace character is left out of the typed text and deletes nothing: 4, backspace, 2
        // reads as 42.
        _feed.Feed(Game.Input, [WindowInputEvent.KeyDown(Keys.LeftControl), WindowInputEvent.Text('4'), WindowInputEvent.Text('\b'),
            WindowInputEvent.Text('2'), WindowInputEvent.KeyDown(Keys.Z), WindowInputEvent.KeyUp(Keys.Z)]);

        Assert.Equal("42", Game.Input.TypedText);
        Assert.True(Game.Input.ControlHeld);
        Assert.True(Game.Input.GetKeyDown(Gatewise.Engine.Input.Key.Z));
        Assert.True(Game.Input.GetKeyUp(Gatewise.Engine.Input.Key.Z));
        Game.Step();
        Assert.True(Game.Input.GetKey(Gatewise.Engine.Input.Key.LeftControl));
        Assert.False(Game.Input.GetKey(Gatewise.Engine.Input.Key.Z));
    }
}
