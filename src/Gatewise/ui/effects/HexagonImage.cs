using System.Numerics;
using Gatewise.Engine.Ui;

namespace Gatewise.Ui.Effects;

/// <summary>
/// An image drawn as a hexagon with points at the top and bottom, exactly as wide as its rectangle, that
/// only takes presses inside the hexagon (while it has a sprite).
/// </summary>
public sealed class HexagonImage : Graphic
{
    /// <summary>Half the square root of three: the apothem of a unit hexagon.</summary>
    private const float Apothem = 0.86602545f;

    /// <summary>Number of rim vertices generated; at least 6.</summary>
    public int segements = 7;

    /// <summary>Inner outline for the hit test; never filled.</summary>
    public List<Vector2> innerVertices = new();

    /// <summary>Rim of the last built mesh in local coordinates; the hit-test outline.</summary>
    public List<Vector2> outterVertices = new();

    /// <summary>The rim of a hexagon of circumradius 1, from the bottom point anticlockwise.</summary>
    private static readonly Vector2[] s_unitRim =
    [
        new(0, -1), new(-Apothem, -0.5f), new(-Apothem, 0.5f), new(0, 1), new(Apothem, 0.5f), new(Apothem, -0.5f),
    ];

    /// <summary>
    /// The picture the hexagon is drawn with; empty draws the plain colour, and then the whole rectangle takes presses.
    /// </summary>
    public string Sprite { get; set; } = string.Empty;

    /// <summary>A picture drawn instead of <see cref="Sprite"/> while it is not empty.</summary>
    public string OverrideSprite { get; set; } = string.Empty;

    private string ActiveSprite => OverrideSprite.Length > 0 ? OverrideSprite : Sprite;

    /// <summary>
    /// Builds the shape: the rim vertices from the bottom point anticlockwise, around the centre at the pivot.
    /// The renderer fills the rim as a polygon.
    /// </summary>
    public void OnPopulateMesh()
    {
        innerVertices.Clear();
        outterVertices.Clear();
        var r = Rect.Width / 2f / Apothem;
        for (var i = 0; i < segements; i++)
        {
            // Vertices past the sixth repeat the last one.
            outterVertices.Add(s_unitRim[Math.Min(i, s_unitRim.Length - 1)] * r);
        }
    }

    /// <inheritdoc/>
    public override bool GetShape(List<Vector2> polygon)
    {
        OnPopulateMesh();
        polygon.AddRange(outterVertices);
        return true;
    }

    /// <inheritdoc/>
    public override bool HitTest(Vector2 localPoint) => IsRaycastLocationValid(localPoint);

    /// <summary>Without a sprite the whole rectangle counts; with one, only points inside the outline.</summary>
    public bool IsRaycastLocationValid(Vector2 localPoint)
    {
        if (ActiveSprite.Length == 0)
        {
            return Rect.Contains(localPoint);
        }

        return Contains(localPoint);
    }

    /// <summary>Odd number of crossings of a ray towards +x with the two outlines: inside.</summary>
    public bool Contains(Vector2 p) => ((RayCrossing(p, innerVertices) + RayCrossing(p, outterVertices)) & 1) == 1;

    /// <summary>
    /// How many edges of the closed outline <paramref name="vertices"/> a ray from <paramref name="p"/> towards +x
    /// crosses. An edge counts for a y from its lower end up to, not including, its upper end; horizontal edges never
    /// count. An empty outline gives 0.
    /// </summary>
    public static int RayCrossing(Vector2 p, List<Vector2> vertices)
    {
        var crossings = 0;
        for (var i = 0; i < vertices.Count; i++)
        {
            var v1 = vertices[i];
            var v2 = vertices[(i + 1) % vertices.Count];
            if (v1.Y == v2.Y)
            {
                continue;
            }

            var within = (p.Y >= v1.Y && p.Y < v2.Y) || (p.Y >= v2.Y && p.Y < v1.Y);
            if (within && p.X < v1.X + ((v2.X - v1.X) * (p.Y - v1.Y) / (v2.Y - v1.Y)))
            {
                crossings++;
            }
        }

        return crossings;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => OnPopulateMesh();
}
