namespace Velorin.Composer.Charting;

/// <summary>What a chart may ask of the player. Gaps are seconds, so that a difficulty feels alike at every tempo.</summary>
/// <param name="Name">As in the score and in the chart's id.</param>
/// <param name="Gap">The least time between two strokes that do not fall together.</param>
/// <param name="KeyGap">The least time between two strokes of one key.</param>
/// <param name="SideGap">The least time between two strokes on a pad, or two moves of a mixer.</param>
internal sealed record Difficulty(string Name, double Gap, double KeyGap, double SideGap)
{
    public static readonly IReadOnlyDictionary<string, Difficulty> All = new Difficulty[]
    {
        new("basic", Gap: 0.6, KeyGap: 0.3, SideGap: 1.5) { Width = 2, Keys = 1, Fill = Ticks.Half },
        new("normal", Gap: 0.28, KeyGap: 0.28, SideGap: 0.9) { Width = 2, Fill = Ticks.Half, Chords = 4 * Ticks.Bar },
        new("hard", Gap: 0.185, KeyGap: 0.27, SideGap: 0.6) { Fill = Ticks.Beat, Chords = Ticks.Bar },
        new("mega", Gap: 0.12, KeyGap: 0.22, SideGap: 0.3) { Chords = Ticks.Half, Fingers = true },
        new("giga", Gap: 0.085, KeyGap: 0.19, SideGap: 0.2) { Chords = Ticks.Beat, Fingers = true, Stream = 0.65 },
        new("tera", Gap: 0.07, KeyGap: 0.15, SideGap: 0.15) { Chords = Ticks.Beat, Fingers = true, Stream = 1.2, Keys = 3 },
    }.ToDictionary(difficulty => difficulty.Name);

    /// <summary>Lanes that a note covers; any of their keys plays it.</summary>
    public int Width { get; init; } = 1;

    /// <summary>The most keys that are down at once.</summary>
    public int Keys { get; init; } = 2;

    /// <summary>The finest grid, in ticks, on which the backing fills the melody's rests.</summary>
    public int Fill { get; init; } = Ticks.Eighth;

    /// <summary>About how many seconds of every two bars may be an unbroken stream of sixteenths.</summary>
    public double Stream { get; init; }

    /// <summary>The grid, in ticks, on which a drum doubles the melody; never when none.</summary>
    public int? Chords { get; init; }

    /// <summary>Whether a hand plays on while one of its fingers holds a note.</summary>
    public bool Fingers { get; init; }
}
