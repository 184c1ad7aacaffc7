namespace Velorin.Composer.Notation;

/// <summary>Layers of synthesis and their place in the mix. A track is an instrument with its score's adjustments.</summary>
internal sealed record Instrument(string Name)
{
    public IReadOnlyList<Layer> Layers { get; init; } = [];

    public Role Role { get; init; } = Role.Effect;

    /// <summary>Loudness while it plays, in dB against the other tracks; the mixer measures the track to get there.</summary>
    public float Level { get; init; }

    public float Pan { get; init; }

    public float Reverb { get; init; }

    public float Echo { get; init; }

    /// <summary>How far each kick pushes the track down, 0 to 1.</summary>
    public float Duck { get; init; }

    /// <summary>Hertz below which the track is cleared away to leave room for kick and bass.</summary>
    public float LowCut { get; init; } = 25;

    /// <summary>The bottom of the octave in which chords and their degrees are played.</summary>
    public int Low { get; init; } = 57;

    /// <summary>The share of its written length for which a note is held.</summary>
    public float Gate { get; init; } = 0.92f;

    /// <summary>Seconds that a note takes to slide from the one it follows without a rest.</summary>
    public float Glide { get; init; }

    public bool IsPitched => Role is Role.Lead or Role.Arp or Role.Bass or Role.Chords;

    /// <summary>Applies a line's options; those that are not about the mix adjust the first layer.</summary>
    public Instrument With(ScoreLine line, int firstOption) =>
        line.Options(firstOption).Aggregate(this, (instrument, option) => instrument.With(line, option.Name, option.Value));

    private Instrument With(ScoreLine line, string name, string value) => name switch
    {
        "role" => this with { Role = line.Choice<Role>(value) },
        "level" => this with { Level = line.Real(value) },
        "pan" => this with { Pan = line.Real(value) },
        "reverb" => this with { Reverb = line.Real(value) },
        "echo" => this with { Echo = line.Real(value) },
        "duck" => this with { Duck = line.Real(value) },
        "lowcut" => this with { LowCut = line.Real(value) },
        "low" => this with { Low = Pitch.Read(line, value) },
        "gate" => this with { Gate = line.Real(value) },
        "glide" => this with { Glide = line.Real(value) },
        _ when Layers.Count > 0 => this with { Layers = [Layers[0].With(line, name, value), .. Layers.Skip(1)] },
        _ => throw line.Error($"unknown option '{name}'"),
    };
}
