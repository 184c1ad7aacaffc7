namespace Velorin.Composer.Notation;

/// <summary>A stretch of a piece (a verse, a drop) that sounds and is charted the same whenever the form calls for it.</summary>
internal sealed record Section(int Bars)
{
    /// <summary>For each bar, the chords that share it evenly; repeated when the section is longer.</summary>
    public Chord[][] Chords { get; set; } = [[new Chord(0, [4, 7])]];

    public List<Part> Parts { get; init; } = [];

    /// <summary>Decibels at its start and at its end: a drop needs something quieter to rise from.</summary>
    public (float From, float To) Volume { get; set; }

    /// <summary>Ticks at its end in which only leads and effects play on.</summary>
    public int Breath { get; set; }

    public Stage Stage { get; set; } = new();

    /// <summary>Chart notes written by hand, timed from the section's start.</summary>
    public List<ChartNote> WrittenNotes { get; init; } = [];

    public Chord ChordAt(int tick)
    {
        var bar = Chords[tick / Ticks.Bar % Chords.Length];
        return bar[tick % Ticks.Bar * bar.Length / Ticks.Bar];
    }
}
