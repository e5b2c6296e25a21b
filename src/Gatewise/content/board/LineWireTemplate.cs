using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Core;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;

namespace Gatewise.Content.Board;

/// <summary>
/// The wire: a polyline in world units whose "_WireProgress" and "_Select" values say how far a value has
/// travelled and whether the wire is selected, and a small arrow that points from start to end.
/// </summary>
internal static class LineWireTemplate
{
    public const float WIRE_WIDTH = 0.05f;
    public static readonly Vector2 ARROW_SIZE = new(44f, 44f);

    [Template("LineWire")]
    public static SceneObject Build()
    {
        var root = new SceneObject("LineWire");
        var line = root.AddComponent<LineWire>();
        var drawer = root.AddComponent<PolylineDrawer>();
        drawer.Width = WIRE_WIDTH;
        drawer.Color = LC_BoardLook.WIRE_IDLE;
        drawer.SetFloat(LineWire.WIRE_PROGRESS, 0f);
        drawer.SetFloat(LineWire.SELECT, 0f);
        line.m_LineRender = drawer;
        line.m_ImageArrow = LC_BoardParts.Picture("ImageArrow", root.Transform, IconNames.IconArrowRight,
            LineWire.ARROW_IDLE, ARROW_SIZE, Vector3.Zero);
        return root;
    }
}
