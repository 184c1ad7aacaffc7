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
    private static readonly Vector2 Play = new(960, 440);
    private static readonly Vector2 SetupStart = new(1536, 424);
    private static readonly Vector2 SetupStartArrow = new(1544, 450);

    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(5);

    [Fact]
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

        // The panel slides in; a language is chosen once the continue button lights up.
        Repeat("the continue button to light up", () =>
        {
            display.Click(English);
            return VirtualDisplay.ColourAt(display.Screenshot("first-run"), Continue).G > 0.7f;
        });
        display.Click(Continue);
        Repeat("the new profile to be signed in", () =>
        {
            display.Type("Ann");
            display.Click(CreateProfile);
            return game.Logs("Signed in to the game service.", Moment);
        });

        game.WaitForLog("Scene: StartUp");
        Settle();
        display.Screenshot("title");
        Repeat("the download to be offered", () =>
        {
            display.Click(TitleStart);
            return game.Logs("Message: Before entering the game", Moment);
        });
        Settle();
        display.Click(Yes);

        game.WaitForLog("Scene: FreePlaySelection");
        Settle();
        display.Screenshot("news");
        display.Click(CloseNews);
        Settle();
        display.Screenshot("song-selection");

        // One song on, the shortest of the built-in ones.
        display.Wheel(Cover, -1);
        Settle();
        Repeat("the play setup", () =>
        {
            display.Click(Play);
            Settle();
            var arrow = VirtualDisplay.ColourAt(display.Screenshot("play-setup"), SetupStartArrow);
            return arrow is { R: > 0.95f, G: > 0.95f, B: > 0.95f };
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
        Settle();
        display.Screenshot("result");
        Assert.DoesNotContain(game.Lines, line => line.Contains(" Error: ", StringComparison.Ordinal));
    }

    /// <summary>Lets the screen's opening motion end: the program runs in real time.</summary>
    private static void Settle() => Thread.Sleep(1500);

    private static void Repeat(string what, Func<bool> attempt)
    {
        for (var waited = Stopwatch.StartNew(); !attempt(); Thread.Sleep(300))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), $"Waited in vain for {what}.");
        }
    }
}
