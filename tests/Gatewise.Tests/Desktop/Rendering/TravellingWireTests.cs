using Gatewise.Core;
using Gatewise.Desktop.Rendering;
using Gatewise.Engine.Ui;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Desktop.Rendering;

/// <summary>
/// Between rebuilds the index reads only the wires whose value moved on and those still on their way: its list
/// of travelling wires, and of those still on their way (the ones drawn on top), must stay what reading every wire
/// would give, in board order, frame after frame.
/// </summary>
public sealed class TravellingWireTests : IDisposable
{
    private readonly BoardDriver _board = BoardDriver.Bare();
    private readonly BoardIndex _index = new();
    private readonly List<LineWire> _wires = new();

    public TravellingWireTests()
    {
        for (var k = 0; k < 4; k++)
        {
            var from = _board.Gate<Gate>(GateType.AndGate, -1000f, k * 600f);
            var to = _board.Gate<Gate>(GateType.OrGate, 1000f, k * 600f);
            _wires.Add(_board.Lay(from.GetNodePoints().First(p => p.m_NodeType == NodeType.OutPut), to.GetNodePoints()[0]));
        }

        BoardIndexTests.PolylineDrawerLive();
        Refresh();
    }

    public void Dispose() => _board.Dispose();

    [Theory]
    // Each frame sets one wire's progress: values start, move on, arrive, stop part-way and start again, out of board order.
    [InlineData("3:0.2 1:0.5 3:0.6 0:0.1 1:1 3:1 2:0.3 0:0 2:0.9 1:0.4")]
    [InlineData("0:0.5 1:0.5 2:0.5 3:0.5 1:0 2:1 0:0.7 3:0 1:0.2")]
    public void The_travelling_wires_are_those_part_way_in_board_order_after_every_frame(string frames)
    {
        foreach (var step in frames.Split(' '))
        {
            var (wire, progress) = (int.Parse(step[..1]), float.Parse(step[2..], System.Globalization.CultureInfo.InvariantCulture));
            _wires[wire].m_LineRender!.SetFloat(LineWire.WIRE_PROGRESS, progress);

            // Stand still long enough for some values to stop part-way, then check again.
            for (var frame = 0; frame < 3; frame++)
            {
                Refresh();
                Assert.Equal(PartWay(), _index.Travelling.Select(i => _index.Wires[i].Line).ToList());
                Assert.Equal(_index.Travelling.Where(i => !_index.Wires[i].Stopped), _index.OnTheirWay);
            }
        }
    }

    [Fact]
    public void A_value_that_stands_long_enough_stops_even_when_no_other_value_moves()
    {
        var line = _wires[2].m_LineRender!;
        line.SetFloat(LineWire.WIRE_PROGRESS, 0.3f);
        for (var frame = 0; frame <= BoardIndex.SettleFrames; frame++)
        {
            Refresh();
        }

        Assert.Equal([line], _index.Stopped.Select(i => _index.Wires[i].Line));
        Assert.True(_index.Wires.Single(w => w.Line == line).Stopped);
        Assert.Empty(_index.OnTheirWay);
    }

    private List<Gatewise.Engine.Rendering.PolylineDrawer> PartWay() =>
        _index.Wires.Select(w => w.Line).Where(l => l.GetFloat(LineWire.WIRE_PROGRESS) is > 0f and < 1f).ToList();

    private void Refresh() => _index.Refresh(_board.Game.Engine.Canvases.First(c => c.Mode == CanvasMode.World));
}
