/*
 * Tests BoardIndex on a real board with two gates joined by a wire. The constructor refreshes
 * once, so a test starts from an index that knows the board and then sees just its own change.
 * Refresh returns whether something changed and leaves the areas in Changed and the wires that
 * have newly settled in JustStopped. Gates are placed in board units but boxes are in world units,
 * 200 to one: the gate at -1000 is looked for at x = -5.
 */
using System.Numerics;
using Gatewise.Core;
using Gatewise.Desktop.Rendering;
using Gatewise.Engine.Ui;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Desktop.Rendering;

/// <summary>
/// The board index tells the cache which areas to draw again: the place an element left and the place it went,
/// a selected wire's length; nothing for a travelling value, which is drawn afresh every frame, until it stops.
/// </summary>
public sealed class BoardIndexTests : IDisposable
{
    private readonly BoardDriver _board = BoardDriver.Bare();
    private readonly BoardIndex _index = new();
    private readonly Gate _left;
    private readonly Gate _right;
    private readonly LineWire _wire;

    public BoardIndexTests()
    {
        _left = _board.Gate<Gate>(GateType.AndGate, -1000f, 0f);
        _right = _board.Gate<Gate>(GateType.OrGate, 1000f, 400f);
        _wire = _board.Lay(_left.GetNodePoints().First(p => p.m_NodeType == NodeType.OutPut), _right.GetNodePoints()[0]);
        PolylineDrawerLive();
        Refresh();
    }

    public void Dispose() => _board.Dispose();

    [Fact]
    public void A_board_left_alone_reports_nothing()
    {
        Assert.False(Refresh());
        Assert.Empty(_index.Changed);
    }

    [Fact]
    public void A_moved_gate_reports_where_it_was_and_where_it_went_and_nothing_else()
    {
        _left.Transform.LocalPosition = new Vector3(-1000f, -1200f, 0f);

        Assert.True(Refresh());
        // One box must hold both the old place, y = 0, and the new one, y = -1200 / 200 = -6.
        Assert.Contains(_index.Changed, box => Holds(box, new Vector2(-5f, 0f)) && Holds(box, new Vector2(-5f, -6f)));
        Assert.DoesNotContain(_index.Changed, box => Holds(box, new Vector2(5f, 2f)));
    }

    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(false, 0.4f, false)] // travelling: drawn afresh on top every frame
    [InlineData(false, 1f, true)] // arrived: the wire stays lit, so the cached ground takes it
    public void A_wire_reports_its_selection_and_an_arrived_value_but_not_one_on_its_way(bool select, float progress, bool reported)
    {
        if (select)
        {
            _wire.SetSelect(true);
        }
        else
        {
            _wire.SetLineWireProgress(1f);
            // Written last, so that the case's progress is what the next Refresh finds on the
            // line.
            _wire.m_LineRender!.SetFloat(LineWire.WIRE_PROGRESS, progress);
        }

        Refresh();

        Assert.Equal(reported, WireReported());
    }

    [Fact]
    public void A_value_that_stops_part_way_is_laid_over_the_cached_picture_once_it_has_stood_a_moment_and_reported_when_it_moves_on()
    {
        var line = _wire.m_LineRender!;
        line.SetFloat(LineWire.WIRE_PROGRESS, 0.4f);
        var justStopped = new List<bool>();
        // Runs SettleFrames + 1 times: the first refresh sees the new value, the others see it
        // unchanged, and the last of them reports the stop.
        for (var frame = 0; frame <= BoardIndex.SettleFrames; frame++)
        {
            Refresh();
            Assert.False(WireReported(), "a value on its way or stopping leaves the cached picture as it is");
            justStopped.Add(_index.JustStopped.Any(i => _index.Wires[i].Line == line));
        }

        Assert.Equal([.. Enumerable.Repeat(false, BoardIndex.SettleFrames), true], justStopped);
        Assert.True(WireOf(line).Stopped);
        Assert.Contains(_index.Stopped, i => _index.Wires[i].Line == line);
        // JustStopped lasts for one refresh: with nothing new, the next call returns false and
        // empties it.
        Assert.False(Refresh());
        Assert.Empty(_index.JustStopped);

        line.SetFloat(LineWire.WIRE_PROGRESS, 0.5f);

        Assert.True(Refresh());
        Assert.True(WireReported(), "moving on, it leaves the cached picture");
        Assert.False(WireOf(line).Stopped);
        Assert.Empty(_index.Stopped);
    }

    [Fact]
    public void A_removed_gate_reports_the_place_it_left()
    {
        _right.SceneObject.SetActive(false);

        Refresh();

        Assert.Contains(_index.Changed, box => Holds(box, new Vector2(5f, 2f)));
        Assert.DoesNotContain(_index.Elements, e => e.Transform.IsAncestorOrSelf(_right.Transform));
    }

    /// <summary>
    /// The collection is static, so what is added here outlasts the test. BoardWalkTests calls this
    /// too, as it needs the same split between still and travelling values.
    /// </summary>
    internal static void PolylineDrawerLive()
    {
        // As the desktop renderer registers them: a travelled part is drawn afresh each frame.
        Gatewise.Engine.Rendering.PolylineDrawer.LiveProperties.Add(LineWire.WIRE_PROGRESS);
        Gatewise.Engine.Rendering.PolylineDrawer.LiveProperties.Add(LineWire.WIRE_VALUE);
    }

    /// <summary>
    /// The two points lie just inward of the gates at x = -5 and x = 5, so a box that holds both
    /// spans most of the wire.
    /// </summary>
    private bool WireReported() => _index.Changed.Any(box => Holds(box, new Vector2(-3.5f, 0f)) && Holds(box, new Vector2(3.5f, 2f)));

    /// <summary>
    /// Single throws if the line is missing from the index or listed twice.
    /// </summary>
    private BoardIndex.Wire WireOf(Gatewise.Engine.Rendering.PolylineDrawer line) => _index.Wires.Single(w => w.Line == line);

    private bool Refresh() => _index.Refresh(_board.Game.Engine.Canvases.First(c => c.Mode == CanvasMode.World));

    private static bool Holds(WorldBox box, Vector2 p) => p.X >= box.MinX && p.X <= box.MaxX && p.Y >= box.MinY && p.Y <= box.MaxY;
}

internal static class TransformLineage
{
    /// <summary>
    /// True when "of" is t itself or is met on the way up from t through Parent; past the root the
    /// answer is false. With an element's transform as t and a gate's as "of", it tells whether the
    /// element belongs to that gate.
    /// </summary>
    public static bool IsAncestorOrSelf(this Gatewise.Engine.Scene.Transform t, Gatewise.Engine.Scene.Transform of)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p == of)
            {
                return true;
            }
        }

        return false;
    }
}
