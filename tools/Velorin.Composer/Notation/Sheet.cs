namespace Velorin.Composer.Notation;

/// <summary>Everything that a score says.</summary>
internal sealed class Sheet
{
    /// <summary>Beats a minute.</summary>
    public float Tempo { get; set; } = 120;

    /// <summary>Ticks by which every second sixteenth comes late.</summary>
    public int Swing { get; set; }

    /// <summary>Of the finished piece, in LUFS.</summary>
    public float Loudness { get; set; } = -13;

    /// <summary>Seconds that the reverb takes to fall by 60 dB.</summary>
    public float Room { get; set; } = 2.2f;

    public Ending Ending { get; set; }

    /// <summary>The section with which the preview begins.</summary>
    public Section? Preview { get; set; }

    public Dictionary<string, Instrument> Instruments { get; } = [];

    public OrderedDictionary<string, Instrument> Tracks { get; } = [];

    public Dictionary<string, Phrase> Phrases { get; } = [];

    public OrderedDictionary<string, Section> Sections { get; } = [];

    /// <summary>The sections in playing order, each with its change of key in semitones.</summary>
    public List<(Section Section, int Transpose)> Form { get; } = [];

    public List<ChartOrder> Charts { get; } = [];
}
