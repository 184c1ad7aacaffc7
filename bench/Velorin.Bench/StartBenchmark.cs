using System.Diagnostics;

namespace Velorin.Bench;

/// <summary>
/// Seconds from starting the real program on a returning player's data to the title shown whole, the cover's fade-out included,
/// in a window of an X server without a monitor.
/// </summary>
public sealed class StartBenchmark : Benchmark
{
    private const int Runs = 3;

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
            var seconds = Enumerable.Range(0, Runs).Select(_ => SecondsToTitle(name, data.Path)).ToList();
            Report("start_to_title_s", Percentile(seconds, 0.5));
        }
        finally
        {
            display.Kill();
        }
    }

    private static double SecondsToTitle(string display, string data)
    {
        var start = new ProcessStartInfo("dotnet", [Repository.PathOf("artifacts/bin/Velorin/release/Velorin.dll"), "--data-dir", data])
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
                if (line.EndsWith("Shown: StartUp", StringComparison.Ordinal))
                {
                    return watch.Elapsed.TotalSeconds;
                }
            }

            throw new InvalidOperationException("The program ended before it showed the title.");
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }
}
