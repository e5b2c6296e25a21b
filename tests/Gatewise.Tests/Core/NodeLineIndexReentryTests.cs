using Gatewise.Core;
using Gatewise.Core.Gates;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Core;

/// <summary>
/// The pin-to-wire index when a finished wire leaves it and comes back (a deletion undone, a board cleaned and
/// built again) and when one end of a wire from a pin to itself moves.
/// </summary>
public sealed class NodeLineIndexReentryTests : IDisposable
{
    private readonly BoardDriver _board = BoardDriver.Bare();
    private readonly NotGate _source;
    private readonly AndGate _target;
    private readonly LineWire _wire;

    public NodeLineIndexReentryTests()
    {
        _source = _board.Gate<NotGate>(GateType.NotGate, -800f);
        _target = _board.Gate<AndGate>(GateType.AndGate, 800f);
        _wire = _board.Lay(_source.m_NodePoints[1], _target.m_NodePoints[0]);
    }

    public void Dispose() => _board.Dispose();

    private LC_NodeLineIndex Index => _board.Level.m_NodeLineIndex;

    [Theory]
    [InlineData("removed")]
    [InlineData("cleared")]
    public void A_finished_wire_entered_again_is_found_at_both_of_its_pins(string _howItLeft)
    {
        if (_howItLeft == "removed")
        {
            Index.Remove(_wire);
        }
        else
        {
            Index.Clear();
        }

        Assert.Empty(Index.LinesOf(_source.m_NodePoints[1]));

        Index.Add(_wire);

        Assert.Equal(new[] { _wire }, Index.LinesOf(_source.m_NodePoints[1]));
        Assert.Equal(new[] { _wire }, Index.LinesOf(_target.m_NodePoints[0]));
    }

    [Fact]
    public void A_wire_from_a_pin_to_itself_whose_end_moves_stays_listed_at_its_start()
    {
        var pin = _target.m_NodePoints[1];
        var loop = _board.Lay(pin, pin);

        loop.m_EndNode = _target.m_NodePoints[2];

        Assert.Equal(new[] { loop }, Index.LinesOf(pin));
        Assert.Equal(new[] { loop }, Index.LinesOf(_target.m_NodePoints[2]));
    }
}
