using System.Diagnostics;

namespace Velorin.Program.Tests;

/// <summary>A new player's first minutes in the real program: a real window, real clicks and keys, real time and sound.</summary>
public class JourneyTests
{
    // Places on a 1920 x 1080 screen, counted from the lower left.
    private static readonly Vector2 English = new(610, 330);
    private static readonly Vector2 Continue = new(880, 198);
    private static readonly Vector2 CreateProfile = new(1302, 440);
    private static readonly Vector2 TitleStart = new(960, 272);
    private static readonly Vector2 Yes = new(1140, 380);
    private static readonly Vector2 CloseNews = new(960, 120);
    private static readonly Vector2 Cover = new(1660, 800);
    private static readonly Vector2 SongName = new(520, 204);
    private static readonly Vector2 Play = new(960, 440);
    private static readonly Vector2 PlayArrow = new(954, 444);
    private static readonly Vector2 SetupStart = new(1536, 424);
    private static readonly Vector2 SetupStartArrow = new(1544, 450);
    private static readonly Vector2 Score = new(364, 792);
    private static readonly Vector2 Songs = new(1748, 132);

    // Sizes of the parts of buttons that the checks look at: their faces, without the lettering's edges.
    private static readonly Vector2 ButtonFace = new(260, 90);
    private static readonly Vector2 ButtonBar = new(120, 24);
    private static readonly Vector2 Arrow = new(24, 24);

    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(5);

    [WindowFact]
    public void ANewPlayerChoosesALanguageSignsInDownloadsPlaysASongByKeysAndSeesTheResult()
    {
        using var display = new VirtualDisplay();
        using var folder = new TempFolder();
        using var game = new RunningProgram(
            display,
            ["--data-dir", folder.Path],
            "SDL_AUDIODRIVER=disk",
            $"SDL_AUDIO_DISK_OUTPUT_FILE={Path.Combine(folder.Path, "sound.raw")}");
        game.WaitForLog("Scene: Prepare");
        display.FocusGame();

        // The panel slides in, and a click takes only once it is in place: a language is chosen until the continue button lights up.
        Repeat("the continue button to light up", () =>
        {
            display.Click(English);
            return display.Shows("first-run", Moment, picture => VirtualDisplay.ColourAt(picture, Continue).G > 0.7f) is not null;
        });
        display.Click(Continue);

        // The keys go to the name field, which is there once the chooser shows.
        display.WaitToShow("profiles", "the profile chooser", picture => VirtualDisplay.Share(picture, CreateProfile, ButtonFace, VirtualDisplay.IsAccent) > 0.05f);
        display.Type("Ann");
        display.Click(CreateProfile);
        game.WaitForLog("Signed in to the game service.");

        // The start button takes clicks once the cover over the title has gone.
        game.WaitForLog("Shown: StartUp");
        display.Screenshot("title");
        display.Click(TitleStart);
        game.WaitForLog("Message: Before entering the game");

        // The buttons of the box fade in as they rise into place, and light up fully only there.
        display.WaitToShow("download", "the download's question", picture => VirtualDisplay.Share(picture, Yes, ButtonBar, VirtualDisplay.IsLit) > 0.5f);
        display.Click(Yes);

        game.WaitForLog("Shown: FreePlaySelection");
        display.WaitToShow("news", "the news", picture => VirtualDisplay.Share(picture, CloseNews, ButtonBar, VirtualDisplay.IsLit) > 0.5f);
        display.Click(CloseNews);
        var selection = display.WaitToShow("song-selection", "song selection without the news", picture =>
            VirtualDisplay.Share(picture, CloseNews, ButtonBar, VirtualDisplay.IsAccent) < 0.3f && ShowsPlay(picture));

        // One song on, the shortest of the built-in ones: the list scrolls by and the play button comes back under another name.
        display.Wheel(Cover, -1);
        display.WaitToShow("next-song", "the next song", picture => VirtualDisplay.Change(selection, picture, SongName, new(360, 44)) > 0.15f && ShowsPlay(picture));
        Repeat("the play setup", () =>
        {
            display.Click(Play);
            return display.Shows("play-setup", Moment, picture => VirtualDisplay.Share(picture, SetupStartArrow, Arrow, VirtualDisplay.IsWhite) > 0.5f) is not null;
        });
        display.Click(SetupStart);

        game.WaitForLog("Scene: MapPlayer");
        var playing = Stopwatch.StartNew();
        string[] lanes = ["d", "f", "space", "j", "k"];
        for (int press = 0; !game.Logs("Result: ", TimeSpan.FromMilliseconds(150)); press++)
        {
            Assert.True(playing.Elapsed < TimeSpan.FromMinutes(3), "The song ended without a result.");
            display.Press(lanes[press % lanes.Length]);
            if (press == 100)
            {
                display.Screenshot("play");
            }
        }

        // The result names what the keys did: some of them must have hit.
        string result = Assert.Single(game.Lines, line => line.Contains("Result: ", StringComparison.Ordinal));
        var counts = System.Text.RegularExpressions.Regex.Match(result, @"(\d+) points, (\d+) perfect, (\d+) good");
        Assert.True(counts.Success && int.Parse(counts.Groups[2].Value) + int.Parse(counts.Groups[3].Value) > 0, result);

        // The score counts up to its figure; the picture is taken once it has stopped.
        Picture? before = null;
        display.WaitToShow("result", "the counted result", picture =>
        {
            bool isCounted = before is not null && VirtualDisplay.Change(before, picture, Score, new(464, 60)) == 0
                && VirtualDisplay.Share(picture, Songs, ButtonBar, VirtualDisplay.IsLit) > 0.3f;
            before = picture;
            return isCounted;
        });
        Assert.DoesNotContain(game.Lines, line => line.Contains(" Error: ", StringComparison.Ordinal));
    }

    private static bool ShowsPlay(Picture picture) => VirtualDisplay.Share(picture, PlayArrow, Arrow, VirtualDisplay.IsWhite) > 0.5f;

    /// <summary>Repeats an action that may be taken twice, such as a click on a choice, until it has its effect.</summary>
    private static void Repeat(string what, Func<bool> attempt)
    {
        for (var waited = Stopwatch.StartNew(); !attempt();)
        {
            Assert.True(waited.Elapsed < VirtualDisplay.Patience, $"Waited in vain for {what}.");
        }
    }
}
