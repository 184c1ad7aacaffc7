namespace Velorin.Composer.Synthesis;

/// <summary>The course of a note's volume, in seconds. Without a release it rings out however short the note is.</summary>
internal sealed record Envelope(float Attack, float Decay, float Sustain, float? Release)
{
    /// <summary>After this many decay times a sound is 60 dB down.</summary>
    private const float DecaysToSilence = 7;

    /// <summary>Seconds at full volume before the decay begins.</summary>
    public float Hold { get; init; }

    /// <summary>Grows through the whole note in place of an attack.</summary>
    public bool Swells { get; init; }

    public static Envelope Struck(float hold, float decay) => new(0.0004f, decay, 0, null) { Hold = hold };

    public float Duration(float held) =>
        Release is { } release ? held + release * DecaysToSilence : Attack + Hold + Decay * DecaysToSilence;

    public float At(float time, float held)
    {
        if (Release is { } release && time > held)
        {
            return At(held, held) * MathF.Exp((held - time) / release);
        }

        if (Swells)
        {
            return time * time / (held * held);
        }

        return time < Attack
            ? time / Attack
            : Sustain + (1 - Sustain) * MathF.Exp(-Math.Max(0, time - Attack - Hold) / Decay);
    }
}
