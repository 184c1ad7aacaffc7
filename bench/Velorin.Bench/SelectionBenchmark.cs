using System.Diagnostics;
using Velorin.Game.SongSelect;

namespace Velorin.Bench;

/// <summary>The cost of a frame of song selection while a finger drags the cover up and down through the songs.</summary>
public sealed class SelectionBenchmark : Benchmark
{
    private const double FrameSeconds = 1 / 60.0;
    private const int Frames = 1200;
    private const int Rounds = 4;

    // The drag passes some four songs each way, from the seventh.
    private const int StartingSong = 6;
    private const float Sweep = 4000;

    public override void Run()
    {
        using var game = Scenario.AtSongSelection();
        CGlobalMgr.SaveMgr.saveData.PlayerInfo.Rank = 20;
        var catalogue = CSongList.songList!;
        var originals = catalogue.Songs.ToList();
        DrawWithoutDevice(game);

        // The first round leaves the code compiled; the others take turns, so that a slow spell of the machine hits both.
        Scrolling(game, catalogue, originals, 12);
        var (smallFrames, largeFrames) = (new List<double>(), new List<double>());
        for (int round = 0; round < Rounds; round++)
        {
            smallFrames.AddRange(Scrolling(game, catalogue, originals, 12));
            largeFrames.AddRange(Scrolling(game, catalogue, originals, 1000));
        }

        var (small, large) = (Percentile(smallFrames, 0.5), Percentile(largeFrames, 0.5));
        Report("select_frame_ms_12", small);
        Report("select_frame_ms_1000", large);
        Report("select_large_ratio", large / small);
    }

    /// <summary>The milliseconds of each frame on a regular page of that many songs.</summary>
    private static double[] Scrolling(Scenario game, CSongList.SongList catalogue, List<CSongList.SongData> originals, int songs)
    {
        catalogue.Songs.Clear();
        catalogue.Songs.AddRange(Enumerable.Range(0, songs).Select(index => Copy(originals[index % originals.Count], index)));
        game.OpenPage(EFreePlayPage.EXTRA);
        game.OpenPage(EFreePlayPage.REGULAR);
        Scenario.Selection._ref.m_songMove_float.GoTo(StartingSong);
        game.Until(() => Scenario.Selection.m_songCounter == StartingSong);
        game.Seconds(2);

        var at = Scenario.OnCover;
        InputFeed.FingerDown(InputFeed.Mouse, at);
        game.Frames();
        var milliseconds = new double[Frames];
        for (int frame = 0; frame < Frames; frame++)
        {
            // A triangle wave, so that the list never comes to rest and never reaches an end.
            double phase = frame % 240 / 240.0;
            float y = (float)(phase < 0.5 ? phase * 2 : 2 - (phase * 2)) * Sweep / 4 * (Screen.Height / 1080f);
            InputFeed.FingerMove(InputFeed.Mouse, at + new Vector2(0, y));
            game.Time.Advance(FrameSeconds);
            long began = Stopwatch.GetTimestamp();
            FrameLoop.RunFrame();
            milliseconds[frame] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }

        InputFeed.FingerUp(InputFeed.Mouse, at);
        game.Seconds(2);
        return milliseconds;
    }

    private static CSongList.SongData Copy(CSongList.SongData song, int index)
    {
        var copy = song.Clone();
        (copy.Index, copy.Name) = (index, $"{song.Name} {index + 1}");
        return copy;
    }
}
