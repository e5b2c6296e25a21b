/*
 * Checks the timing of a run on the NOT level: how long a row takes, how long the pause before the
 * next one is, and what a stop, a change of state or a loop of gates leaves behind. xunit creates
 * the class anew for each test, so each has its own board, opened in the field and closed by
 * Dispose. The tests wire a design, call Play, advance the game by frames or seconds, then read
 * pins, marks and events.
 */
using Gatewise.Core;
using Gatewise.Editing;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Levels;

public sealed class RunTimingTests : IDisposable
{
    private readonly BoardDriver _board = BoardDriver.Open(GameLevel.NotLevel, CircuitCheckType.All);

    public void Dispose() => _board.Dispose();

    private NodePoint Switch => _board.Switches.m_NodePoints[0];

    private NodePoint Lamp => _board.Lamps.m_NodePoints[0];

    [Fact]
    public void Each_row_starts_half_a_second_after_the_previous_one_was_checked()
    {
        var gate = _board.PlaceGate(GateType.NotGate, 0, 0);
        GateLessonTests.WireSingleGate(_board, gate, crossed: false);
        var starts = new List<double>();
        var checks = new List<double>();
        _board.Play();
        starts.Add(_board.Game.Time);
        // Play counts as the start of the first row and its time is logged above, so wasSure
        // begins true; otherwise the loop would log that row again at its first step with a sure
        // switch.
        var wasSure = true;
        var marked = 0;
        for (var i = 0; i < 240; i++)
        {
            _board.Game.Step();
            var sure = Switch.m_MakeSureTheValue;
            // Only the change from unsure to sure is a start: the switch loses its value between
            // rows and gets it back with the next one.
            if (sure && !wasSure)
            {
                starts.Add(_board.Game.Time);
            }

            wasSure = sure;
            var now = _board.Marks().Count(m => m);
            if (now > marked)
            {
                checks.Add(_board.Game.Time);
                marked = now;
            }
        }

        Assert.Equal(2, starts.Count);
        Assert.Equal(2, checks.Count);
        Assert.InRange(starts[1] - checks[0], 0.5 - 1e-3, 0.5 + HeadlessGame.FrameSeconds + 1e-3);

        // At a step time of 0.1 s: the first wait (0.1), the gate computes at the step after its input
        // arrived (0.2), the lamp arrives after the 0.3 step, the bank finishes at the 0.4 step and the
        // finish test at 0.5 checks the row.
        Assert.InRange(checks[0] - starts[0], 0.5 - 1e-3, 0.5 + HeadlessGame.FrameSeconds + 1e-3);
    }

    [Fact]
    public void The_first_wait_and_the_wires_follow_the_step_time()
    {
        GameConfig.RUN_LOGCI_STEP_TIME_SLIDER = 0.5f;
        var gate = _board.PlaceGate(GateType.NotGate, 0, 0);
        GateLessonTests.WireSingleGate(_board, gate, crossed: false);
        _board.Play();
        var input = BoardDriver.Input(gate, 0);

        // With a wait of 0.5 s the input is still unknown at 0.45 s and known at 0.55 s. The gate
        // is done by 0.65 s, so its own computing step is not stretched to 0.5 s.
        _board.Game.RunFor(0.45f);
        Assert.False(input.m_MakeSureTheValue);
        _board.Game.RunFor(0.1f);
        Assert.True(input.m_MakeSureTheValue);
        Assert.False(gate.m_RunLogicFinish);
        _board.Game.RunFor(0.1f);
        Assert.True(gate.m_RunLogicFinish);
    }

    [Fact]
    public void Stopping_in_the_middle_of_a_run_ends_it_and_resets_every_pin()
    {
        var gate = _board.PlaceGate(GateType.NotGate, 0, 0);
        GateLessonTests.WireSingleGate(_board, gate, crossed: false);
        _board.Play();
        // 0.25 s is after the gate has computed and before the first row is checked, so the stop
        // cuts into a row.
        _board.Game.RunFor(0.25f);
        _board.Stop();
        _board.Game.RunFor(3f);

        Assert.All(_board.Marks(), Assert.False);
        Assert.Empty(_board.Events);
        Assert.All(_board.Level.GetAllGateNodePoints(), p => Assert.False(p.m_MakeSureTheValue));
        Assert.False(gate.m_RunLogicFinish);
        Assert.Equal("?", Lamp.m_TextValue!.Content);
    }

    [Fact]
    public void Leaving_the_board_during_a_run_ends_the_run_with_it()
    {
        var gate = _board.PlaceGate(GateType.NotGate, 0, 0);
        GateLessonTests.WireSingleGate(_board, gate, crossed: false);
        _board.Play();
        _board.Game.RunFor(0.25f);

        _board.SwitchTo(LC_StateFactory.StateType.StateType_Game_City);
        _board.Game.RunFor(5f);

        Assert.False(LC_CircuitManager.Instance.m_Playing);
        Assert.Empty(_board.Events);
        Assert.Empty(_board.Level.m_ObjectList);
        Assert.DoesNotContain(_board.Game.Log.Lines, l => l.Level == Gatewise.Engine.Logging.LogLevel.Error);
    }

    [Fact]
    public void A_loop_of_gates_keeps_stepping_without_an_error_until_stopped()
    {
        var first = _board.PlaceGate(GateType.AndGate, 0, 1.5f);
        var second = _board.PlaceGate(GateType.NotGate, 0, -1.5f);
        _board.Wire(Switch, BoardDriver.Input(first, 0));
        _board.Wire(BoardDriver.Output(second, 0), BoardDriver.Input(first, 1));
        _board.Wire(BoardDriver.Output(first, 0), BoardDriver.Input(second, 0));
        _board.Wire(BoardDriver.Output(first, 0), Lamp);

        // The AND waits for the NOT, whose only input is the AND's output, so neither gate can
        // finish.
        _board.Play();
        _board.Game.RunFor(10f);

        Assert.Empty(_board.Events);
        Assert.False(first.m_RunLogicFinish);
        _board.Stop();
        Assert.Empty(_board.Events);
    }
}
