namespace Velorin.Content.Tests.Music;

public sealed class PlayThroughTests
{
    [Theory]
    [InlineData(EMapLevelName.BASIC)]
    [InlineData(EMapLevelName.NORMAL)]
    [InlineData(EMapLevelName.HARD)]
    [InlineData(EMapLevelName.MEGA)]
    [InlineData(EMapLevelName.GIGA)]
    [InlineData(EMapLevelName.TERA)]
    public void TimedKeyPressesScoreAMillionOnEveryChart(EMapLevelName difficulty)
    {
        using var game = Scenario.ReadyToPlay();
        var maps = BuiltMusic.Songs().SelectMany(song => song.Maps).Where(map => map.LevelName == difficulty).ToList();

        Assert.NotEmpty(maps);
        foreach (var map in maps)
        {
            var chart = BuiltMusic.Chart(map.id);
            game.StartPlay(chart);

            // The last note is done a second before the audio ends, and the result screen is not this test's subject.
            game.PlayPerfectlyWithKeys(untilBar: (chart.m_audio!.Length - 1) * chart.m_barPerMin / 60);

            Assert.Equal((map.id, 1_000_000, map.combo), (map.id, CMapPlayer.Instance.m_score, CMapPlayer.Instance.m_num_Perfect));
        }
    }
}
