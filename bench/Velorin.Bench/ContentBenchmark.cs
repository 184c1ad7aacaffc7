/*
 * Runs the release build of the content builder twice as a separate process over one temporary
 * folder, so the second run finds the output and cache the first left there; swapping or
 * separating the two calls would lose the warm figure.
 */
using System.Diagnostics;

namespace Velorin.Bench;

/// <summary>Seconds that the content builder takes for all content: from nothing, and again when nothing has changed.</summary>
public sealed class ContentBenchmark : Benchmark
{
    public override void Run()
    {
        using var folder = new TempFolder();
        Report("content_cold_s", Milliseconds(() => Build(folder.Path)) / 1000);
        Report("content_warm_s", Milliseconds(() => Build(folder.Path)) / 1000);
    }

    private static void Build(string folder)
    {
        using var builder = Process.Start("dotnet", [
            Repository.PathOf("artifacts/bin/Velorin.ContentBuilder/release/Velorin.ContentBuilder.dll"),
            Repository.PathOf("content"),
            Path.Combine(folder, "built"),
            Path.Combine(folder, "cache"),
            Repository.PathOf("velorin.json"),
        ]);
        builder.WaitForExit();
        // Without this check, a build that stopped early would be reported as a quick one.
        if (builder.ExitCode != 0)
        {
            throw new InvalidOperationException("The content did not build.");
        }
    }
}
