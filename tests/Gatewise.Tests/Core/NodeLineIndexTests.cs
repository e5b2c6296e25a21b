/*
 * Checks which wires a pin reports as wire ends are set, moved and removed, and as a whole level
 * is cleaned and its wires are used again. Each test builds its own small board through
 * BoardDriver, changes wires on it and then asks LC_Helper or the pin itself. xUnit makes a new
 * instance of the class for each test case, so the board is never shared and is disposed after
 * each case. The last test covers the opposite lookup, from a position to a pin.
 */
using System.Numerics;
using Gatewise.Core;
using Gatewise.Core.Gates;
using Gatewise.Editing;
using Gatewise.Frame;
using Gatewise.Frame.Types;
using Gatewise.Levels;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Core;

public sealed class NodeLineIndexTests : IDisposable
{
    private readonly BoardDriver _board = BoardDriver.Bare();

    public void Dispose() => _board.Dispose();

    [Fact]
    public void A_pins_wires_come_in_object_list_order_whatever_order_their_ends_were_set()
    {
        var source = _board.Gate<NotGate>(GateType.NotGate, -800f);
        var a = _board.Gate<AndGate>(GateType.AndGate, 800f);
        var output = source.m_NodePoints[1];
        var first = _board.Level.CreateALine(Vector3.Zero, Vector3.Zero, null)!;
        var second = _board.Level.CreateALine(Vector3.Zero, Vector3.Zero, null)!;
        var third = _board.Level.CreateALine(Vector3.Zero, Vector3.Zero, null)!;

        // The ends are set in the order third, first, second, so a list kept in order of
        // assignment would fail the check below, which expects creation order.
        third.m_StartNode = output;
        first.m_EndNode = output;
        second.m_StartNode = output;
        second.m_EndNode = a.m_NodePoints[0];

        Assert.Equal(new[] { first, second, third }, LC_Helper.GetAllLineByNodePoint(output));
        Assert.Equal(new[] { second }, LC_Helper.GetAllLineByNodePoint(a.m_NodePoints[0]));
        Assert.True(output.HaveInputLine());
        // The count is 3 although only second and third start at this pin: first, which ends here,
        // is counted too.
        Assert.Equal(3, output.HaveOutputLineCount());

        second.m_EndNode = a.m_NodePoints[1];
        Assert.Empty(LC_Helper.GetAllLineByNodePoint(a.m_NodePoints[0]));
        Assert.Equal(new[] { second }, LC_Helper.GetAllLineByNodePoint(a.m_NodePoints[1]));

        _board.Level.RemoveALine(first);
        Assert.Equal(new[] { second, third }, LC_Helper.GetAllLineByNodePoint(output));
        // The removed wire was the only one ending at this pin, so the input answer turns false
        // while two wires remain.
        Assert.False(output.HaveInputLine());
    }

    [Fact]
    public void A_wire_from_a_pin_to_itself_is_listed_once()
    {
        var pin = _board.Gate<NotGate>(GateType.NotGate).m_NodePoints[0];
        var loop = _board.Lay(pin, pin);

        Assert.Equal(new[] { loop }, LC_Helper.GetAllLineByNodePoint(pin));

        _board.Level.RemoveALine(loop);
        Assert.Empty(LC_Helper.GetAllLineByNodePoint(pin));
        Assert.Empty(LC_Helper.GetAllLineByNodePoint(null));
    }

    [Fact]
    public void A_cleaned_level_forgets_its_wires_and_a_reused_wire_starts_with_no_ends()
    {
        var a = _board.Gate<NotGate>(GateType.NotGate, -800f);
        var b = _board.Gate<NotGate>(GateType.NotGate, 800f);
        var line = _board.Lay(a.m_NodePoints[1], b.m_NodePoints[0]);
        // Puts the wire in travel before the clean, so progress, arrow colour or travel left over
        // on the reused wire would show below.
        a.m_NodePoints[1].SetTheSureValue(true);

        _board.Level.Clean();
        var next = new Level();
        LC_CircuitManager.Instance.m_CurrentLevelLogic = next;
        var reused = next.CreateALine(Vector3.Zero, Vector3.One, null)!;

        Assert.Same(line, reused);
        Assert.Null(reused.m_StartNode);
        Assert.False(reused.IsTravelling);
        Assert.Equal(0f, reused.m_LineRender!.GetFloat(LineWire.WIRE_PROGRESS));
        Assert.Equal(LineWire.ARROW_IDLE, reused.m_ImageArrow!.Color);
        Assert.Empty(LC_Helper.GetAllLineByNodePoint(a.m_NodePoints[1]));
    }

    [Theory]
    [InlineData(0.0009f, 0.0009f, true)]
    [InlineData(0.002f, 0f, false)]
    [InlineData(0f, 0.002f, false)]
    public void A_pin_is_found_by_position_within_a_thousandth_on_each_axis(float dx, float dy, bool found)
    {
        var gate = _board.Gate<AndGate>(GateType.AndGate, 400f, 200f);
        var pin = gate.m_NodePoints[1];
        // The offset of 7 in z must not matter. In the first row the planar distance is about
        // 0.00127, over a thousandth, yet the pin is found, because x and y are each compared on
        // their own.
        var p = pin.Transform.Position + new Vector3(dx, dy, 7f);

        Assert.Equal(found ? pin : null, LC_Helper.GetNodePointByPostion(p));
    }
}
