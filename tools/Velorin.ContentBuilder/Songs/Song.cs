namespace Velorin.ContentBuilder.Songs;

/// <summary>A song or a course whose packages are built: its catalogue record, and the cover to take its other pictures from.</summary>
/// <param name="Lengths">By chart id, the seconds from the start of the music to the last note; a course has none.</param>
internal sealed record Song(
    string Slug, string SourceFile, bool IsBuiltIn, CSongList.SongData Data, Drawing Cover, IReadOnlyDictionary<string, float>? Lengths = null);
