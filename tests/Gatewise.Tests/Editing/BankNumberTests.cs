/*
 * Checks the number text of switch and lamp banks against the pins beside it, on a free board
 * played through BoardDriver. A test places banks, wires some pins through NOT gates where it
 * needs lamps, runs the game for a few simulated seconds and reads m_TextCurrentValue. Shown works
 * out the expected text from the pins, so the theory has no hard-coded numbers. xUnit builds a new
 * instance for each case, so no case sees another's board.
 */
using Gatewise.Core.Controllers;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Editing;

/// <summary>A bank's number always reads the pins beside it, once a run has reached them.</summary>
public sealed class BankNumberTests : IDisposable
{
    private readonly BoardDriver _board = BoardDriver.Open(GameLevel.FreeLevel);

    public void Dispose() => _board.Dispose();

    /// <summary>The number of the pins as they are shown: reached pins by their value, the others as 0, first pin highest.</summary>
    private static string Shown(Controller bank) =>
        bank.m_NodePoints.Aggregate(0, (n, p) => (n * 2) + (p.m_MakeSureTheValue && p.m_NodeValue ? 1 : 0)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Lamp i shows the inverse of switch i, and unwired lamps are never reached. In the first case
    /// switch 0 is off, so lamp 0 lights and three lamps read 100, which is 4. The second lights
    /// lamps 0 and 1 for 6, and the third lights only lamp 2 for 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, true, true }, new[] { 0 })]
    [InlineData(new[] { false, false, true }, new[] { 0, 1 })]
    [InlineData(new[] { true, true, false }, new[] { 2 })]
    public void Lamps_fed_by_some_of_the_bank_match_its_number_while_others_wait(bool[] switches, int[] wired)
    {
        var inputs = _board.Place<InputController>(GateType.InputController, -4, 0);
        var lamps = _board.Place<OutputController>(GateType.OutputController, 4, 0);
        foreach (var i in wired)
        {
            var gate = _board.PlaceGate(GateType.NotGate, 0, 2.5f - (i * 2.5f));
            _board.Wire(inputs.m_NodePoints[i], BoardDriver.Input(gate, 0));
            _board.Wire(BoardDriver.Output(gate, 0), lamps.m_NodePoints[i]);
        }

        for (var i = 0; i < switches.Length; i++)
        {
            _board.Set(inputs.m_NodePoints[i], switches[i]);
        }

        _board.Play();
        _board.Game.RunFor(3f);

        // At least one lamp must be reached and lit, otherwise a number stuck at 0 could pass the
        // comparison below.
        Assert.Contains(lamps.m_NodePoints, p => p.m_MakeSureTheValue);
        Assert.Contains(lamps.m_NodePoints, p => p.m_NodeValue);
        Assert.Equal(Shown(lamps), lamps.m_TextCurrentValue!.Content);
        Assert.Equal(Shown(inputs), inputs.m_TextCurrentValue!.Content);
    }

    [Fact]
    public void A_switch_flipped_after_the_run_started_shows_in_its_bank_number()
    {
        var inputs = _board.Place<InputController>(GateType.InputController, -4, 0);
        _board.Play();
        _board.Game.RunFor(1f);
        Assert.Equal("0", inputs.m_TextCurrentValue!.Content);
        // The flip is made after Stop, and one step must be enough for the number to follow.
        _board.Stop();
        _board.Set(inputs.m_NodePoints[0], true);
        _board.Game.Step();

        // The first pin is the highest bit, so a bank of three pins gives 1 << 2, which is 4.
        var expected = 1 << (inputs.m_NodePoints.Count - 1);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), inputs.m_TextCurrentValue.Content);
    }

    [Fact]
    public void Once_stopped_the_lamps_number_is_unknown_like_its_lamps_while_the_switches_keep_theirs()
    {
        var inputs = _board.Place<InputController>(GateType.InputController, -4, 0);
        var lamps = _board.Place<OutputController>(GateType.OutputController, 4, 0);
        var gate = _board.PlaceGate(GateType.NotGate, 0, 0);
        _board.Wire(inputs.m_NodePoints[1], BoardDriver.Input(gate, 0));
        _board.Wire(BoardDriver.Output(gate, 0), lamps.m_NodePoints[1]);
        _board.Play();
        _board.Game.RunFor(3f);
        // Switch 1 is off, so the NOT gate lights the middle lamp: 0 * 4 + 1 * 2 + 0 = 2, with the
        // unwired lamps counted as 0.
        Assert.Equal("2", lamps.m_TextCurrentValue!.Content);

        _board.Stop();
        _board.Game.Step();

        Assert.All(lamps.m_NodePoints, p => Assert.Equal("?", p.m_TextValue!.Content));
        Assert.Equal("?", lamps.m_TextCurrentValue.Content);
        Assert.Equal("0", inputs.m_TextCurrentValue!.Content);
    }
}
