using Velorin.Content.Tests.Music;
using Velorin.Game.Backgrounds;

namespace Velorin.Content.Tests.Backgrounds;

public sealed class BackgroundPlayTests
{
    [Fact]
    public void EveryBackgroundOfTheCatalogueLastsAPlayWithMissesAndAPauseAndStaysBelowTheNotes()
    {
        using var game = Scenario.ReadyToPlay();
        var play = () => CMapPlayer.Instance;
        var charts = BuiltMusic.Songs().Select(song => song.Maps.First(map => map.LevelName == EMapLevelName.HARD).id)
            .Select(id => (Id: id, Chart: BuiltMusic.Chart(id))).ToList();

        // One song of the catalogue keeps its cover behind the play.
        Assert.Single(charts, each => each.Chart.m_GPBackground is null);
        foreach (var (id, chart) in charts.Where(each => each.Chart.m_GPBackground is not null))
        {
            string name = $"background-{chart.m_GPBackground!.Name}-{id}";
            game.StartPlay(chart);
            game.PlayPerfectlyWithKeys(untilBar: 17);
            game.Screenshot(name);
            AssertDancing(name);
            var field = Stage.Find("Field")!;
            field.Active = false;
            var (mean, bright) = Brightness(game.Screenshot(name + "-alone"));
            field.Active = true;

            // The notes' white is about 0.9: the brightest of the background stays well below it, and most of it is dark.
            Assert.True(mean < 0.15 && bright < 0.4, $"{name} is too bright: mean {mean:0.00}, brightest percent {bright:0.00}");

            // Hands off for a bar: the notes that pass are missed.
            game.Seconds(60 / play().m_mapAsset!.m_barPerMin);
            Assert.True(play().m_num_Miss > 0, name);
            game.Back();
            game.WaitFor("PauseMenu");
            game.Seconds(1);
            game.Back();
            game.PlayPerfectlyWithKeys(untilBar: (chart.m_audio!.Length - 1) * chart.m_barPerMin / 60);
            game.Until(() => play().isEnded, 10);
            game.Seconds(2);
        }
    }

    /// <summary>Visualisers move with the song that is playing.</summary>
    private static void AssertDancing(string name)
    {
        var background = CMapPlayer.Instance.Node;
        foreach (var grid in background.AllBelow<BGA_StageAudioSpectrum>())
        {
            Assert.Contains(grid.quads2D.Cast<MeshRenderer>(), cell => cell.Enabled && cell.Node.Y > 0);
        }

        var bars = background.AllBelow<CBGA_TallBars>().SelectMany(row => row.bars)
            .Concat(background.AllBelow<CBGA_FollowBars>().SelectMany(row => row.bars)).ToList();
        Assert.True(bars.Count == 0 || bars.Any(bar => bar.LocalScale.Y > 0.01f || bar.Y > 0.01f), $"The bars of {name} stand still.");
    }

    /// <summary>The mean and the 99th percentile of the luminance, 0 to 1.</summary>
    private static (double Mean, double Bright) Brightness(Picture picture)
    {
        var samples = new List<double>();
        for (int y = 0; y < picture.Height; y += 4)
        {
            for (int x = 0; x < picture.Width; x += 4)
            {
                var c = picture[x, y];
                samples.Add(0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B);
            }
        }

        samples.Sort();
        return (samples.Average(), samples[(int)(samples.Count * 0.99)]);
    }
}
