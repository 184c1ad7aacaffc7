namespace Velorin.Composer.Charting;

/// <summary>Which tracks of a section the regions follow.</summary>
internal sealed record Stage
{
    /// <summary>The track that the piano prefers; in bars where it rests, the most prominent one that plays.</summary>
    public Instrument? Piano { get; init; }

    public Instrument? Left { get; init; }

    public Instrument? Right { get; init; }

    /// <summary>Whether the section has only the notes that are written by hand.</summary>
    public bool Rests { get; init; }

    /// <summary>Reads a whole stage, so that a section modelled on another can drop a side.</summary>
    public static Stage Read(ScoreLine line, Sheet sheet) => line.Words is ["rest"]
        ? new Stage { Rests = true }
        : line.Options(0).Aggregate(new Stage(), (stage, option) => line.Choice<Region>(option.Name) switch
        {
            Region.Left => stage with { Left = line.Find(sheet.Tracks, option.Value) },
            Region.Right => stage with { Right = line.Find(sheet.Tracks, option.Value) },
            _ => stage with { Piano = line.Find(sheet.Tracks, option.Value) },
        });
}
