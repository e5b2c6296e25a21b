/*
 * Checks that a run can be paused, advanced one event at a time, resumed and stopped without
 * changing its outcome. Most tests start from _WiredNot, a NOT lesson that passes when left alone,
 * and compare the driver's Events and Marks with that result. _Values turns the moving parts of a
 * level into one string, so a frozen run is one whose string stays equal and a step is one that
 * gives a new string. _UntilAWireTravels brings a run to a moment worth pausing, and _Press sends
 * the same command by key or by button.
 */
using Gatewise.Core;
using Gatewise.Editing;
using Gatewise.Engine.Input;
using Gatewise.Frame.Types;
using Gatewise.Levels;
using Gatewise.Tests.Harness;
using Gatewise.Tests.Levels;
using Gatewise.Ui;

namespace Gatewise.Tests.Editing;

/// <summary>A run paused, stepped and resumed, from the keys and from the buttons beside Play.</summary>
public sealed class RunControlTests
{
    /// <summary>A lesson board wired to pass: switch, NOT gate, lamp.</summary>
    private static EditBoard _WiredNot()
    {
        // The caller owns the returned board and disposes it; the two frames at the end let the
        // new wires settle before a run starts.
        var board = new EditBoard(GameLevel.NotLevel);
        var driver = board.Driver;
        var gate = driver.PlaceGate(GateType.NotGate, 0, 0);
        driver.Wire(driver.Switches.m_NodePoints[0], BoardDriver.Input(gate, 0));
        driver.Wire(BoardDriver.Output(gate, 0), driver.Lamps.m_NodePoints[0]);
        board.Game.Step(2);
        return board;
    }

    /// <summary>Everything a run moves: each pin's value and sureness, each wire's travel and how far it got.</summary>
    private static string _Values(Level _level)
    {
        // A pin that is on and sure reads "1!", one that is off and unsure "0?". A wire 35% along
        // while travelling reads "~0.350", and one at rest starts with "-". Progress is rounded to
        // three decimals, so smaller changes do not show.
        var pins = _level.GetAllGateNodePoints().Select(p => (p.m_NodeValue ? "1" : "0") + (p.m_MakeSureTheValue ? "!" : "?"));
        var wires = _level.GetAllLineWire().Select(w => (w.IsTravelling ? "~" : "-") + w.m_LineRender!.GetFloat(LineWire.WIRE_PROGRESS).ToString("0.000"));
        return string.Join(",", pins) + "|" + string.Join(",", wires);
    }

    /// <summary>
    /// This is the baseline: the same board without a pause gives the verdict that the paused run
    /// has to reach as well.
    /// </summary>
    [Fact]
    public void An_uninterrupted_run_passes_the_lesson()
    {
        using var board = _WiredNot();
        board.Driver.PlayFor(6f);
        Assert.Equal(["success"], board.Driver.Events);
        Assert.All(board.Driver.Marks(), Assert.True);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_paused_run_holds_its_values_steps_event_by_event_and_resumed_reaches_the_same_verdict(bool _keys)
    {
        using var board = _WiredNot();
        var level = board.Level;
        var control = LC_CircuitManager.Instance.m_RunControl;
        board.Driver.Play();
        _UntilAWireTravels(board);
        _Press(board, _keys, Key.P, "ButtonPause");
        Assert.True(control.Paused);
        // The pause button doubles as the resume button, so its label must now read "continue".
        Assert.Equal("继续", board.Game.InView(UI_PrefabNames.m_MainView, "EditBar/ButtonPause/Text")!.GetComponent<Gatewise.Engine.Ui.Text>()!.Content);

        // The snapshot must contain a travelling wire, or holding still for three seconds would
        // prove nothing.
        var held = _Values(level);
        Assert.Contains("~", held);
        board.Game.RunFor(3f);
        Assert.Equal(held, _Values(level));
        Assert.Empty(board.Driver.Events);

        // Seeding the list with the paused state makes the first step count too: a step that
        // changes nothing repeats an earlier string and fails.
        var seen = new List<string> { held };
        for (var i = 0; i < 4 && board.Driver.Events.Count == 0; i++)
        {
            _Press(board, _keys, Key.Period, "ButtonStep");
            // One and a half seconds is enough for the step to play out, after which the run must
            // be paused again and no longer stepping.
            board.Game.RunFor(1.5f);
            Assert.True(control.Paused);
            Assert.False(control.Stepping);
            var now = _Values(level);
            Assert.DoesNotContain(now, seen);
            seen.Add(now);
            // A further second must change nothing, so a step does not run on into the next event.
            board.Game.RunFor(1f);
            Assert.Equal(now, _Values(level));
        }

        _Press(board, _keys, Key.P, "ButtonPause");
        Assert.False(control.Paused);
        board.Game.RunFor(6f);
        Assert.Equal(["success"], board.Driver.Events);
        Assert.All(board.Driver.Marks(), Assert.True);
    }

    [Fact]
    public void Stop_releases_a_paused_run_and_the_buttons_wait_for_the_next_run()
    {
        using var board = _WiredNot();
        board.Driver.Play();
        board.Game.RunFor(0.15f);
        board.Game.TapKey(Key.P);
        Assert.True(LC_CircuitManager.Instance.m_RunControl.Paused);

        board.Driver.Stop();
        board.Game.Step(2);
        // Stopping has to clear the pause as well, otherwise the next run would start frozen.
        Assert.False(LC_CircuitManager.Instance.m_RunControl.Paused);
        var pause = board.Game.InView(UI_PrefabNames.m_MainView, "EditBar/ButtonPause")!.GetComponent<Gatewise.Engine.Ui.Button>()!;
        Assert.False(pause.Interactable);
        // With no run going the key must be ignored, just as the button is not interactable.
        board.Game.TapKey(Key.P);
        Assert.False(LC_CircuitManager.Instance.m_RunControl.Paused);

        board.Driver.PlayFor(6f);
        Assert.Equal(["success"], board.Driver.Events);
    }

    /// <summary>Runs that end with a verdict while Play stays pressed: an unwired board, a wrong gate, a right one.</summary>
    public static TheoryData<GateType?, string> EndedRuns => new()
    {
        { null, "error" },
        { GateType.OrGate, "error" },
        { GateType.AndGate, "success" },
    };

    [Theory]
    [MemberData(nameof(EndedRuns))]
    public void Once_a_run_has_ended_pause_and_step_fade_and_their_keys_hold_nothing(GateType? _gate, string _event)
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        // A null gate leaves the board unwired, which is the first of the failing cases.
        if (_gate is { } gate)
        {
            GateLessonTests.WireSingleGate(board.Driver, board.Driver.PlaceGate(gate, 0, 0), crossed: false);
        }

        board.Driver.Play();
        board.Game.RunFor(20f);
        Assert.Equal([_event], board.Driver.Events);
        // Play is still on after the verdict, so the faded buttons follow from the run having
        // ended and not from a stop.
        Assert.True(LC_CircuitManager.Instance.m_Playing);

        foreach (var button in new[] { "ButtonPause", "ButtonStep" })
        {
            Assert.False(board.Game.InView(UI_PrefabNames.m_MainView, "EditBar/" + button)!.GetComponent<Gatewise.Engine.Ui.Button>()!.Interactable, button);
        }

        board.Game.TapKey(Key.P);
        board.Game.TapKey(Key.Period);
        board.Game.Step();
        Assert.False(LC_CircuitManager.Instance.m_RunControl.Paused);
        Assert.Equal("暂停", board.Game.InView(UI_PrefabNames.m_MainView, "EditBar/ButtonPause/Text")!.GetComponent<Gatewise.Engine.Ui.Text>()!.Content);
    }

    [Fact]
    public void A_run_stepped_to_its_end_lets_go_and_the_level_complete_view_opens()
    {
        using var board = _WiredNot();
        board.Driver.Play();
        board.Game.Step();
        // The key is tapped without pausing first. The cap of 200 half-second rounds ends the loop
        // even if no verdict comes, and the assertion after it then fails.
        for (var i = 0; i < 200 && board.Driver.Events.Count == 0; i++)
        {
            board.Game.TapKey(Key.Period);
            board.Game.RunFor(0.5f);
        }

        Assert.Equal(["success"], board.Driver.Events);
        // The view opens after a delay, so the wait is that delay plus a second; a pause still
        // held at this point would mean the last step did not let go.
        board.Game.RunFor(LC_CircuitManager.SUCCESS_VIEW_DELAY + 1f);
        Assert.False(LC_CircuitManager.Instance.m_RunControl.Paused);
        Assert.True(Gatewise.Ui.UI_Manager.Instance.IsAlive(Gatewise.Ui.UI_PrefabNames.m_SurcessView));
    }

    /// <summary>Runs until a value is on its way along a wire, so that a pause catches it mid-wire.</summary>
    private static void _UntilAWireTravels(EditBoard _board)
    {
        // The search gives up after 120 frames rather than hanging; the two extra frames below
        // move the value off the start of the wire.
        for (var i = 0; i < 120 && !_board.Level.GetAllLineWire().Exists(w => w.IsTravelling); i++)
        {
            _board.Game.Step();
        }

        _board.Game.Step(2);
    }

    /// <summary>
    /// ClickIn returns whether the click landed, so a missing or covered button fails here and not
    /// in a later assertion.
    /// </summary>
    private static void _Press(EditBoard _board, bool _keys, Key _key, string _button)
    {
        if (_keys)
        {
            _board.Game.TapKey(_key);
        }
        else
        {
            Assert.True(_board.Game.ClickIn(UI_PrefabNames.m_MainView, "EditBar/" + _button));
        }

        _board.Game.Step();
    }
}
