namespace Velorin.Game.SongSelect;

/// <summary>The pieces of the song panel that <see cref="CFP_UIAnimation"/> moves.</summary>
public sealed record SongPanelParts
{
    /// <summary>The whole panel.</summary>
    public required Node Lower { get; init; }

    public required Node BaseF { get; init; }

    public required Node BaseL { get; init; }

    public required Node BaseR { get; init; }

    /// <summary>Holds the rule <see cref="Line"/>, which is one unit long, and its end <see cref="LineL"/>.</summary>
    public required Node LineColor { get; init; }

    public required Node Line { get; init; }

    public required Node LineL { get; init; }

    public required Node ScoreSubPage { get; init; }

    /// <summary>The score and the perfect, good and miss counts.</summary>
    public required Node[] Numbers { get; init; }

    public required Node Mod { get; init; }

    public required Node songName { get; init; }

    public required Node authorName { get; init; }

    public required Node WaveTestPanel { get; init; }

    public required CFP_Grade grade { get; init; }

    public required CFP_LevelName levelname { get; init; }

    public required CFP_LevelBtn levelBtn { get; init; }
}
