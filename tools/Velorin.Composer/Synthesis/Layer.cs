namespace Velorin.Composer.Synthesis;

/// <summary>
/// One strand of an instrument: oscillators, then drive, a filter and an envelope. Times are seconds; decays and releases
/// are the time in which a value falls to about a third.
/// </summary>
internal sealed record Layer(Wave Wave)
{
    public float Gain { get; init; } = 1;

    /// <summary>Semitones above the note played.</summary>
    public float Tune { get; init; }

    /// <summary>A pitch that stands in for middle C, by which drums are tuned.</summary>
    public float? Hertz { get; init; }

    /// <summary>Oscillators, spread across the stereo field and over plus and minus so many cents.</summary>
    public (int Count, float Cents) Unison { get; init; } = (1, 0);

    /// <summary>The share of a pulse's period that is high.</summary>
    public float Width { get; init; } = 0.5f;

    /// <summary>Frequency modulation of a sine: its depth in radians, the modulator's ratio and the depth's decay.</summary>
    public (float Depth, float Ratio, float Decay) Fm { get; init; } = (0, 1, 1);

    /// <summary>The note starts this far from its pitch and falls back.</summary>
    public (float Semitones, float Decay) Bend { get; init; } = (0, 1);

    /// <summary>Cents; it sets in gradually, as a singer's does.</summary>
    public float Vibrato { get; init; }

    /// <summary>How far pitch and cutoff travel over the length of the note.</summary>
    public (float Semitones, float Octaves) Rise { get; init; }

    public float Drive { get; init; }

    public (FilterKind Kind, float Hertz, float Resonance)? Filter { get; init; }

    /// <summary>How far the cutoff follows the note's pitch, 0 to 1.</summary>
    public float Follow { get; init; }

    /// <summary>The filter starts this far above its cutoff and falls back.</summary>
    public (float Octaves, float Decay) Pluck { get; init; } = (0, 1);

    /// <summary>A swing of the cutoff and of the modulation's depth, in time with the music.</summary>
    public (float Octaves, float PerBeat) Wobble { get; init; }

    public Envelope Envelope { get; init; } = new(0.002f, 0.2f, 1, 0.03f);

    /// <summary>Seconds after the note's start at which this layer begins.</summary>
    public float Delay { get; init; }

    public static Layer Read(ScoreLine line) => line.Options(1).Aggregate(
        new Layer(line.Choice<Wave>(line.Word(0))), (layer, option) => layer.With(line, option.Name, option.Value));

    public Layer With(ScoreLine line, string name, string value) => (name, value.Split(',').Select(line.Real).ToArray()) switch
    {
        ("gain", [var gain]) => this with { Gain = gain },
        ("tune", [var semitones]) => this with { Tune = semitones },
        ("hz", [var hertz]) => this with { Hertz = hertz },
        ("unison", [var count, var cents]) => this with { Unison = ((int)count, cents) },
        ("width", [var width]) => this with { Width = width },
        ("fm", [var depth, var ratio, var decay]) => this with { Fm = (depth, ratio, decay) },
        ("bend", [var semitones, var decay]) => this with { Bend = (semitones, decay) },
        ("vibrato", [var cents]) => this with { Vibrato = cents },
        ("rise", [var semitones, var octaves]) => this with { Rise = (semitones, octaves) },
        ("drive", [var drive]) => this with { Drive = drive },
        ("lp", [var hertz, var resonance]) => this with { Filter = (FilterKind.Low, hertz, resonance) },
        ("lp4", [var hertz, var resonance]) => this with { Filter = (FilterKind.Steep, hertz, resonance) },
        ("bp", [var hertz, var resonance]) => this with { Filter = (FilterKind.Band, hertz, resonance) },
        ("hp", [var hertz, var resonance]) => this with { Filter = (FilterKind.High, hertz, resonance) },
        ("follow", [var follow]) => this with { Follow = follow },
        ("pluck", [var octaves, var decay]) => this with { Pluck = (octaves, decay) },
        ("wobble", [var octaves, var perBeat]) => this with { Wobble = (octaves, perBeat) },
        ("env", [var attack, var decay, var sustain, var release]) => this with { Envelope = new(attack, decay, sustain, release) },
        ("hit", [var hold, var decay]) => this with { Envelope = Envelope.Struck(hold, decay) },
        ("swell", [var release]) => this with { Envelope = new Envelope(0, 1, 1, release) { Swells = true } },
        ("delay", [var seconds]) => this with { Delay = seconds },
        _ => throw line.Error($"unknown option '{name}={value}', or the wrong number of values"),
    };
}
