namespace Velorin.Engine.Maths;

/// <summary>A distance from each side of a rectangle: a padding or the border of a nine-slice.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float all)
        : this(all, all, all, all)
    {
    }

    public Vector2 Total => new(Left + Right, Top + Bottom);
}
