namespace Velorin.Bench;

/// <summary>
/// Megabytes that the game holds while every frame is drawn by a real OpenGL device, as in the program: resident at song
/// selection once it is ready, with the managed heap's share, and resident at the most while a HARD chart plays over its
/// background.
/// </summary>
public sealed class MemoryBenchmark : Benchmark
{
    private const double PlaySeconds = 20;

    public override void Run()
    {
        using var game = Scenario.AtSongSelection();

        // Nothing has been drawn yet: the surface is made the size of the screen that is drawn, as a window's would be.
        game.Device.Capacity = (Screen.Width, Screen.Height);
        Graphics.SkipsFrames = false;
        Seconds(game, 4);
        Report("memory_selection_mb", ResidentMegabytes());
        Report("managed_selection_mb", GC.GetTotalMemory(forceFullCollection: true) / (double)(1 << 20));

        game.ChooseSong("Lantern Street", EMapLevelName.HARD);
        game.OpenSetup();
        game.Tap("Start");
        double peak = 0;
        for (double end = Clock.Monotonic + PlaySeconds; Clock.Monotonic < end || CMapPlayer.g_instance is not { m_isPlaying: true };)
        {
            Seconds(game, 0.25);
            peak = Math.Max(peak, ResidentMegabytes());
        }

        Report("memory_play_mb", peak);
    }

    // Each frame is finished as a window's would be when it is shown, or the driver would hold on to what every frame sent it.
    private static void Seconds(Scenario game, double seconds)
    {
        for (double end = Clock.Monotonic + seconds; Clock.Monotonic < end;)
        {
            game.Frames();
            game.Device.Finish();
        }
    }

    private static double ResidentMegabytes()
    {
        string line = File.ReadLines("/proc/self/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
    }
}
