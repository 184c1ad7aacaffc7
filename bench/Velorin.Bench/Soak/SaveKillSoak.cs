using System.Diagnostics;
using System.Globalization;
using Velorin.Game;
using Velorin.Testing.Isolation;

namespace Velorin.Bench.Soak;

/// <summary>
/// 200 kills of the game at random moments while it saves, in turn by forced saves, by the game's own save requests in every frame,
/// whose every tenth writes in the background, and by lone requests seconds apart, which only the time bound writes: each time,
/// both files on the disk are whole, the next start loads a save at least as new as the last one that reached the disk, and no
/// request waited longer than the bound to reach it.
/// </summary>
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
        double longestWait = 0;
        int kills = Count(200), loaded = 0, written = 0;
        string[] modes = ["forced", "requested", "lone"];
        for (int kill = 0; kill <= kills; kill++)
        {
            string mode = modes[kill % modes.Length];
            using var process = FreshProcess.Start($"{mode} {Random.Next()} {folder.Path}", static argument => SaveUntilKilled(argument));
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
            if (line.Split(' ') is ["saved" or "written", var score])
            {
                acknowledged = Math.Max(acknowledged, long.Parse(score, CultureInfo.InvariantCulture));
                written += line.StartsWith('w') ? 1 : 0;
            }
            else if (line.Split(' ') is ["late", var request])
            {
                Fault($"save request {request} waited longer than {Bound:0.##} s for the disk");
            }
            else if (line.Split(' ') is ["waited", var seconds])
            {
                double wait = double.Parse(seconds, CultureInfo.InvariantCulture);
                longestWait = Math.Max(longestWait, wait);
                if (wait > Bound)
                {
                    Fault($"a save request waited {wait:0.###} s for the disk");
                }
            }
            else
            {
                Fault($"a save request said \"{line}\"");
            }
        }

        Report("save_kills", kills);
        Report("save_kill_loads", loaded);
        Report("save_kill_last_save", acknowledged);
        Report("save_kill_background_writes", written);
        Report("save_kill_longest_unwritten_s", longestWait);
    }

    // A write that starts at the bound is on the disk a frame or two later.
    private const double Bound = CSaveMgr<CSaveFactory2.SaveData>.MaxSecondsUnwritten + 0.05;

    private static string? Next(System.Collections.Concurrent.BlockingCollection<string> lines, TimeSpan within) =>
        within > TimeSpan.Zero && lines.TryTake(out string? line, within) ? line : null;

    /// <summary>
    /// Checks and loads what an earlier run left, says what it found, and then saves a growing number for as long as it lives:
    /// "forced" saves and writes at once each time, "requested" asks to save in every frame as the game does, and "lone" asks once
    /// and then lets up to four seconds of frames pass. Both of the last say what reached the disk, and how long the oldest request
    /// it brought there had waited on the game's clock.
    /// </summary>
    private static void SaveUntilKilled(string argument)
    {
        bool forced = argument.StartsWith("forced ", StringComparison.Ordinal);
        bool lone = argument.StartsWith("lone ", StringComparison.Ordinal);
        string[] parts = argument.Split(' ', 3);
        var idle = new Random(int.Parse(parts[1], CultureInfo.InvariantCulture));
        var unwritten = new Queue<(long Score, double At)>();
        long toldLate = 0;
        using var game = new Scenario(parts[2]);
        VelorinGame.Prepare();
        Stage.Open("Hub", scene => HubBuilder.Build(scene));
        var saves = CGlobalMgr.SaveMgr;
        foreach (string path in new[] { CSaveMgr<CSaveFactory2.SaveData>.SAVE_PATH, CSaveMgr<CSaveFactory2.SaveData>.SAVE_BACKUP_PATH })
        {
            if (App.Files.Exists(path) && Written(saves, path) is null)
            {
                Console.WriteLine($"{Marker}damaged {path}");
            }
        }

        if (saves.exist() && !saves.Load())
        {
            Console.WriteLine(Marker + "unreadable");
            return;
        }

        long score = saves.exist() ? saves.saveData.Maps[Chart].HighScore : 0;
        long onDisk = score;
        var changed = DateTime.MinValue;
        Console.WriteLine($"{Marker}loaded {score}");
        for (score++; ; score++)
        {
            saves.saveData.Maps[Chart].HighScore = (int)score;
            if (!forced)
            {
                saves.Save();
                unwritten.Enqueue((score, Clock.Monotonic));
            }
            else
            {
                saves.Save(forceSave: true);
                if (!saves.SaveAll())
                {
                    Console.WriteLine(Marker + "unwritten");
                }

                Console.WriteLine($"{Marker}saved {score}");
            }

            for (int frames = lone ? idle.Next(1, 240) : 1; frames > 0; frames--)
            {
                game.Frames();
                if (!forced)
                {
                    SeeWhatIsWritten();
                }
            }
        }

        void SeeWhatIsWritten()
        {
            string main = CSaveMgr<CSaveFactory2.SaveData>.SAVE_PATH;
            if (App.Files.Exists(main) && App.Files.LastWriteUtc(main) is var time && time != changed
                && Written(saves, main) is { } newest && newest > onDisk)
            {
                (onDisk, changed) = (newest, time);
                double waited = 0;
                while (unwritten.TryPeek(out var request) && request.Score <= newest)
                {
                    waited = Math.Max(waited, Clock.Monotonic - unwritten.Dequeue().At);
                }

                Console.WriteLine($"{Marker}written {onDisk}");
                Console.WriteLine(FormattableString.Invariant($"{Marker}waited {waited:0.###}"));
            }

            // One that is still waiting past the bound is told at once, since a kill may come before its write does.
            if (unwritten.TryPeek(out var oldest) && oldest.Score > toldLate && Clock.Monotonic - oldest.At > Bound)
            {
                toldLate = oldest.Score;
                Console.WriteLine($"{Marker}late {oldest.Score}");
            }
        }
    }

    /// <summary>The score in the file as it is on the disk, which is replaced whole; null when the file is damaged.</summary>
    private static long? Written(CSaveMgr<CSaveFactory2.SaveData> saves, string path) =>
        saves.saveFactory.FromString(System.Text.Encoding.UTF8.GetString(App.Files.Read(path)))?.Maps[Chart].HighScore;
}
