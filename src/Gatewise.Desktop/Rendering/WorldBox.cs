using System.Numerics;

namespace Gatewise.Desktop.Rendering;

/// <summary>An axis-aligned box in board world units (y up); an empty box has its minimum above its maximum.</summary>
internal readonly record struct WorldBox(float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly WorldBox Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    public bool IsEmpty => MinX > MaxX || MinY > MaxY;

    public bool Intersects(in WorldBox other) =>
        !IsEmpty && !other.IsEmpty && MinX <= other.MaxX && other.MinX <= MaxX && MinY <= other.MaxY && other.MinY <= MaxY;

    public WorldBox Union(in WorldBox other) => IsEmpty ? other : other.IsEmpty ? this
        : new(MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));

    public WorldBox Include(Vector2 p) => IsEmpty ? new(p.X, p.Y, p.X, p.Y)
        : new(MathF.Min(MinX, p.X), MathF.Min(MinY, p.Y), MathF.Max(MaxX, p.X), MathF.Max(MaxY, p.Y));

    public WorldBox Grow(float by) => IsEmpty ? this : new(MinX - by, MinY - by, MaxX + by, MaxY + by);

    /// <summary>The box of a local rectangle's corners mapped by <paramref name="m"/>.</summary>
    public static WorldBox Of(float x, float y, float width, float height, Matrix3x2 m) => Empty
        .Include(Vector2.Transform(new Vector2(x, y), m))
        .Include(Vector2.Transform(new Vector2(x + width, y), m))
        .Include(Vector2.Transform(new Vector2(x + width, y + height), m))
        .Include(Vector2.Transform(new Vector2(x, y + height), m));
}
