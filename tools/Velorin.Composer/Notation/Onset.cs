namespace Velorin.Composer.Notation;

/// <summary>A note or chord that a track plays, timed in ticks from the start of the piece.</summary>
internal sealed record Onset(int Tick, int Length, float Velocity, int[] Pitches)
{
    public int End => Tick + Length;

    /// <summary>The pitch that the ear follows.</summary>
    public int Top => Pitches.Max();
}
