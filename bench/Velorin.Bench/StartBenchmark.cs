using System.Diagnostics;

namespace Velorin.Bench;

/// <summary>
/// Seconds from starting the real program on a returning player's data to the first frame of the built title, with the cover
/// starting to lift from it, in a window of an X server without a monitor; less the time that the cover took to come down over
/// the first scene, which is the cover's own and not the program's work. Then the same through <c>./run</c> with nothing to
/// build, the program over the start of one that only opens an empty window with an OpenGL context on the same runtime, and
/// the seconds until the title is shown whole, fades and all. The three programs take turns, so that a busy spell of the
/// machine falls on all of them.
/// </summary>
public sealed class StartBenchmark : Benchmark
{
    private const int Runs = 5;

    public override void Run()
    {
        using var data = new TempFolder();
        using (Scenario.AtTitle(data.Path))
        {
            // A player who has been here before: the save takes the program straight to the title.
        }

        using var display = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-noreset", "-nolisten", "tcp", "-screen", "0", "1280x720x24"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        string name = ":" + display.StandardOutput.ReadLine();
        try
        {
            // Whatever the script still has to build is built before it is timed.
            using (var building = Process.Start(Repository.PathOf("run"), ["--version"]))
            {
                building.WaitForExit();
            }

            string program = Repository.PathOf("artifacts/bin/Velorin/release/Velorin.dll");
            var (floor, start, run, faded) = (new List<double>(), new List<double>(), new List<double>(), new List<double>());
            for (int round = 0; round < Runs; round++)
            {
                floor.Add(Seconds(name, "dotnet", [Repository.PathOf("artifacts/bin/Velorin.Floor/release/Velorin.Floor.dll")], "Shown: Floor")[0]);
                var times = Seconds(name, "dotnet", [program, "--data-dir", data.Path], [.. Moments, "Shown: StartUp"]);
                start.Add(TitleReady(times));
                faded.Add(times[^1]);
                run.Add(TitleReady(Seconds(name, Repository.PathOf("run"), ["--data-dir", data.Path], Moments)));
            }

            Report("start_to_title_s", Percentile(start, 0.5));
            Report("start_title_faded_s", Percentile(faded, 0.5));
            Report("run_to_title_s", Percentile(run, 0.5));
            Report("start_floor_ratio", Percentile(start, 0.5) / Percentile(floor, 0.5));
        }
        finally
        {
            display.Kill();
        }
    }

    // The first frame with the cover coming down, the cover down, and the first frame of the built title under it.
    private static readonly string[] Moments = ["Covering: StartUp", "Covered: StartUp", "Lifting: StartUp"];

    /// <summary>
    /// The seconds to the title's first frame, less those in which the cover came down over the first frame. A first frame slow
    /// enough to take the whole fade leaves nothing to take away.
    /// </summary>
    private static double TitleReady(double[] times) => times[2] - Math.Max(0, times[1] - times[0]);

    /// <summary>Seconds until the program prints a line that ends in each of these.</summary>
    private static double[] Seconds(string display, string program, string[] arguments, params string[] moments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["SDL_AUDIODRIVER"] = "dummy" },
        };
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        game.BeginErrorReadLine();
        var times = new double[moments.Length];
        try
        {
            // Two moments of one frame can come in either order.
            while (Array.IndexOf(times, 0.0) >= 0 && game.StandardOutput.ReadLine() is { } line)
            {
                int moment = Array.FindIndex(moments, ending => line.EndsWith(ending, StringComparison.Ordinal));
                if (moment >= 0 && times[moment] == 0)
                {
                    times[moment] = watch.Elapsed.TotalSeconds;
                }
            }

            int missing = Array.IndexOf(times, 0.0);
            return missing < 0 ? times : throw new InvalidOperationException($"{program} ended before it printed \"{moments[missing]}\".");
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }
}
