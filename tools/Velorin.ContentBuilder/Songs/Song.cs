namespace Velorin.ContentBuilder.Songs;

/// <summary>A song or a course whose packages are built: its catalogue record, and the cover to take its other pictures from.</summary>
internal sealed record Song(string Slug, string SourceFile, bool IsBuiltIn, CSongList.SongData Data, Drawing Cover);
