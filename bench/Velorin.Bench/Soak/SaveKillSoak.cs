using System.Diagnostics;
using System.Globalization;
using Velorin.Game;
using Velorin.Testing.Isolation;

namespace Velorin.Bench.Soak;

/// <summary>200 kills of the game at random moments while it saves: each time, the next start loads a complete save.</summary>
public sealed class SaveKillSoak : Soak
{
    private const string Chart = "_map_soak_hard";

    // Tells the child's reports from the game's log.
    private const string Marker = "#";

    protected override string Name => "save_kills";

    protected override void Run()
    {
        using var folder = new TempFolder();
        long acknowledged = 0;
        int kills = Count(200), loaded = 0;
        for (int kill = 0; kill <= kills; kill++)
        {
            using var process = FreshProcess.Start(folder.Path, static path => SaveUntilKilled(path));
            var lines = new System.Collections.Concurrent.BlockingCollection<string>();
            var reading = Task.Run(() =>
            {
                while (process.StandardOutput.ReadLine() is { } line)
                {
                    if (line.StartsWith(Marker, StringComparison.Ordinal))
                    {
                        lines.Add(line[Marker.Length..]);
                    }
                }

                lines.CompleteAdding();
            });

            string? first = Next(lines, TimeSpan.FromMinutes(1));
            if (first is null || !first.StartsWith("loaded ", StringComparison.Ordinal))
            {
                process.Kill(entireProcessTree: true);
                Fault($"start {kill} after {acknowledged} saves: {first ?? "nothing"} {process.StandardError.ReadToEnd()}");
                break;
            }

            long found = long.Parse(first["loaded ".Length..], CultureInfo.InvariantCulture);
            loaded++;
            if (found < acknowledged)
            {
                Fault($"start {kill} loaded save {found}, though {acknowledged} had been written");
            }

            acknowledged = Math.Max(acknowledged, found);
            if (kill == kills)
            {
                process.Kill(entireProcessTree: true);
                break;
            }

            // Dies at a random moment while it keeps writing.
            var lifetime = Stopwatch.StartNew();
            var death = TimeSpan.FromMilliseconds(Random.Next(5, 400));
            while (lifetime.Elapsed < death && Next(lines, death - lifetime.Elapsed) is { } line)
            {
                Acknowledge(line);
            }

            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            reading.Wait();
            while (lines.TryTake(out string? late))
            {
                Acknowledge(late);
            }
        }

        void Acknowledge(string line)
        {
            if (line.StartsWith("saved ", StringComparison.Ordinal))
            {
                acknowledged = Math.Max(acknowledged, long.Parse(line["saved ".Length..], CultureInfo.InvariantCulture));
            }
            else
            {
                Fault($"a save request said \"{line}\"");
            }
        }

        Report("save_kills", kills);
        Report("save_kill_loads", loaded);
        Report("save_kill_last_save", acknowledged);
    }

    private static string? Next(System.Collections.Concurrent.BlockingCollection<string> lines, TimeSpan within) =>
        within > TimeSpan.Zero && lines.TryTake(out string? line, within) ? line : null;

    /// <summary>Loads what an earlier run left, says what it found, and then saves a growing number for as long as it lives.</summary>
    private static void SaveUntilKilled(string folder)
    {
        using var game = new Scenario(folder);
        VelorinGame.Prepare();
        Stage.Open("Hub", scene => HubBuilder.Build(scene));
        var saves = CGlobalMgr.SaveMgr;
        if (saves.exist() && !saves.Load())
        {
            Console.WriteLine(Marker + "unreadable");
            return;
        }

        long score = saves.exist() ? saves.saveData.Maps[Chart].HighScore : 0;
        Console.WriteLine($"{Marker}loaded {score}");
        for (score++; ; score++)
        {
            saves.saveData.Maps[Chart].HighScore = (int)score;
            saves.Save(forceSave: true);
            if (!saves.SaveAll())
            {
                Console.WriteLine(Marker + "unwritten");
            }

            Console.WriteLine($"{Marker}saved {score}");
            game.Frames();
        }
    }
}
