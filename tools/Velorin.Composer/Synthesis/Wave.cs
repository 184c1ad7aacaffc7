namespace Velorin.Composer.Synthesis;

/// <summary>The raw material of a layer.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Pulse,
    Noise,

    /// <summary>Six square waves at unrelated pitches: the stuff of cymbals.</summary>
    Metal,

    /// <summary>A burst of noise circling in a damped delay line: a plucked string.</summary>
    String,
}
