using System.Numerics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// The few shapes a picture is painted with, in local units mapped to target pixels by <see cref="Transform"/>
/// (colours premultiplied). The shape painter draws them; a test can record them instead.
/// </summary>
internal interface IPictureCanvas
{
    /// <summary>Local units to target pixels.</summary>
    Matrix3x2 Transform { get; set; }

    /// <summary>Target pixels per local unit along the transformed x axis.</summary>
    float PixelScale { get; }

    /// <summary>A disc, flattened for its size on screen.</summary>
    void FillCircle(Vector2 centre, float radius, XnaColor color);

    /// <summary>A ring along a circle, <paramref name="lineWidth"/> wide.</summary>
    void StrokeCircle(Vector2 centre, float radius, float lineWidth, XnaColor color);

    /// <summary>A rectangle from its lower left corner with round corners.</summary>
    void FillRoundedRect(float x, float y, float width, float height, float radius, XnaColor color);

    /// <summary>The edge of a rounded rectangle, <paramref name="lineWidth"/> wide.</summary>
    void StrokeRoundedRect(float x, float y, float width, float height, float radius, float lineWidth, XnaColor color);

    /// <summary>A closed outline with its triangles worked out beforehand.</summary>
    void FillPath(ShapePath path, XnaColor color);

    /// <summary>A line through points, closed or open (with or without round caps); the width is in local units along x.</summary>
    void StrokePolyline(ReadOnlySpan<Vector2> local, float lineWidth, XnaColor color, bool closed, bool roundCaps);
}
