using System.Numerics;

namespace Sizzleton.Host.Scene;

/// <summary>An axis-aligned rectangle: (X, Y) is the minimum corner in whatever space it is used in.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - (size.X / 2f), center.Y - (size.Y / 2f), size.X, size.Y);

    /// <summary>A rectangle of the given size placed so that <paramref name="pivot"/> (0..1 across it) is the origin.</summary>
    public static Rect AroundPivot(Vector2 size, Vector2 pivot) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));
    public bool IsEmpty => Width <= 0f || Height <= 0f;

    public bool Contains(Vector2 point) =>
        point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not overlap.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        var max = Vector2.Min(Max, other.Max);
        return max.X <= min.X || max.Y <= min.Y ? new Rect(min.X, min.Y, 0f, 0f) : FromMinMax(min, max);
    }

    /// <summary>The smallest rectangle holding four points (a transformed rectangle's corners).</summary>
    public static Rect Bounds(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
}
