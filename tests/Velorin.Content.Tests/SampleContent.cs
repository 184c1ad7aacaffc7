/*
 * Sets up a small but complete source tree in a temporary folder and runs the real content build
 * on it. The constructor writes a valid default for each source; a test may then overwrite some
 * through Write or PaintCover before it calls Build, or TryBuild where it expects faults. Sources,
 * output and cache share one folder, which Dispose removes, so results must be read before that.
 */
using Velorin.Composer.Mixing;
using Velorin.ContentBuilder;

namespace Velorin.Content.Tests;

/// <summary>The sources of one downloadable song with two charts, in a folder of their own, and what is built from them.</summary>
public sealed class SampleContent : IDisposable
{
    public const string Song = "_song_sample";
    public const string Cover = "_cover_sample";
    public const int AudioSeconds = 8;

    private readonly TempFolder _folder = new();

    public SampleContent()
    {
        Write("catalogue/release.json", """{ "min": "1.0.0" }""");
        Write("catalogue/songs.json", """{ "genres": [], "order": ["sample"], "courses": [] }""");
        Write("catalogue/packages.json", """{ "packages": [], "eventBundles": [] }""");
        Write("catalogue/corrections.json", """{ "maps": { "_map_sample_hard": 0.25 }, "songs": { "_song_sample": 0.5 } }""");
        Write("avatars/avatars.json", """[{ "id": "_avator_d", "name": "Dee", "type": "CHAR", "price": 70 }]""");
        Write("songs/sample/song.json", """{ "title": "Sample", "author": "Nobody", "genre": "Folk", "bpm": 120, "extra": ["HARD"] }""");
        Write("songs/sample/charts.json", """
            [{ "difficulty": "BASIC", "level": 1 }, { "difficulty": "HARD", "level": 7, "left": "PAD", "right": "MIXER" }]
            """);
        Write("songs/sample/basic.piano.txt", "#01:n 0 25 10");
        // Together with the right-hand file this gives the harder chart a single note, a hold with
        // its end and a chain, while the basic chart has just one note.
        Write("songs/sample/hard.piano.txt", "#01:n 0 10 20;h 48 25 10- 72 25 10");
        Write("songs/sample/hard.right.txt", "#02:c 0 15 10- 12 25 10");
        PaintCover("#FF0000");
        // WriteAllBytes makes no folder, so this must follow a Write into songs/sample. The
        // samples are left unset, which makes eight seconds of silence.
        File.WriteAllBytes(PathOf("songs/sample/audio.ogg"), Vorbis.Encode(new Stereo(Stereo.Frames(AudioSeconds))));
    }

    public string Output => Path.Combine(_folder.Path, "built");

    /// <summary>
    /// Stays the same between builds of one instance, so a second build meets the cache of the
    /// first.
    /// </summary>
    public string Cache => Path.Combine(_folder.Path, "cache");

    /// <summary>
    /// The attributes go into the svg element itself, not into the rectangle.
    /// </summary>
    public static string Square(string colour, int side, string attributes = "") => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="{side}" height="{side}" {attributes}>
          <rect width="{side}" height="{side}" fill="{colour}"/>
        </svg>
        """;

    public string PathOf(string source) => Path.Combine(_folder.Path, "sources", source);

    /// <summary>
    /// Creates missing folders and replaces a file that is already there, which is how a test swaps
    /// a default for its own text.
    /// </summary>
    public void Write(string source, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(source))!);
        File.WriteAllText(PathOf(source), text);
    }

    public void PaintCover(string colour) => Write("songs/sample/cover.svg", Square(colour, 16));

    public IReadOnlyList<ContentException> TryBuild() => ContentBuild.Run(PathOf(""), Output, Cache, Repository.PathOf("velorin.json"));

    /// <summary>
    /// Turns the faults into text first, so that a failed assertion shows where each one is and
    /// what it says.
    /// </summary>
    public void Build() => Assert.Empty(TryBuild().Select(fault => $"{fault.Place}: {fault.Message}"));

    public void Dispose() => _folder.Dispose();
}
