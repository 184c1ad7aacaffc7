namespace Velorin.Composer.Notation;

/// <summary>The course of a track's low-pass filter through a part, from 0 (shut) to 1 (open).</summary>
internal readonly record struct Sweep(float From, float To)
{
    public static readonly Sweep None = new(1, 1);
    public static readonly Sweep Opening = new(0.2f, 1);
    public static readonly Sweep Closing = new(1, 0.15f);
    public static readonly Sweep Muffled = new(0.4f, 0.4f);
}
