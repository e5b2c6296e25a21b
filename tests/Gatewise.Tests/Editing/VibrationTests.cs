using Gatewise.Frame.Types;
using Gatewise.Platform;
using Gatewise.Tests.Levels;

namespace Gatewise.Tests.Editing;

public sealed class VibrationTests : IDisposable
{
    private readonly RecordingNativeSide _side = new();
    private readonly BoardDriver _board;

    public VibrationTests()
    {
        NativeMethodManager.UseNativeSide(() => _side);
        _board = new BoardDriver(GameLevel.AndLevel);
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
            for (var i = 0; i < 4; i++)
            {
                _board.Game.PointerMove(at.X + i, at.Y);
            }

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
        _board.Game.Step(2);
        NativeMethodManager.Instance.Vibrate(20);

        Assert.Equal(new[] { "20", "20" }, _side.Vibrations);
    }

    private sealed class RecordingNativeSide : NativeMethod
    {
        public List<string> Vibrations { get; } = new();

        public override void Vibrate(string milliseconds) => Vibrations.Add(milliseconds);
    }
}
