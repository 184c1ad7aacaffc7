/*
 * Stores a corner and a size and derives the far corner, the centre and the tests from them, which
 * presume that neither side is negative.
 */
namespace Velorin.Engine.Maths;

/// <summary>An axis-aligned rectangle given by its lower left corner; y runs up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static readonly Rect Unit = new(0, 0, 1, 1);

    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(Right, Top);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + Size / 2;

    public static Rect Between(Vector2 a, Vector2 b) => At(Vector2.Min(a, b), Vector2.Abs(b - a));

    public static Rect At(Vector2 min, Vector2 size) => new(min.X, min.Y, size.X, size.Y);

    public static Rect Around(Vector2 center, Vector2 size) => At(center - size / 2, size);

    /// <summary>
    /// Points on the edges count as inside, so one on the border of two adjoining rectangles is in
    /// both.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    /// <summary>
    /// Strict, unlike Contains: rectangles that merely share an edge do not overlap.
    /// </summary>
    public bool Overlaps(Rect other) => other.X < Right && other.Right > X && other.Y < Top && other.Top > Y;

    /// <summary>The area common to both; without one, a rectangle of no size.</summary>
    public Rect Intersect(Rect other)
    {
        // Spans 0 to 4 and 6 to 9 give min 6 and a length of 4 - 6 = -2, raised to 0.
        var min = Vector2.Max(Min, other.Min);
        return At(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    public Rect Grow(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);
}
