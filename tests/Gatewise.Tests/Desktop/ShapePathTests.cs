using System.Numerics;
using Gatewise.Desktop.Rendering;

namespace Gatewise.Tests.Desktop;

public sealed class ShapePathTests
{
    public static TheoryData<string, ShapePath> Symbols => new()
    {
        { "and", GateSymbols.Fine.And },
        { "or", GateSymbols.Fine.Or },
        { "xor", GateSymbols.Fine.XOr },
        { "nor, coarse", GateSymbols.Coarse.OrShort },
        { "xnor, coarse", GateSymbols.Coarse.XOrShort },
        { "not", GateSymbols.Not },
    };

    [Theory]
    [MemberData(nameof(Symbols))]
    public void Triangles_cover_the_outline_exactly(string name, ShapePath path)
    {
        Assert.Equal((path.Points.Length - 2) * 3, path.Triangles.Length);
        var covered = 0f;
        for (var t = 0; t < path.Triangles.Length; t += 3)
        {
            var a = path.Points[path.Triangles[t]];
            var b = path.Points[path.Triangles[t + 1]];
            var c = path.Points[path.Triangles[t + 2]];
            covered += MathF.Abs(Cross(b - a, c - a)) / 2f;
        }

        Assert.True(MathF.Abs(covered - MathF.Abs(Area(path.Points))) < 1e-4f, $"{name}: {covered} vs {Area(path.Points)}");
    }

    [Fact]
    public void A_concave_outline_keeps_its_notch_empty()
    {
        // A "U": the notch between the arms must not be filled.
        Vector2[] u = [new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];
        var path = new ShapePath(u);

        var notch = new Vector2(1.5f, 2f);
        for (var t = 0; t < path.Triangles.Length; t += 3)
        {
            Assert.False(Inside(notch, u[path.Triangles[t]], u[path.Triangles[t + 1]], u[path.Triangles[t + 2]]));
        }
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(b - a, p - a);
        var d2 = Cross(c - b, p - b);
        var d3 = Cross(a - c, p - c);
        return (d1 > 0 && d2 > 0 && d3 > 0) || (d1 < 0 && d2 < 0 && d3 < 0);
    }

    private static float Area(Vector2[] p)
    {
        var sum = 0f;
        for (var i = 0; i < p.Length; i++)
        {
            sum += Cross(p[i], p[(i + 1) % p.Length]);
        }

        return sum / 2f;
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
