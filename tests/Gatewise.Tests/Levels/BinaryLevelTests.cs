/*
 * Covers the binary levels, where the player sets switches on a ready-wired board and the lamp
 * shows the number they make. SetNumber turns a number into switch positions, and a play then
 * compares it with the rows the level asks for. Marks build up over several plays, so the tests
 * set, play and stop repeatedly on one board. The last test tries to change the fixed board and
 * expects its object list to stay the same.
 */
using Gatewise.App;
using Gatewise.Frame;
using Gatewise.Frame.Types;
using Gatewise.Levels;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Levels;

public sealed class BinaryLevelTests
{
    [Theory]
    [InlineData(GameLevel.BinaryLevel, new[] { 1, 2, 3, 4, 5, 7 })]
    [InlineData(GameLevel.BinaryLevel2, new[] { 15, 7, 5, 3, 2, 1 })]
    public void Playing_each_asked_number_once_in_any_order_passes_the_level(GameLevel _level, int[] _numbers)
    {
        using var board = BoardDriver.Open(_level, CircuitCheckType.All);
        foreach (var n in _numbers)
        {
            SetNumber(board, n);
            board.Play();
            board.Game.Step();
            Assert.Equal(n, board.Lamps.m_NodePoints[0].m_TheFinalValue);
            // The board is stopped before the next number is set, and the marks earned so far
            // stay. Success is reported once, after all six numbers.
            board.Stop();
        }

        Assert.All(board.Marks(), Assert.True);
        Assert.Equal(new[] { "success" }, board.Events);
    }

    /// <summary>
    /// BinaryLevel asks for 1, 2, 3, 4, 5 and 7, so 0 and 6 match no row.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_number_without_a_row_is_a_logic_error_and_keeps_the_marks(int _number)
    {
        using var board = BoardDriver.Open(GameLevel.BinaryLevel);
        // Playing 1 first earns the first mark, which gives the failing play something to lose.
        SetNumber(board, 1);
        board.PlayFor(0.5f);
        SetNumber(board, _number);
        board.Play();
        board.Game.Step();

        Assert.Equal(_number.ToString(), board.Lamps.m_NodePoints[0].m_TextValue!.Content);
        Assert.Equal(new[] { "error" }, board.Events);
        Assert.True(board.Game.Log.Contains(Level.LOGIC_ERROR_LOG));
        Assert.Equal(new[] { true, false, false, false, false, false }, board.Marks());
    }

    [Fact]
    public void The_board_is_fixed_weighted_switches_wired_to_the_lamp()
    {
        using var board = BoardDriver.Open(GameLevel.BinaryLevel2);
        var captions = board.Switches.m_NodePoints.Select(p => p.m_TextTipsValue!.Content);
        Assert.Equal(new[] { "1", "2", "4", "8" }, captions);
        Assert.All(board.Level.GetAllLineWire(), w => Assert.Same(board.Lamps.m_NodePoints[0], w.m_EndNode));
        Assert.Equal(3f, ClientAPP.Instance!.m_MainCamera!.OrthographicSize);

        // ToList takes a copy, so the final comparison is not the live list against itself.
        var before = board.Level.m_ObjectList.ToList();
        board.Level.GetAllLineWire()[0].SetSelect(true);
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Delete_Element_Event, null);
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Gate_Begin_Drag_Event, (int)GateType.AndGate);
        board.Game.Step();
        board.Wire(board.Switches.m_NodePoints[0], board.Switches.m_NodePoints[1]);

        Assert.Equal(before, board.Level.m_ObjectList);
    }

    /// <summary>Taps the switches (switch k has weight 2^k) to show the number.</summary>
    private static void SetNumber(BoardDriver _board, int _number)
    {
        var pins = _board.Switches.m_NodePoints;
        // For 5, binary 101, switches 0 and 2 go on and the others off. Bits beyond the last
        // switch are dropped.
        for (var k = 0; k < pins.Count; k++)
        {
            _board.Set(pins[k], ((_number >> k) & 1) == 1);
        }
    }
}
