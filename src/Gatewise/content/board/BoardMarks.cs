using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Core;
using Gatewise.Engine;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Levels;
using Gatewise.Ui;

namespace Gatewise.Content.Board;

/// <summary>
/// The marks that explain a verdict on the board, made of ordinary board pictures, labels and lines: a ring
/// round every pin a build error found unwired; for a failed row a ring and an "应为1" badge on each wrong lamp,
/// and a soft band under every wire and a halo under every gate that fed it, back to a ring on each switch it
/// came from. The band and halos lie under the board (first among the content node's children), the rings and
/// badges over it (last); both are destroyed with the verdict.
/// </summary>
public static class BoardMarks
{
    internal const string UNDER_NODE = "VerdictMarksUnder";
    internal const string OVER_NODE = "VerdictMarksOver";

    /// <summary>The band under a traced wire, as wide as so many wires.</summary>
    public const float BAND_WIDTH = 3.4f;

    private static readonly Vector2 s_RingSize = new(LC_BoardParts.PIN_SIZE * 1.6f);
    private static readonly Vector2 s_SourceRingSize = new(LC_BoardParts.PIN_SIZE * 1.35f);
    /// <summary>Wide enough for "should be 0".</summary>
    private static readonly Vector2 s_BadgeSize = new(250f, 70f);
    private static readonly Vector3[] s_BadgeSides = _BadgeSides();
    private static readonly Vector2 s_GateHalo = new(LC_BoardParts.GATE_WIDTH + (2f * LC_BoardParts.HALO_MARGIN));

    private static SceneObject? s_Under;
    private static SceneObject? s_Over;

    static BoardMarks()
    {
        StaticResets.Register(() => s_Under = s_Over = null);
    }

    /// <summary>The levels' drawer of verdicts: these marks.</summary>
    public static IVerdictMarks Drawer { get; } = new MarkDrawer();

    /// <summary>
    /// The holder of a failed row's bands under wires and halos under gates, drawn beneath the board; null while
    /// no such marks are shown (a build error marks only pins). For the views and tests that look for the marks.
    /// </summary>
    public static Transform? Under => s_Under?.Transform;

    /// <summary>
    /// The holder of the rings round pins and the "should be" badges beside wrong lamps, drawn above the board;
    /// null while no verdict is marked.
    /// </summary>
    public static Transform? Over => s_Over?.Transform;

    internal static void Show(Level _level, RunVerdict _verdict)
    {
        Clear();
        switch (_verdict.m_Kind)
        {
            case VerdictKind.BuildError:
                foreach (var pin in _verdict.m_FreePins)
                {
                    _Ring(pin, s_RingSize, "FreePin");
                }

                break;
            case VerdictKind.RowFailed:
                _ShowTrace(_level, _verdict);
                break;
        }
    }

    internal static void Clear()
    {
        _Destroy(ref s_Under);
        _Destroy(ref s_Over);
    }

    private static void _ShowTrace(Level _level, RunVerdict _verdict)
    {
        var trace = WrongValueTrace.From(_level.m_NodeLineIndex, _verdict.m_WrongLamps.Select(w => w.Lamp));
        foreach (var line in trace.m_Wires)
        {
            _Band(line);
        }

        foreach (var gate in trace.m_Gates)
        {
            _GateHalo(gate);
        }

        foreach (var source in trace.m_Sources)
        {
            _Ring(source, s_SourceRingSize, "Source");
        }

        // Badges and rings sit under the over node, which the readables leave out: one look at the board serves
        // every badge.
        List<LayoutRect>? readables = null;
        foreach (var (lamp, expected) in _verdict.m_WrongLamps)
        {
            _Ring(lamp, s_RingSize, "WrongLamp");
            _Badge(lamp, VerdictTexts.ShouldBeText(expected), ref readables);
        }
    }

    private static void _Band(LineWire _line)
    {
        if (_line.m_LineRender is not { PositionCount: > 1 } wire || _Node(ref s_Under, UNDER_NODE, first: true) is not { } under)
        {
            return;
        }

        var band = new SceneObject("TraceBand", under).AddComponent<PolylineDrawer>();
        for (var i = 0; i < wire.PositionCount; i++)
        {
            band.AddPosition(wire.Points[i]);
        }

        band.Width = wire.Width * BAND_WIDTH;
        band.Color = LC_BoardLook.TRACE_BAND;
    }

    private static void _GateHalo(Gate _gate)
    {
        if (_Node(ref s_Under, UNDER_NODE, first: true) is not { } under)
        {
            return;
        }

        var size = _gate.m_SelectFlag?.GetComponent<RectLayout>()?.SizeDelta ?? s_GateHalo;
        var halo = LC_BoardParts.Picture("TraceGate", under, SpriteNames.Halo, LC_BoardLook.TRACE_HALO, size, Vector3.Zero);
        halo.Transform.Position = _gate.Transform.Position;
    }

    private static void _Ring(NodePoint _pin, Vector2 _size, string _name)
    {
        if (_Node(ref s_Over, OVER_NODE, first: false) is not { } over)
        {
            return;
        }

        var ring = LC_BoardParts.Picture(_name, over, SpriteNames.Ring, LC_BoardLook.TRACE_MARK, _size, Vector3.Zero);
        ring.Transform.Position = _pin.Transform.Position;
    }

    /// <summary>
    /// A badge beside the lamp saying the value it should have shown, on the first side (right, left, above,
    /// below, then further out) where it covers no pin and no label of the board: a lamp bank's neighbour, such as the adder's
    /// result, keeps its number readable. With every side taken it goes where it covers least.
    /// </summary>
    private static void _Badge(NodePoint _lamp, TextRef _text, ref List<LayoutRect>? _readables)
    {
        if (_Node(ref s_Over, OVER_NODE, first: false) is not { } over || LC_WorldManager.Instance.m_ContentNode is not { } content)
        {
            return;
        }

        var badge = LC_BoardParts.Picture("ShouldBe", over, SpriteNames.Pill, LC_BoardLook.TRACE_MARK, s_BadgeSize, Vector3.Zero);
        LC_BoardParts.Label("Text", badge.Transform, _text, 40f, LC_BoardLook.TEXT_DARK, s_BadgeSize, Vector3.Zero);
        var lamp = over.InverseTransformPoint(_lamp.Transform.Position);
        var readables = _readables ??= BoardReadables.Boxes(content.Transform, over);
        var best = (Covered: int.MaxValue, At: lamp + s_BadgeSides[0]);
        foreach (var side in s_BadgeSides)
        {
            badge.Transform.LocalPosition = lamp + side;
            var covered = ScreenBox.Of(badge.SceneObject) is { } box ? BoardReadables.Covered(box, readables) : 0;
            if (covered < best.Covered)
            {
                best = (covered, lamp + side);
            }

            if (covered == 0)
            {
                break;
            }
        }

        badge.Transform.LocalPosition = best.At;
    }

    /// <summary>
    /// Offsets of a badge's centre from its lamp, clear of the lamp's ring, in the order they are tried: the four
    /// sides, the corners, then both again twice as far out, past a neighbour that sits close.
    /// </summary>
    private static Vector3[] _BadgeSides()
    {
        var across = ((LC_BoardParts.PIN_SIZE + s_BadgeSize.X) * 0.5f) + 30f;
        var up = ((LC_BoardParts.PIN_SIZE + s_BadgeSize.Y) * 0.5f) + 30f;
        var near = new[] { new Vector3(across, 0f, 0f), new Vector3(-across, 0f, 0f), new Vector3(0f, up, 0f), new Vector3(0f, -up, 0f) };
        var corners = new[] { new Vector3(across, up, 0f), new Vector3(-across, up, 0f), new Vector3(across, -up, 0f), new Vector3(-across, -up, 0f) };
        return near.Concat(corners).Concat(near.Select(v => v * 2f)).Concat(corners.Select(v => v * 2f)).ToArray();
    }

    /// <summary>The marks' holder under the board content node, made on first use and put first or last.</summary>
    private static Transform? _Node(ref SceneObject? _node, string _name, bool first)
    {
        if (_node is null || _node.IsDestroyed)
        {
            var content = LC_WorldManager.Instance.m_ContentNode;
            if (content is null)
            {
                return null;
            }

            _node = new SceneObject(_name, content.Transform);
            if (first)
            {
                _node.Transform.SetAsFirstSibling();
            }
        }

        return _node.Transform;
    }

    private static void _Destroy(ref SceneObject? _node)
    {
        if (_node is not null)
        {
            SceneObject.Destroy(_node);
        }

        _node = null;
    }

    private sealed class MarkDrawer : IVerdictMarks
    {
        public void Show(Level level, RunVerdict verdict) => BoardMarks.Show(level, verdict);

        public void Clear() => BoardMarks.Clear();
    }
}
