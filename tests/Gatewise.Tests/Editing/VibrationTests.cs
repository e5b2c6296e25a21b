/*
 * Plays a board through pointer input and the settings view, and checks which vibration requests
 * reach the native side. The nested recorder takes the native side's place and keeps each request
 * as a string, so the tests compare lists or counts instead of feeling a buzz. It is installed
 * through the static NativeMethodManager, which outlives a test, so Dispose closes the board and
 * then installs an EngineNativeMethod.
 */
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Platform;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Editing;

public sealed class VibrationTests : IDisposable
{
    private readonly RecordingNativeSide _side = new();
    private readonly BoardDriver _board;

    public VibrationTests()
    {
        // Installed before the board opens, so that requests made during opening have somewhere to
        // go, and again afterwards, so that the recorder is in place whatever opening did to the
        // manager.
        NativeMethodManager.UseNativeSide(() => _side);
        _board = BoardDriver.Open(GameLevel.AndLevel);
        NativeMethodManager.UseNativeSide(() => _side);
    }

    public void Dispose()
    {
        _board.Dispose();
        NativeMethodManager.UseNativeSide(() => new EngineNativeMethod());
    }

    [Fact]
    public void Drawing_across_three_acceptable_pins_buzzes_three_times_and_lingering_once()
    {
        var gates = new[] { 2.2f, 0f, -2.2f }.Select(y => _board.PlaceGate(GateType.AndGate, 0, y)).ToArray();
        var from = _board.ScreenOf(_board.Switches.m_NodePoints[0]);
        _board.Game.PointerDown(from.X, from.Y);
        foreach (var gate in gates)
        {
            var at = _board.ScreenOf(BoardDriver.Input(gate, 0));
            // Four moves, one pixel apart, stay on the same pin: lingering must add nothing, so
            // twelve moves over three pins give three entries.
            for (var i = 0; i < 4; i++)
            {
                _board.Game.PointerMove(at.X + i, at.Y);
            }

            // A point to the left of the gate takes the pointer off the pin before it goes on to
            // the next gate.
            var between = _board.ScreenOf(gate.Transform.Position + new System.Numerics.Vector3(-1.05f, 0, 0));
            _board.Game.PointerMove(between.X, between.Y);
        }

        _board.Game.PointerUp(from.X, from.Y);

        Assert.Equal(new[] { "20", "20", "20" }, _side.Vibrations);
    }

    [Fact]
    public void A_second_request_within_the_first_vibration_is_dropped()
    {
        _board.Game.RunFor(1f);
        NativeMethodManager.Instance.Vibrate(20);
        NativeMethodManager.Instance.Vibrate(20);
        // Two frames outlast the 20 asked for, so the third request passes: three requests, two
        // entries.
        _board.Game.Step(2);
        NativeMethodManager.Instance.Vibrate(20);

        Assert.Equal(new[] { "20", "20" }, _side.Vibrations);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_vibration_setting_decides_whether_a_pin_buzzes(bool vibrationOn, int buzzes)
    {
        ToggleVibrationInSettings(vibrationOn);
        Assert.Equal(vibrationOn, GameConfig.VIBRATE_ON);
        var gate = _board.PlaceGate(GateType.AndGate, 0, 0);
        var from = _board.ScreenOf(_board.Switches.m_NodePoints[0]);
        var at = _board.ScreenOf(BoardDriver.Input(gate, 0));
        _board.Game.PointerDown(from.X, from.Y);
        _board.Game.PointerMove(at.X, at.Y);
        _board.Game.PointerMove(at.X + 1, at.Y);
        _board.Game.PointerUp(at.X, at.Y);
        _board.Game.RunFor(1f);
        NativeMethodManager.Instance.Vibrate(20);

        // With the setting on, the pin gives one entry and the direct request another, so 1 * 2 =
        // 2; with it off both are silent, 0 * 2 = 0. The second of running time before the direct
        // request keeps it from being dropped as overlapping the pin's buzz.
        Assert.Equal(buzzes * 2, _side.Vibrations.Count);
    }

    /// <summary>Opens the settings from the main view's menu and sets the vibration toggle as the player would.</summary>
    private void ToggleVibrationInSettings(bool on)
    {
        var game = _board.Game;
        UI_Manager.Instance.ShowUI(UI_PrefabNames.m_SettingView);
        game.RunFor(0.5f);
        // A click only flips the toggle, so it is first brought to off and then clicked on if
        // wanted. Starting on and wanting on takes two clicks; starting off and wanting off takes
        // none.
        if (GameConfig.VIBRATE_ON)
        {
            Assert.True(game.ClickIn(UI_PrefabNames.m_SettingView, "Content/ToggleVibrate"));
        }

        if (on)
        {
            Assert.True(game.ClickIn(UI_PrefabNames.m_SettingView, "Content/ToggleVibrate"));
        }

        Assert.True(game.ClickIn(UI_PrefabNames.m_SettingView, "Content/ButtonClose"));
        game.RunFor(0.5f);
    }

    private sealed class RecordingNativeSide : NativeMethod
    {
        public List<string> Vibrations { get; } = new();

        public override void Vibrate(string milliseconds) => Vibrations.Add(milliseconds);
    }
}
