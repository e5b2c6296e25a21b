/*
 * Tests what SceneWalk hands to a painter, using a real board, a BoardIndex and a RecordingPainter
 * whose recorded calls are then examined. Walk runs a board frame, refreshes the index and walks
 * the chosen layers, so repeated calls let a stopped value or a moved gate settle. Painted walks
 * again without a frame or refresh, to show other layers of the same state. Both empty the
 * recorded calls first, so the list holds the latest walk alone.
 */
using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Core;
using Gatewise.Desktop.Rendering;
using Gatewise.Engine.Ui;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Desktop.Rendering;

/// <summary>
/// The board as the walk hands it to a painter, on a real board of the game's templates, without a window:
/// what is in sight is painted once in layer order, what is not is left out, and a wire behind a gate shows.
/// </summary>
public sealed class BoardWalkTests : IDisposable
{
    private const int Width = 1920;
    private const int Height = 1080;
    /// <summary>
    /// The window shows 1920 / 60 = 32 by 1080 / 60 = 18 world units. At 200 board units to a world
    /// unit, a camera at the origin sees board x from -3200 to 3200 and y from -1800 to 1800.
    /// </summary>
    private const float PixelsPerWorld = 60f;

    /// <summary>
    /// The body picture expected for each gate type. Both adders share one picture, so it must be
    /// painted twice when both are in sight; the test compares sorted lists, which keep such
    /// duplicates.
    /// </summary>
    private static readonly (GateType Type, string Sprite)[] s_kinds =
    [
        (GateType.NotGate, BoardPictureNames.GateNot), (GateType.AndGate, BoardPictureNames.GateAnd), (GateType.OrGate, BoardPictureNames.GateOr),
        (GateType.NAndGate, BoardPictureNames.GateNAnd), (GateType.NOrGate, BoardPictureNames.GateNOr), (GateType.XOrGate, BoardPictureNames.GateXOr),
        (GateType.XNOrGate, BoardPictureNames.GateXNOr), (GateType.HalfAdder, BoardPictureNames.AdderBox), (GateType.FullAdder, BoardPictureNames.AdderBox),
    ];

    private readonly BoardDriver _board = BoardDriver.Bare();
    private readonly BoardIndex _index = new();
    private readonly RecordingPainter _painter = new();

    public BoardWalkTests() => BoardIndexTests.PolylineDrawerLive();

    public void Dispose() => _board.Dispose();

    [Fact]
    public void Every_gate_kind_in_sight_is_painted_once_and_the_layers_keep_their_order()
    {
        // The nine gates stand 600 apart from -2400 to 2400, which is -12 to 12 world units and so
        // within the 16 visible on either side.
        var gates = s_kinds.Select((k, i) => _board.Gate<Gate>(k.Type, -2400f + (i * 600f), 0f)).ToList();
        var lit = _board.Lay(Pin(gates[0], NodeType.OutPut), Pin(gates[1], NodeType.InPut));
        _board.Lay(Pin(gates[1], NodeType.OutPut), Pin(gates[2], NodeType.InPut));
        lit.m_LineRender!.SetFloat(LineWire.WIRE_PROGRESS, 0.5f);

        Walk(Vector2.Zero, BoardLayers.All);

        var bodies = _painter.Of("image").Where(c => GamePictures.IsBody(c.Name)).Select(c => c.Name).ToList();
        Assert.Equal(s_kinds.Select(k => k.Sprite).Order(), bodies.Order());
        // Wire calls go by their part and the others by their kind, so one list shows the order of
        // the layers.
        var kinds = _painter.Calls.Select(c => c.Kind == "wire" ? c.Name : c.Kind).ToList();
        // Both wires have a resting part, but just the one set to half progress adds a travelling
        // part.
        Assert.Equal(2, kinds.Count(k => k == nameof(WirePart.Rest)));
        Assert.Single(kinds, nameof(WirePart.Travelling));
        Assert.True(kinds.LastIndexOf("dot") < kinds.IndexOf(nameof(WirePart.Rest)), "the grid lies under the wires");
        Assert.True(kinds.LastIndexOf(nameof(WirePart.Rest)) < kinds.IndexOf("image"), "elements lie over the wires");
        // Images may follow the travelling value, such as an arrow painted again over it, so the
        // check that labels come after shapes stops there.
        var stillBoard = kinds.Take(kinds.IndexOf(nameof(WirePart.Travelling))).ToList();
        Assert.True(stillBoard.LastIndexOf("image") < stillBoard.IndexOf("text"), "the board's labels come after all of its shapes");
        Assert.True(kinds.LastIndexOf("text") < kinds.IndexOf(nameof(WirePart.Travelling)), "a value on its way is drawn over the still board");
    }

    [Theory]
    [InlineData(0.5f, nameof(WirePart.Travelling))]
    [InlineData(1f, nameof(WirePart.Lit))] // arrived: part of the still board, beneath the pins
    [InlineData(0f, null)]
    public void A_value_on_its_way_is_drawn_on_top_and_an_arrived_one_beneath_the_elements(float progress, string? part)
    {
        var from = _board.Gate<Gate>(GateType.AndGate, -900f, 0f);
        var to = _board.Gate<Gate>(GateType.OrGate, 900f, 0f);
        _board.Lay(Pin(from, NodeType.OutPut), Pin(to, NodeType.InPut)).m_LineRender!.SetFloat(LineWire.WIRE_PROGRESS, progress);

        Walk(Vector2.Zero, BoardLayers.Ground | BoardLayers.Elements);
        // ToList copies the names now; left as a query, it would run over the calls of the second
        // walk.
        var still = _painter.Calls.Where(c => c.Kind == "wire").Select(c => c.Name).ToList();
        _painter.Calls.Clear();
        Walk(Vector2.Zero, BoardLayers.Lit);
        var onTop = _painter.Calls.Where(c => c.Kind == "wire").Select(c => c.Name).ToList();

        // For progress 0 the part is null, so both checks expect nothing: no lit part in the still
        // layers and no wire on top.
        Assert.Equal(part == nameof(WirePart.Lit), still.Contains(nameof(WirePart.Lit)));
        Assert.Equal(part == nameof(WirePart.Travelling) ? [nameof(WirePart.Travelling)] : Array.Empty<string>(), onTop);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_value_drawn_over_the_elements_leaves_its_wires_arrow_on_top_where_the_arrow_stands(bool stopped)
    {
        var layer = stopped ? BoardLayers.Stopped : BoardLayers.Lit;
        var from = _board.Gate<Gate>(GateType.AndGate, -900f, 0f);
        var to = _board.Gate<Gate>(GateType.OrGate, 900f, 0f);
        var wire = _board.Lay(Pin(from, NodeType.OutPut), Pin(to, NodeType.InPut));
        wire.m_LineRender!.SetFloat(LineWire.WIRE_PROGRESS, 0.96f);
        // Runs for the stopped case alone, where SettleFrames + 1 walks let the value settle. In
        // the other case the condition fails at once, because a settled value would leave the Lit
        // layer.
        for (var frame = 0; layer == BoardLayers.Stopped && frame <= BoardIndex.SettleFrames; frame++)
        {
            Walk(Vector2.Zero, BoardLayers.Lit);
        }

        Walk(Vector2.Zero, BoardLayers.Elements);
        // The arrow is recognised by its source object, and its place in the element layer is kept
        // to compare with the second painting.
        var still = Assert.Single(_painter.Of("image"), c => c.Source == wire.m_ImageArrow);
        Walk(Vector2.Zero, layer);

        var kinds = _painter.Calls.Select(c => c.Kind == "wire" ? c.Name : c.Source == wire.m_ImageArrow ? "arrow" : c.Kind).ToList();
        // These two calls are the whole layer: the value, then the arrow at the same pixel as
        // before, with no other element painted again.
        Assert.Equal([nameof(WirePart.Travelling), "arrow"], kinds);
        Assert.Equal(still.Pixel, _painter.Calls[1].Pixel);
    }

    [Fact]
    public void A_value_stopped_part_way_is_drawn_over_the_elements_with_the_cached_layers_not_on_top()
    {
        var from = _board.Gate<Gate>(GateType.AndGate, -900f, 0f);
        var to = _board.Gate<Gate>(GateType.OrGate, 900f, 0f);
        _board.Lay(Pin(from, NodeType.OutPut), Pin(to, NodeType.InPut)).m_LineRender!.SetFloat(LineWire.WIRE_PROGRESS, 0.5f);
        for (var frame = 0; frame <= BoardIndex.SettleFrames; frame++)
        {
            Walk(Vector2.Zero, BoardLayers.Lit);
        }

        // The names are copied before the next Painted call empties the shared list. No refresh
        // comes between the two, so the wire is in the same stopped state for both.
        var cached = Painted(BoardLayers.Ground | BoardLayers.Elements | BoardLayers.Stopped).Select(c => c.Kind == "wire" ? c.Name : c.Kind).ToList();

        Assert.DoesNotContain(Painted(BoardLayers.Lit), c => c.Kind == "wire");
        Assert.Single(cached, nameof(WirePart.Travelling));
        Assert.True(cached.LastIndexOf("text") < cached.IndexOf(nameof(WirePart.Travelling)), "it lies where a value on its way would");
    }

    [Fact]
    public void Stopped_values_are_drawn_in_the_order_they_stopped_as_they_were_laid_over_the_cached_picture()
    {
        var from = _board.Gate<Gate>(GateType.AndGate, -900f, 0f);
        var to = _board.Gate<Gate>(GateType.OrGate, 900f, 0f);
        var wires = new[] { _board.Lay(Pin(from, NodeType.OutPut), Pin(to, NodeType.InPut)), _board.Lay(Pin(from, NodeType.OutPut), Pin(to, NodeType.InPut, 1)) };
        foreach (var wire in wires)
        {
            wire.SetLineWireProgress(0f); // the values are set by hand, not carried by the game
        }

        var (first, second) = (wires[0].m_LineRender!, wires[1].m_LineRender!);
        // The wire laid second gets its value one walk earlier, so it also settles one walk
        // earlier. Drawing in the order of laying would give the opposite result.
        second.SetFloat(LineWire.WIRE_PROGRESS, 0.5f);
        Walk(Vector2.Zero, BoardLayers.Lit);
        first.SetFloat(LineWire.WIRE_PROGRESS, 0.5f);
        // Makes SettleFrames + 2 passes. The second wire settles on pass SettleFrames and the
        // first on the one after, which leaves a pass to spare with both stopped.
        for (var frame = 0; frame <= BoardIndex.SettleFrames + 1; frame++)
        {
            Walk(Vector2.Zero, BoardLayers.Lit);
        }

        var stopped = Painted(BoardLayers.Stopped).Where(c => c.Kind == "wire").Select(c => c.Source).ToList();

        Assert.Equal([second, first], stopped);
    }

    [Theory]
    [InlineData(0f, 0f, 3)]
    [InlineData(-6f, 0f, 2)] // the left two gates: the right one is past the window's edge
    [InlineData(0f, 40f, 0)] // far above the board
    [InlineData(60f, 0f, 0)]
    public void Only_what_is_in_sight_is_painted(float cameraX, float cameraY, int bodiesPainted)
    {
        // The gates stand at world x -12, 0 and 12, and the view is 32 wide. A camera at -6 sees
        // from -22 to 10 and loses the gate at 12; one at 60 sees from 44 to 76, past all three.
        foreach (var x in new[] { -2400f, 0f, 2400f })
        {
            _board.Gate<Gate>(GateType.AndGate, x, 0f);
        }

        Walk(new Vector2(cameraX, cameraY), BoardLayers.Elements);

        Assert.Equal(bodiesPainted, _painter.Of("image").Count(c => c.Name == BoardPictureNames.GateAnd));
        // The margin of 200 pixels leaves room for images placed outside the window that still
        // reach into it.
        Assert.All(_painter.Of("image"), c => Assert.InRange(c.Pixel.X, -200f, Width + 200f));
    }

    [Theory]
    [InlineData(0f, true)] // straight through the middle gate's body
    [InlineData(900f, false)] // the middle gate stands well below the wire
    public void A_wire_behind_a_gate_shows_faintly_across_its_body_alone(float middleGateY, bool traced)
    {
        var left = _board.Gate<Gate>(GateType.AndGate, -1500f, 0f);
        // A middle gate at 900 is 4.5 world units, or 270 pixels, away from the line between the
        // outer gates, so its body does not meet the wire.
        var middle = _board.Gate<Gate>(GateType.OrGate, 0f, middleGateY);
        var right = _board.Gate<Gate>(GateType.NotGate, 1500f, 0f);
        _board.Lay(Pin(left, NodeType.OutPut), Pin(right, NodeType.InPut));

        Walk(Vector2.Zero, BoardLayers.Elements);

        var faint = _painter.Of("wire").Where(c => c.Name == nameof(WirePart.Faint)).ToList();
        Assert.Equal(traced ? 1 : 0, faint.Count);
        if (traced)
        {
            var body = _painter.Of("image").Single(c => c.Source is Image { Sprite: BoardPictureNames.GateOr });
            // The clip must hold the body's x and stay under 150 pixels each way. The outer gates
            // are 3000 / 200 × 60 = 900 pixels apart, so a trace along the whole wire would fail.
            var clip = faint[0].Clip!.Value;
            Assert.InRange(body.Pixel.X, clip.Left, clip.Right);
            Assert.True(clip.Width < 150 && clip.Height < 150, $"the trace is held to the body, not {clip}");
        }

        Assert.NotNull(middle);
    }

    [Fact]
    public void A_dragged_gate_is_painted_above_every_other_until_it_has_been_still_a_moment()
    {
        // Created before the other two, so being painted last cannot come from the order of
        // creation.
        var dragged = _board.Gate<Gate>(GateType.XOrGate, -600f, 0f);
        _board.Gate<Gate>(GateType.AndGate, 0f, 0f);
        _board.Gate<Gate>(GateType.OrGate, 600f, 0f);

        // Moves the gate to -450, -300 and -150, with a walk after each move so that the index
        // sees it in motion.
        for (var step = 1; step <= 3; step++)
        {
            dragged.Transform.LocalPosition = new Vector3(-600f + (step * 150f), 0f, 0f);
            Walk(Vector2.Zero, BoardLayers.All);
        }

        Assert.Equal(BoardPictureNames.GateXOr, LastBody());
        // Painted does not refresh the index, so the gate still counts as moving here; a Walk
        // would already be its first still frame.
        Assert.DoesNotContain(Painted(BoardLayers.Ground | BoardLayers.Lit | BoardLayers.Elements), c => c.Name == BoardPictureNames.GateXOr);

        // The last walk of the drag saw the final position, so SettleFrames further walks are
        // enough, without the extra pass used where a value has only just been set.
        for (var still = 0; still < BoardIndex.SettleFrames; still++)
        {
            Walk(Vector2.Zero, BoardLayers.All);
        }

        // Once settled, the gate is back among the elements exactly once, and the moving layer has
        // no image left, so it is not painted twice.
        Assert.Single(Painted(BoardLayers.Elements), c => c.Name == BoardPictureNames.GateXOr);
        Assert.DoesNotContain(Painted(BoardLayers.Moving), c => c.Kind == "image");
    }

    /// <summary>
    /// Later calls paint over earlier ones, so the last body is the topmost gate. Images that are
    /// not gate bodies, such as arrows, are passed over.
    /// </summary>
    private string LastBody() => _painter.Of("image").Last(c => GamePictures.IsBody(c.Name)).Name;

    /// <summary>
    /// Uses the index as the last Walk left it, with the camera at the origin. The result is the
    /// painter's own list, which the next Painted or Walk empties, so a caller that needs it for
    /// longer must copy it.
    /// </summary>
    private List<RecordingPainter.Call> Painted(BoardLayers layers)
    {
        _painter.Calls.Clear();
        var walk = new SceneWalk();
        walk.Begin(_painter, Width, Height, null);
        walk.Board(_index, BoardView.OfCamera(Vector2.Zero, PixelsPerWorld, Width, Height), layers);
        return _painter.Calls;
    }

    /// <summary>
    /// The order matters: the board frame runs first so that the refresh picks up its results, and
    /// the scene walk then reads the refreshed index. The camera centre is in world units. Each
    /// call counts as one frame towards settling.
    /// </summary>
    private void Walk(Vector2 cameraCentre, BoardLayers layers)
    {
        _board.Frame();
        var canvas = _board.Game.Engine.Canvases.First(c => c.Mode == CanvasMode.World);
        _index.Refresh(canvas);
        _painter.Calls.Clear();
        var walk = new SceneWalk();
        walk.Begin(_painter, Width, Height, null);
        walk.Board(_index, BoardView.OfCamera(cameraCentre, PixelsPerWorld, Width, Height), layers);
    }

    /// <summary>
    /// Counts from zero among the gate's pins of the given type, in GetNodePoints order, and throws
    /// if there are too few.
    /// </summary>
    private static NodePoint Pin(Gate gate, NodeType type, int nth = 0) => gate.GetNodePoints().Where(p => p.m_NodeType == type).ElementAt(nth);
}
