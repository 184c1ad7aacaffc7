/*
 * Carries the values of a song's settings unchecked; SongBuilder refuses a bad tempo and copies
 * most of the rest into the catalogue record. Properties outside the constructor have defaults, so
 * a song may leave them out.
 */
namespace Velorin.ContentBuilder.Songs;

/// <summary>A song's "song.json"; see docs/content.md.</summary>
internal sealed record SongSource(string Title, string Author, string Genre, float Bpm)
{
    public CSongList.SongType Type { get; init; }

    public int Rank { get; init; } = 1;

    public string Package { get; init; } = "";

    public string Package2 { get; init; } = "";

    public bool BuiltIn { get; init; }

    public bool Standalone { get; init; }

    public EMapLevelName[] Extra { get; init; } = [];

    /// <summary>Bars added to the song clock.</summary>
    public float Offset { get; init; }

    /// <summary>Seconds.</summary>
    public float PreviewAt { get; init; }

    /// <summary>
    /// Null leaves the charts without a background.
    /// </summary>
    public TemplateSource? Background { get; init; }

    public Dictionary<string, string> Params { get; init; } = [];
}
