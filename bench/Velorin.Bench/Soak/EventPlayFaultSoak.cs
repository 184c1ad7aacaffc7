/*
 * Fails the requests of an event play one at a time and checks what each failure costs the player.
 * Run first makes a clean play in a fresh process, which prints the distinct paths it asked for
 * and, last, the fragments it earned. EachFailure then hands every combination of path and kind of
 * failure to Attempt, which sets the fault, plays on past any box and compares the synchronised
 * save with its start. Attempts answer only through printed lines that begin with Marker.
 */
using System.Globalization;
using Velorin.Game.Online;
using Velorin.Game.SongSelect;

namespace Velorin.Bench.Soak;

/// <summary>
/// Each request of an event play, from the entry through the play to its submitted result, in turn refused, cut off after the
/// service has acted, left unanswered or garbled, with every question declined: the flow ends in song selection or on the
/// result screen, and once the save has been synchronised the play has cost at most one credit and been paid at most once.
/// </summary>
public sealed class EventPlayFaultSoak : RequestFaultSoak
{
    protected override string Name => "event_play_faults";

    protected override void Run()
    {
        var clean = InFreshProcess("", static _ =>
        {
            using var game = AtEventSong();
            // Requests made while reaching the song lie before this count, so they are neither
            // listed nor failed later.
            int before = game.Network.Paths.Count;
            game.Tap("Start");
            game.PlayPerfectlyWithKeys();
            game.WaitForResult();
            foreach (string path in game.Network.Paths.Skip(before).Distinct())
            {
                Console.WriteLine(Marker + path);
            }

            // This must stay the last line printed: Run reads the earnings from the last line and
            // takes all lines before it as paths.
            Console.WriteLine($"{Marker}frags {Synchronised(game).Frags}");
        });
        int earned = int.Parse(clean.Last().Split(' ')[1], CultureInfo.InvariantCulture);
        var paths = clean.SkipLast(1).ToList();

        int paid = 0;
        // The static lambda cannot capture the earnings, so they travel as the last word of each
        // argument.
        int flows = EachFailure(paths, static argument => Attempt(argument), (_, _, line) => paid += line == "paid" ? 1 : 0, more: $" {earned}");

        Report("event_play_fault_paths", paths.Count);
        Report("event_play_fault_flows", flows);
        Report("event_play_fault_paid", paid);
    }

    /// <summary>On the event page, on a running event song that is ready to start.</summary>
    private static Scenario AtEventSong()
    {
        var game = Scenario.AtSongSelection();
        CGlobalMgr.SaveMgr.saveData.Setting.ShownEventTutorial = true;
        CGlobalMgr.SaveMgr.saveData.Setting.AvatorOpen = false;
        game.OpenPage(EFreePlayPage.EVENT);
        var song = Scenario.Selection.m_songs.First(song => !song.IsWaveTest && CGlobalMgr.EventMgr.isSongAvailableNow(song.id));
        game.ScrollTo(song.Name);
        game.Seconds(0.5);
        // The download is fetched here, before any fault is set, so that Start leads straight on
        // to the play.
        if (game.IsShown("CurrentCover/DownloadPrompt"))
        {
            game.Tap("CurrentCover/Download");
            game.Tap("Yes");
        }

        game.WaitToReach("Start");
        game.OpenSetup();
        return game;
    }

    /// <summary>The credits and fragments that the services hold, brought into the save.</summary>
    private static (int Credits, int Frags) Synchronised(Scenario game)
    {
        // The fault has to go first, or it could strike the synchronisation that the verdict rests
        // on.
        game.Network.Intercept = null;
        game.Finish(CGlobalMgr.EventMgr.CacheUserEventInfo(askRetryIfFailed: false, new CServer.Result()));
        var local = CGlobalMgr.SaveMgr.saveData.LocalData;
        // Free and paid credits are added up, so it does not matter which of them the play used.
        return (local.FreeCredit + local.PaidCredit, local.Frags);
    }

    private static void Attempt(string argument)
    {
        string[] parts = argument.Split(' ');
        // The kind may hold spaces, so it is whatever stands between the first and last words: "p
        // a b 120" gives path p, kind "a b" and 120 earned.
        var (path, kind, earned) = (parts[0], string.Join(' ', parts[1..^1]), int.Parse(parts[^1], CultureInfo.InvariantCulture));
        using var game = AtEventSong();
        game.Patience = TimeSpan.FromMilliseconds(50);
        game.ExpectError(path.Split('/')[^1]);
        var local = CGlobalMgr.SaveMgr.saveData.LocalData;
        int credits = local.FreeCredit + local.PaidCredit;
        try
        {
            Inject(game, path, kind);
            game.Tap("Start");
            // Each round waits for something to act on. A box is answered before a running play
            // goes on, and the result screen or an idle song selection ends the loop.
            for (int boxes = 0; boxes < 20; boxes++)
            {
                game.Until(
                    () => Answer(game) is not null || game.Reach("ResultScreen/Menu") is not null
                        || (Stage.Scene.Name == SceneNames.SongSelection && CFreePlaySceneMgr.g_instance is { m_actionBlock: false } && !CGlobalMgr.Loading.IsPending)
                        || CMapPlayer.g_instance is { m_isPlaying: true, isEnded: false },
                    150,
                    "the play, its result or song selection");
                if (Answer(game) is { } button)
                {
                    game.Tap(button);
                    game.Frames(2);
                }
                else if (CMapPlayer.g_instance is { m_isPlaying: true, isEnded: false })
                {
                    game.PlayPerfectlyWithKeys();
                }
                else
                {
                    break;
                }
            }

            var (creditsAfter, frags) = Synchronised(game);
            int spent = credits - creditsAfter;
            // Passes are no credit and no fragments, one credit and none, or one credit and the
            // full earnings. With 120 earned, 240 held means paid twice. The fragments are the
            // whole holding, not a difference, so the save must start with none.
            if (spent is not (0 or 1) || (frags != 0 && frags != earned) || (frags > 0 && spent == 0))
            {
                Console.WriteLine($"{Marker}fault {path} {kind}: {spent} credits spent, {frags} fragments held where a play earns {earned}");
            }
            else if (frags > 0)
            {
                Console.WriteLine($"{Marker}paid");
            }
        }
        catch (Exception failure) when (failure is InvalidOperationException or TimeoutException)
        {
            // The message is put on one line because the results are read line by line.
            Console.WriteLine($"{Marker}fault {path} {kind}: {failure.Message.ReplaceLineEndings(" ")}");
        }
    }

    private static string? Answer(Scenario game) =>
        new[] { "MessageBox/No", "MessageBox/Ok" }.FirstOrDefault(button => game.Reach(button) is not null);
}
