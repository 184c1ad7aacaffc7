namespace Velorin.Composer.Notation;

/// <summary>One onset of a phrase. With neither pitches nor a degree it strikes the drum, or the whole chord.</summary>
internal sealed record Step(int Tick, int Length, float Velocity, int[]? Pitches = null, int? Degree = null);
