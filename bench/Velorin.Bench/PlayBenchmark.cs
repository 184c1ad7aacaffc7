using System.Diagnostics;
using System.Text;

namespace Velorin.Bench;

/// <summary>The cost of a frame of play: 30 notes a second in all three regions, played by keys with effects on.</summary>
public sealed class PlayBenchmark : Benchmark
{
    private const int NotesPerBar = 60;
    private const double FrameSeconds = 1 / 300.0;

    public override void Run()
    {
        using var game = Scenario.ReadyToPlay();
        DrawWithoutDevice(game);

        // The first song leaves the code compiled, as a player's would.
        Play(game, 1500);
        var song = Play(game, 3600);
        Report("play_cpu_ms_p50", Percentile(song.Milliseconds, 0.5));
        Report("play_cpu_ms_p999", Percentile(song.Milliseconds, 0.999));
        Report("play_bytes_per_frame", song.BytesPerFrame);
        Report("play_collections", song.Collections);
        Report("play_draw_calls", song.DrawCalls);

        double[] Short() => Play(game, 300).Milliseconds;
        var (before, whole, after) = (Short(), Play(game, 10_000).Milliseconds, Short());
        Report("play_long_chart_ratio", Percentile(whole, 0.5) / Percentile([.. before, .. after], 0.5));
        Report("play_frame_floor_ratio", FloorRatio(game));
    }

    /// <summary>Bars of 60 notes: taps and holds on the piano and the pad, chains on the piano and the mixer.</summary>
    private static CMapAsset DenseChart(int notes)
    {
        var (piano, pad, mixer) = (new StringBuilder(), new StringBuilder(), new StringBuilder());
        int bars = (notes + NotesPerBar - 1) / NotesPerBar;
        for (int bar = 1; bar <= bars; bar++)
        {
            piano.Append($"#{bar:000}:h 0 45 10- 72 45 10;").AppendJoin("", Row('n', 24, i => i % 3)).AppendJoin("", Row('c', 8, _ => 3));
            pad.Append($"#{bar:000}:h 12 45 10- 60 45 10;").AppendJoin("", Row('n', 8, i => i % 4));
            mixer.Append($"#{bar:000}:").AppendJoin("", Row('c', 16, i => i / 4));
        }

        return TextChart.Of(piano.ToString(), pad.ToString(), mixer.ToString(), bars + 3);

        static IEnumerable<string> Row(char kind, int count, Func<int, int> lane) =>
            Enumerable.Range(0, count).Select(i => $"{kind} {i * 96 / count} {lane(i) * 10 + 5} 10;");
    }

    private static Outcome Play(Scenario game, int notes)
    {
        game.StartPlay(DenseChart(notes));
        var (hands, milliseconds) = (new PerfectPlayer(), new double[(int)((notes / 30.0 - 2) / FrameSeconds)]);
        GC.Collect();
        int collections = GC.CollectionCount(0), drawCalls = 0;
        while (CMapPlayer.Instance.barTime < 2)
        {
            Frame(game, hands);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < milliseconds.Length; frame++)
        {
            milliseconds[frame] = Frame(game, hands);
            drawCalls = Math.Max(drawCalls, Graphics.DrawCalls);
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // The song is left before its end: keys still held for it would never begin the next song's first notes.
        var play = CMapPlayer.Instance;
        hands.LetGo();
        return play is { m_num_Miss: 0, m_num_Good: 0, m_num_Perfect: > 0 }
            ? new(milliseconds, (double)allocated / milliseconds.Length, GC.CollectionCount(0) - collections, drawCalls)
            : throw new InvalidOperationException(
                $"The chart of {notes} notes was not played perfectly: {play.m_num_Good} GOOD, {play.m_num_Miss} MISS, at bars {string.Join(", ", play.m_scoreMap.Where(unit => unit.value == 0).Select(unit => unit.time))}.");
    }

    /// <summary>Runs a frame and returns its milliseconds, the device's work included when there is one.</summary>
    private static double Frame(Scenario game, PerfectPlayer? hands)
    {
        hands?.BeforeFrame(FrameSeconds);
        game.Time.Advance(FrameSeconds);
        long began = Stopwatch.GetTimestamp();
        FrameLoop.RunFrame();
        if (game.Device.IsConnected)
        {
            game.Device.Finish();
        }

        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }

    /// <summary>
    /// What a drawn frame of play costs over what a drawn frame of one full-screen sprite costs: the processor time of the whole
    /// process, the software driver's own threads included, at the median frame. Not the time on the clock: the driver spreads
    /// each frame over every core, so while others load the machine a frame waits for cores about as long as it works, and
    /// the wait is much the same for a small frame as for a large one. By the clock the ratio went from 1.2 to 4 as the load
    /// changed.
    /// </summary>
    private static double FloorRatio(Scenario game)
    {
        const int Frames = 600;
        Screen.Resize(1280, 720);
        game.StartPlay(DenseChart(600));
        game.PlayPerfectlyWithKeys(untilBar: 1.99);
        game.Device.IsConnected = true;
        var hands = new PerfectPlayer();
        double play = Percentile(Enumerable.Range(0, Frames).Select(_ => ProcessorMilliseconds(game, hands)), 0.5);

        Stage.Open("Floor", scene =>
        {
            scene.ScreenCamera();
            scene.Sprite("Quad", "play-backdrop/sky");
        });
        return play / Percentile(Enumerable.Range(0, Frames).Select(_ => ProcessorMilliseconds(game, null)), 0.5);
    }

    /// <summary>Runs a frame and returns the processor milliseconds that the process spent on it, on all its threads.</summary>
    private static double ProcessorMilliseconds(Scenario game, PerfectPlayer? hands)
    {
        var before = Environment.CpuUsage.TotalTime;
        Frame(game, hands);
        return (Environment.CpuUsage.TotalTime - before).TotalMilliseconds;
    }

    private sealed record Outcome(double[] Milliseconds, double BytesPerFrame, int Collections, int DrawCalls);
}
