using System.Diagnostics;
using Velorin.Game.Content;

namespace Velorin.Bench;

/// <summary>The cost of a frame of play over the heaviest of the song backgrounds, the play screen and its notes included: the most of any.</summary>
public sealed class BackgroundBenchmark : Benchmark
{
    private const double FrameSeconds = 1 / 300.0;
    private const int Frames = 3000;

    private static readonly string[] Templates =
    [
        "AuroraLine", "Ballroom", "CometPost", "Foundry", "GlassKaleidoscope", "KiteLetters", "LanternStreet", "MothCathedral",
        "PaperOrbit", "PilgrimRoad", "TidalClock", "Tunnel",
    ];

    public override void Run()
    {
        using var game = Scenario.ReadyToPlay();
        DrawWithoutDevice(game);

        // The first play leaves the code compiled, as a player's would.
        Measure(game, "Tunnel");
        var all = Templates.Select(template => Measure(game, template)).ToList();
        Report("background_cpu_ms_p50", all.Max(figures => figures.Milliseconds));
        Report("background_draw_calls", all.Max(figures => figures.DrawCalls));
    }

    private static Figures Measure(Scenario game, string template)
    {
        var build = PackageTemplates.All[template];
        var chart = TextChart.Of(string.Concat(Enumerable.Range(1, 20).Select(bar => $"#{bar:00}:n 0 5 10;n 24 25 10;h 48 45 10- 72 45 10\n")), bars: 24);
        chart.m_GPBackground = new Template(template, root => build(root, TemplateContent.Empty));
        game.StartPlay(chart);

        // Past the fade-ins and the late entrances, where every part of the background is at work.
        game.PlayPerfectlyWithKeys(untilBar: 16);
        var hands = new PerfectPlayer();
        var milliseconds = new double[Frames];
        int drawCalls = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            hands.BeforeFrame(FrameSeconds);
            game.Time.Advance(FrameSeconds);
            long began = Stopwatch.GetTimestamp();
            FrameLoop.RunFrame();
            milliseconds[frame] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            drawCalls = Math.Max(drawCalls, Graphics.DrawCalls);
        }

        var figures = new Figures(template, Percentile(milliseconds, 0.5), drawCalls);
        Console.Error.WriteLine(figures);
        return figures;
    }

    private sealed record Figures(string Template, double Milliseconds, int DrawCalls);
}
