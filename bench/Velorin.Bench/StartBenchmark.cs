using System.Diagnostics;

namespace Velorin.Bench;

/// <summary>
/// Seconds from starting the real program on a returning player's data to the title shown whole, in a window of an X server
/// without a monitor: the program itself, the same through <c>./run</c> with nothing to build, and the program over the start
/// of one that only opens an empty window with an OpenGL context on the same runtime. The three take turns, so that a busy
/// spell of the machine falls on all of them.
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
            var (floor, start, run) = (new List<double>(), new List<double>(), new List<double>());
            for (int round = 0; round < Runs; round++)
            {
                floor.Add(Seconds(name, "Shown: Floor", "dotnet", [Repository.PathOf("artifacts/bin/Velorin.Floor/release/Velorin.Floor.dll")]));
                start.Add(Seconds(name, "Shown: StartUp", "dotnet", [program, "--data-dir", data.Path]));
                run.Add(Seconds(name, "Shown: StartUp", Repository.PathOf("run"), ["--data-dir", data.Path]));
            }

            Report("start_to_title_s", Percentile(start, 0.5));
            Report("run_to_title_s", Percentile(run, 0.5));
            Report("start_floor_ratio", Percentile(start, 0.5) / Percentile(floor, 0.5));
        }
        finally
        {
            display.Kill();
        }
    }

    /// <summary>Seconds until the program prints a line that ends so.</summary>
    private static double Seconds(string display, string until, string program, string[] arguments)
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
        try
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                if (line.EndsWith(until, StringComparison.Ordinal))
                {
                    return watch.Elapsed.TotalSeconds;
                }
            }

            throw new InvalidOperationException($"{program} ended before it printed \"{until}\".");
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }
}
