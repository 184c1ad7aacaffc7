/*
 * Runs the content builder on a small sample tree and checks what it refuses, what it writes and
 * how it shares out the art among pages. Each test changes sources through _content, builds, and
 * reads the result back: sprites through Resources, once the builtin folder is mounted, and song
 * bundles and versions straight from the server folder. xUnit makes a new instance for each test,
 * so the tests do not see each other's sources.
 */
using System.Text.Json.Nodes;

namespace Velorin.Content.Tests;

public sealed class BuilderTests : IDisposable
{
    private const string Piano = "songs/sample/hard.piano.txt";

    private readonly SampleContent _content = new();

    /// <summary>
    /// Read from the file at each use, so a version has to be kept in a local before the next build
    /// replaces it. It needs a finished build, and the number is stored as a JSON string.
    /// </summary>
    private int Version => int.Parse((string)JsonNode.Parse(File.ReadAllText($"{_content.Output}/server/version.json"))!["version"]!);

    public void Dispose() => _content.Dispose();

    [Fact]
    public void FaultyContentIsRefusedWithItsFileAndItsLineOrBar()
    {
        (string File, string Text, string Complaint)[] cases =
        [
            (Piano, "#01:n 0 25 10\n#02:h 0 25 10", "Bar 2: the hold \"0 25 10\" has no end"),
            (Piano, "#02:h 48 25 10- 0 25 10", "Bar 2: a hold has no end after its start"),
            ("songs/sample/hard.left.txt", "#02:c 0 25 10", "Bar 2: a PAD region cannot show a CHAIN note"),
            ("songs/sample/hard.right.txt", "#02:n 0 25 10", "Bar 2: a MIXER region cannot show a NORMAL note"),
            ("songs/sample/basic.left.txt", "#02:n 0 25 10", "Bar 2: a NONE region"),
            (Piano, "#00:n 12 25 10", "Bar 0: a note comes before the lead time"),
            (Piano, "#04:n 48 25 10", "Bar 4: a note comes after the end of the audio"),
            (Piano, "#01:n 0 20 10", "Bar 1: no key reaches"),
            (Piano, "#01:h 0 5 10- 150 5 10\n#02:n 0 25 10;n 0 45 10", "Bar 2: more than 3 keys"),
            ("catalogue/corrections.json", "{ \"songs\": {},\n\"maps\": { \"_map_sample_tera\": 1 } }", "(2): The id \"_map_sample_tera\""),
            ("events/schedule.json", "{\n\n\"charts\": [\"_map_gone_hard\"] }", "(3): The id \"_map_gone_hard\" is unknown"),
            ("songs/sample/song.json", """{ "title": "", "author": "", "genre": "", "bpm": 0 }""", "(1): The tempo must be above 0"),
            ("songs/sample/charts.json", "[\n{ \"difficulty\": \"EASY\", \"level\": 1 }]", "(2): "),
            ("art/ui/broken.svg", "<svg width=\"4\" height=\"4\" data-slice=\"1 2\"/>", "(1): \"data-slice\""),
        ];
        // The cases share one content tree, so each must leave it as it was: a fault left behind
        // would give the next case two faults, and Assert.Single would fail there.
        foreach (var (file, text, complaint) in cases)
        {
            // Null where the sample has no such file; the case's file is then deleted and nothing
            // is put back.
            string? sound = File.Exists(_content.PathOf(file)) ? File.ReadAllText(_content.PathOf(file)) : null;
            _content.Write(file, text);

            // Exactly one fault is wanted: a mistake must neither pass nor bring further
            // complaints with it.
            var fault = Assert.Single(_content.TryBuild());
            // Place and message are joined so that one complaint can check the end of the first
            // and the start of the second, as "(2): The id" does.
            Assert.Contains(complaint, $"{fault.Place}: {fault.Message}");
            // The case of more than 3 keys need only be placed in some file of the hard chart; the
            // others must name the very file that was changed.
            Assert.Contains(complaint.Contains("keys") ? "hard." : file, fault.Place);

            File.Delete(_content.PathOf(file));
            if (sound is not null)
            {
                _content.Write(file, sound);
            }
        }

        // Checked after the last case, so output written by an earlier refused build would show
        // here too.
        Assert.False(Directory.Exists(_content.Output));
    }

    [Fact]
    public void TheSameSourcesGiveTheSameBytesAndOnlyAChangeRaisesTheVersion()
    {
        _content.Build();
        int first = Version;
        // Taken before the second build, to tell files left alone from files written again with
        // the same content.
        var written = WriteTimes();

        // Without its cache the builder has to make everything anew, so the next comparison does
        // not merely show that cached work was skipped.
        Directory.Delete(_content.Cache, recursive: true);
        _content.Build();
        Assert.Equal(written, WriteTimes());

        _content.PaintCover("#00FF00");
        _content.Build();
        int second = Version;
        _content.Write(Piano, "#01:n 0 25 10");
        _content.Build();

        // A changed picture and a changed chart must each raise the version.
        Assert.True(first < second && second < Version);
        // Three versions have been built by now, and only the bundles of the last two remain.
        string[] kept = Directory.GetDirectories($"{_content.Output}/server/bundles");
        Assert.Equal([$"{second}", $"{Version}"], kept.Select(Path.GetFileName).Order());

        // Keyed by path, so a file added or removed breaks the equality as well as one rewritten.
        Dictionary<string, DateTime> WriteTimes() =>
            Directory.GetFiles(_content.Output, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.GetLastWriteTimeUtc);
    }

    [Fact]
    public void SpritesKeepTheirMeasuresAndBleedPastTheirEdgesInsteadOfMeetingANeighbour()
    {
        _content.Write("art/ui/red.svg", SampleContent.Square("#FF0000", 20, """data-slice="1 2 3 4" data-pivot="0 1" """));
        _content.Write("art/ui/deep/blue.svg", SampleContent.Square("#0000FF", 10));
        _content.Write("art/ui/tile.svg", SampleContent.Square("#00FF00", 10, """data-tile="true" """));
        _content.Build();
        Resources.Mount(new DiskFileStore($"{_content.Output}/builtin"));

        Sprite red = Resources.Sprite("ui/red"), blue = Resources.Sprite("ui/deep/blue");
        Assert.Equal((new Vector2(20), new Vector2(0, 1), new Edges(1, 2, 3, 4)), (red.Size, red.Pivot, red.Border));
        // Both must lie on one page, or the check of the colours past their edges would say
        // nothing about neighbours.
        Assert.Same(red.Texture, blue.Texture);
        // A tiled sprite covers its whole texture, which lets it repeat without showing other art.
        Assert.Equal(Rect.Unit, Resources.Sprite("ui/tile").Uv);
        // Names are matched by case: "ui/red" exists, "ui/Red" does not.
        Assert.Null(Resources.FindSprite("ui/Red"));

        var page = red.Texture.PendingPixels!;
        (Sprite, Color)[] fills = [(red, new(1, 0, 0)), (blue, new(0, 0, 1)), (Resources.Sprite("ui/white"), Color.White)];
        foreach (var (sprite, colour) in fills)
        {
            const int beyond = 6;
            // Uv counts upwards and the picture's rows downwards, hence the page's height less Y
            // below. On a page 256 high, a top edge at 200 is row 56, and the pixel looked at is
            // in row 50.
            Vector2 size = new(page.Width, page.Height), low = sprite.Uv.Min * size, high = sprite.Uv.Max * size;
            Assert.Equal(colour, page[(int)low.X - beyond, page.Height - (int)high.Y - beyond]);
            Assert.Equal(colour, page[(int)high.X + beyond, page.Height - (int)low.Y + beyond]);
        }
    }

    [Fact]
    public void ArtThatIsWhiteThroughoutGoesOnGreyPagesWhereItReadsAsBefore()
    {
        const string Soft = """<svg xmlns="http://www.w3.org/2000/svg" width="20" height="20"><circle cx="10" cy="10" r="8" fill="white" fill-opacity="0.5"/></svg>""";
        _content.Write("art/ui/red.svg", SampleContent.Square("#FF0000", 20));
        // One step short of white in blue alone, which is enough to count as art in colour.
        _content.Write("art/ui/pale.svg", SampleContent.Square("#FFFFFE", 20));
        _content.Write("art/ui/glow.svg", Soft);
        _content.Write("art/ui/bar.svg", SampleContent.Square("#FFFFFF", 10));
        _content.Write("art/sparks/star.svg", Soft);
        _content.Build();
        Resources.Mount(new DiskFileStore($"{_content.Output}/builtin"));

        // The plain square stays with the art in colour, for the batches it shares with it, unless there is none.
        Sprite red = Resources.Sprite("ui/red"), glow = Resources.Sprite("ui/glow");
        Assert.All(["ui/pale", "ui/white"], name => Assert.Same(red.Texture, Resources.Sprite(name).Texture));
        Assert.All(["ui/bar", "ui/glow"], name => Assert.Same(glow.Texture, Resources.Sprite(name).Texture));
        Assert.Equal((false, true), (red.Texture.IsGrey, glow.Texture.IsGrey));
        Assert.True(Resources.Sprite("sparks/white").Texture.IsGrey);

        var page = glow.Texture.PendingPixels!;
        var centre = glow.Uv.Center * new Vector2(page.Width, page.Height);
        var pixel = page[(int)centre.X, page.Height - (int)centre.Y];
        Assert.True(page.IsGrey);
        // All four channels are equal, as for white multiplied by its opacity.
        Assert.Equal((pixel.A, pixel.A, pixel.A), (pixel.R, pixel.G, pixel.B));
        // Half opacity in 8 bits is 127 or 128 of 255, about 0.498 or 0.502, so the range allows
        // for either rounding.
        Assert.InRange(pixel.A, 0.49f, 0.51f);
    }

    [Fact]
    public void EachSpriteSaysWhetherWhatLiesBehindItCouldShowThrough()
    {
        _content.Write("art/ui/red.svg", SampleContent.Square("#FF0000", 20));
        _content.Write("art/ui/pane.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="20" height="20"><rect width="20" height="20" fill="red" fill-opacity="0.9"/></svg>""");
        _content.Write("art/ui/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="20" height="20"><circle cx="10" cy="10" r="9" fill="red"/></svg>""");
        _content.Build();
        Resources.Mount(new DiskFileStore($"{_content.Output}/builtin"));

        // The pane fails by its opacity of 0.9, the dot by the clear corners around its circle.
        Assert.Equal([true, false, false, true], new[] { "ui/red", "ui/pane", "ui/dot", "ui/white" }.Select(name => Resources.Sprite(name).IsOpaque));
    }

    [Fact]
    public void ArtDrawnAtItsSizeGoesOnPagesOfItsOwnInColourAndInGrey()
    {
        const string AtSize = """data-at-size="true" """;
        _content.Write("art/ui/red.svg", SampleContent.Square("#FF0000", 20));
        _content.Write("art/ui/blue.svg", SampleContent.Square("#0000FF", 30));
        _content.Write("art/ui/band.svg", SampleContent.Square("#00FF00", 20, AtSize));
        _content.Write("art/ui/shade.svg", SampleContent.Square("#FFFF00", 30, AtSize));
        _content.Write("art/ui/glow.svg", SampleContent.Square("#FFFFFF", 20));
        _content.Write("art/ui/halo.svg", SampleContent.Square("#FFFFFF", 30, AtSize));
        _content.Build();
        Resources.Mount(new DiskFileStore($"{_content.Output}/builtin"));

        (string[] Names, bool IsGrey)[] pages = [(["ui/red", "ui/blue", "ui/white"], false), (["ui/band", "ui/shade"], false), (["ui/glow"], true), (["ui/halo"], true)];
        foreach (var (names, isGrey) in pages)
        {
            var texture = Resources.Sprite(names[0]).Texture;
            // Once all names share a texture, the first can stand for its page in the count below.
            Assert.All(names, name => Assert.Same(texture, Resources.Sprite(name).Texture));
            Assert.Equal(isGrey, texture.IsGrey);
        }

        // Four distinct textures are needed: the loop alone would also pass if "ui/band" lay with
        // "ui/red", as neither is grey.
        Assert.Equal(pages.Length, pages.Select(page => Resources.Sprite(page.Names[0]).Texture).Distinct().Count());
    }

    [Fact]
    public void EachCoarseCoverHasAPageOfItsOwnAndTheThumbsLieApartFromTheLetterings()
    {
        _content.Build();
        using var archive = System.IO.Compression.ZipFile.OpenRead($"{_content.Output}/server/bundles/{Version}/Android/_songref");
        using var sheetFile = archive.GetEntry(ArchiveFiles.SheetFile)!.Open();
        var sheet = JsonNode.Parse(sheetFile)!;
        int PageOf(string part) => (int)sheet["sprites"]![$"sample/{part}"]!["page"]!;

        Assert.Equal(PageOf("name"), PageOf("author"));
        // Three distinct numbers mean that no two of lettering, cover and thumb share a page.
        Assert.Equal(3, new[] { PageOf("name"), PageOf("cover"), PageOf("thumb") }.Distinct().Count());
        // Looks through the whole sheet, so any other sprite placed on the cover's page fails
        // this.
        Assert.Single(sheet["sprites"]!.AsObject(), sprite => (int)sprite.Value!["page"]! == PageOf("cover"));
    }
}
