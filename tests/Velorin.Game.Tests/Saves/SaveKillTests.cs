/*
 * Kills a real game process at random moments while it saves, and checks that the next one loads
 * no less than the last score reported as written. The parent starts SaveUntilKilled eight times
 * on the same folder; each child first reports what it loaded and then each finished save, on its
 * standard output. The highest reported score is carried from one start to the next as the lower
 * bound.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Velorin.Testing.Isolation;

namespace Velorin.Game.Tests.Saves;

public class SaveKillTests
{
    private const string Chart = "_map_kite_hard";

    // Tells the child's reports from its log.
    private const string Marker = "#";

    [Fact]
    public async Task AGameKilledAtRandomMomentsOfItsSavingAlwaysLoadsAtLeastItsLastAcknowledgedSave()
    {
        using var folder = new TempFolder();
        var random = new Random(5);
        long acknowledged = 0;
        for (int start = 0; start < 8; start++)
        {
            using var process = FreshProcess.Start(folder.Path, static path => SaveUntilKilled(path));
            var lines = new BlockingCollection<string>();
            // Reading on a task of its own keeps the pipe from filling up and blocking the child,
            // and lets the wait for the first report have a time limit.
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

            Assert.True(lines.TryTake(out string? first, TimeSpan.FromMinutes(1)), "The game did not start.");
            Assert.StartsWith("loaded ", first);
            // More than the acknowledged score is fine: the kill may fall between a write and its
            // report.
            Assert.True(long.Parse(first["loaded ".Length..], CultureInfo.InvariantCulture) >= acknowledged, $"{first}, after {acknowledged} was written");

            await Task.Delay(random.Next(5, 300));
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
            await reading;
            // The "loaded" line has been taken out already, so only "saved" lines remain. If the
            // child was killed before its first save, the earlier bound stays.
            acknowledged = lines.Select(line => long.Parse(line["saved ".Length..], CultureInfo.InvariantCulture)).DefaultIfEmpty(acknowledged).Max();
        }

        Assert.True(acknowledged > 0, "Nothing was saved.");
    }

    /// <summary>Says what an earlier run left, and then saves a growing score for as long as it lives.</summary>
    private static void SaveUntilKilled(string folder)
    {
        using var game = new Scenario(folder);
        VelorinGame.Prepare();
        Stage.Open("Hub", scene => HubBuilder.Build(scene));
        var saves = CGlobalMgr.SaveMgr;
        // On the first start there is no save, which is no failure.
        Assert.True(!saves.exist() || saves.Load(), "The save did not load.");
        long score = saves.exist() ? saves.saveData.Maps[Chart].HighScore : 0;
        Console.WriteLine($"{Marker}loaded {score}");
        for (score++; ; score++)
        {
            saves.saveData.Maps[Chart].HighScore = (int)score;
            saves.Save(forceSave: true);
            Assert.True(saves.SaveAll(), "A save was not written.");
            // The report must follow SaveAll. Printed any earlier, it would promise a score that a
            // kill could still prevent from being written.
            Console.WriteLine($"{Marker}saved {score}");
            game.Frames();
        }
    }
}
