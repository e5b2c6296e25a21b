/*
 * Plays free-level boards and reads the result from the lamps, the verdict and the recorded
 * events. A test places banks and gates, wires them, sets the switches, and only then starts the
 * run and lets game time pass, since values travel along the wires over time. The remaining tests
 * cover how a run ends, including on an empty board, and what a clear removes.
 */
using Gatewise.Core.Controllers;
using Gatewise.Editing;
using Gatewise.Frame.Types;
using Gatewise.Levels;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Editing;

public sealed class FreeLevelTests : IDisposable
{
    /// <summary>
    /// The level is opened with CircuitCheckType.All, and the tests that expect no events show that
    /// a free-level run raises none even so.
    /// </summary>
    private readonly BoardDriver _board = BoardDriver.Open(GameLevel.FreeLevel, CircuitCheckType.All);

    public void Dispose() => _board.Dispose();

    [Fact]
    public void Not_gates_between_placed_banks_invert_the_switches_without_any_check()
    {
        var inputs = _board.Place<InputController>(GateType.InputController, -4, 0);
        var outputs = _board.Place<OutputController>(GateType.OutputController, 4, 0);
        // ToArray places the gates once, here. Left as a lazy query, each pass over it would place
        // three more.
        var gates = new[] { 2.5f, 0f, -2.5f }.Select(y => _board.PlaceGate(GateType.NotGate, 0, y)).ToArray();
        for (var i = 0; i < 3; i++)
        {
            _board.Wire(inputs.m_NodePoints[i], BoardDriver.Input(gates[i], 0));
            _board.Wire(BoardDriver.Output(gates[i], 0), outputs.m_NodePoints[i]);
        }

        // Switches 0 and 2 are on and 1 stays off, so the inverted lamps read off, on, off. Lamp 1
        // alone counts for 2, which is the number the bank shows.
        _board.Set(inputs.m_NodePoints[0], true);
        _board.Set(inputs.m_NodePoints[2], true);
        _board.Play();
        _board.Game.RunFor(3f);

        Assert.Equal(new[] { false, true, false }, outputs.m_NodePoints.Select(p => p.m_NodeValue));
        Assert.Equal("2", outputs.m_TextCurrentValue!.Content);
        Assert.Empty(_board.Events);
        Assert.True(inputs.m_CanRemove);
    }

    [Fact]
    public void A_lamp_of_a_placed_bank_may_feed_a_gate_and_an_unwired_gate_input_runs_as_set()
    {
        var outputs = _board.Place<OutputController>(GateType.OutputController, -4, 0);
        var gate = _board.PlaceGate(GateType.NotGate, 0, 0);
        var lamps = _board.Place<OutputController>(GateType.OutputController, 4, 0);

        Assert.NotNull(_board.Wire(outputs.m_NodePoints[0], BoardDriver.Input(gate, 0)));
        // The wire was drawn only to show that a lamp may be a source. Taking it away leaves the
        // gate input unwired, so the value set on it below is what the run uses.
        _board.Level.RemoveALine(_board.Level.GetAllLineWire()[0]);
        _board.Wire(BoardDriver.Output(gate, 0), lamps.m_NodePoints[1]);
        _board.Set(BoardDriver.Input(gate, 0), true);
        _board.Play();
        _board.Game.RunFor(2f);

        Assert.False(lamps.m_NodePoints[1].m_NodeValue);
        // A lamp that was never reached could read false too; this flag tells a value the run
        // delivered from one that was never decided.
        Assert.True(lamps.m_NodePoints[1].m_MakeSureTheValue);
        Assert.Empty(_board.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_whose_board_can_no_longer_change_ends_and_the_next_edit_goes_ahead(bool _loop)
    {
        var inputs = _board.Place<InputController>(GateType.InputController, -4, 0);
        var outputs = _board.Place<OutputController>(GateType.OutputController, 4, 0);
        var gate = _board.PlaceGate(GateType.NotGate, 0, 2);
        _board.Wire(inputs.m_NodePoints[0], BoardDriver.Input(gate, 0));
        _board.Wire(BoardDriver.Output(gate, 0), outputs.m_NodePoints[0]);
        if (_loop)
        {
            // Two gates feeding each other wait on each other for ever, and so does the lamp they feed.
            var first = _board.PlaceGate(GateType.NotGate, 0, -1);
            var second = _board.PlaceGate(GateType.NotGate, 0, -4);
            _board.Wire(BoardDriver.Output(first, 0), BoardDriver.Input(second, 0));
            _board.Wire(BoardDriver.Output(second, 0), BoardDriver.Input(first, 0));
            _board.Wire(BoardDriver.Output(first, 0), outputs.m_NodePoints[1]);
        }

        _board.Play();
        _board.Game.RunFor(4f);

        // The switch is left off, so the not gate lights lamp 0. With the loop on the board this
        // still has to come through, although lamp 1 never gets a value.
        Assert.True(outputs.m_NodePoints[0].m_NodeValue);
        Assert.Equal(VerdictKind.RunFinished, _board.Level.m_Verdict?.m_Kind);
        Assert.False(LC_CircuitManager.Instance.m_RunGoing);
        // The run is over by now, but m_Playing is checked only after this edit: placing a gate
        // must be accepted and must leave play mode off.
        _board.PlaceGate(GateType.AndGate, -1, 5);
        Assert.False(LC_CircuitManager.Instance.m_Playing);
    }

    [Fact]
    public void Play_on_an_empty_board_ends_without_a_message()
    {
        _board.PlayFor(1f);

        Assert.Empty(_board.Events);
        Assert.False(_board.Game.Log.Contains(Level.BUILD_ERROR_LOG));
    }

    [Fact]
    public void Clear_removes_gates_and_placed_banks_with_their_wires()
    {
        var inputs = _board.Place<InputController>(GateType.InputController, -4, 0);
        var gate = _board.PlaceGate(GateType.NotGate, 0, 0);
        // An element without wires, so the clear is tried on wired and unwired ones alike.
        _board.Place<IntValueController>(GateType.IntValue, 0, -3);
        _board.Wire(inputs.m_NodePoints[0], BoardDriver.Input(gate, 0));

        LC_CircuitManager.Instance.CleanAllGate();

        // The object list holds wires as well as elements, so one check covers both. No frame is
        // stepped first: a board this small is empty when the call returns.
        Assert.Empty(_board.Level.m_ObjectList);
    }
}
