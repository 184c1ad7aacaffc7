/*
 * Plays short charts one after another in a single game and looks for anything that piles up.
 * After each return to song selection Measure takes memory, texture and clip counts; Run keeps an
 * early reading as the baseline, the last reading and the highest process size, and compares them
 * at the end.
 */
using System.Diagnostics;

namespace Velorin.Bench.Soak;

/// <summary>100 plays in a row, by keys, each through its result back to song selection: memory, pictures and sounds do not grow.</summary>
public sealed class PlaysSoak : Soak
{
    /// <summary>
    /// This is 524,288,000 bytes, which the reports, dividing by a million, show as about 524 MB.
    /// </summary>
    private const long MostBytes = 500L << 20;

    protected override string Name => "plays";

    protected override void Run()
    {
        using var game = Scenario.AtSongSelection();
        int plays = Count(100);
        // The fifth play is the baseline, once first-time loading is over; a shorter run uses its
        // last play.
        var settled = Math.Min(5, plays);
        (long Managed, long Process, int Textures, int Clips) first = default, last = default;
        long peak = 0;
        for (int play = 1; play <= plays; play++)
        {
            game.StartPlay(ShortChart(play));
            game.PlayPerfectlyWithKeys();
            game.Tap("ResultScreen/Menu", 60);
            game.WaitForScene(SceneNames.SongSelection);
            var now = Measure();
            peak = Math.Max(peak, now.Process);
            if (play == settled)
            {
                first = now;
            }

            last = now;
        }

        Report("plays", plays);
        Report("plays_managed_mb_first", first.Managed / 1e6);
        Report("plays_managed_mb_last", last.Managed / 1e6);
        Report("plays_process_mb_peak", peak / 1e6);
        Report("plays_textures_first", first.Textures);
        Report("plays_textures_last", last.Textures);
        Report("plays_clips_first", first.Clips);
        Report("plays_clips_last", last.Clips);
        if (peak > MostBytes)
        {
            Fault($"the process grew to {peak / 1e6:0} MB");
        }

        // Some slack for what the caches keep of the last plays.
        if (last.Textures > first.Textures + 4 || last.Clips > first.Clips + 4 || last.Managed > first.Managed * 1.25 + (8 << 20))
        {
            // From a baseline of 40 MB, managed memory may reach about 58 MB: 40 × 1.25 plus 8.4.
            Fault($"plays {settled} and {plays} left {first} and {last} behind");
        }
    }

    private static (long Managed, long Process, int Textures, int Clips) Measure()
    {
        // The second collection frees what the finalizers have let go, so garbage is not mistaken
        // for growth.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(forceFullCollection: true), process.WorkingSet64, LiveAssets.Count<Texture>(), LiveAssets.Count<AudioClip>());
    }

    /// <summary>Twenty seconds of taps, holds and chains, a little different each time.</summary>
    private static CMapAsset ShortChart(int play)
    {
        var piano = new System.Text.StringBuilder();
        for (int bar = 1; bar <= 8; bar++)
        {
            // The remainders move the taps in steps of 20 from 0 to 80: play 1, bar 1 gives 40 and
            // 80. The pattern repeats every five plays.
            piano.Append($"#{bar:000}:n 0 {(play + bar) % 5 * 20} 20; n 48 {(play + bar + 2) % 5 * 20} 20; h 24 40 20- 72 40 20; c 84 0 20;");
        }

        return TextChart.Of(piano.ToString(), bars: 10);
    }
}
