namespace Velorin.Services.Events;

/// <summary>The event calendar. It rolls from the clock for ever: songs take a week each, and wave tests are always open.</summary>
internal sealed record Schedule(DateTimeOffset FirstWeek, List<Schedule.SongEvent> Rotation, List<Schedule.WaveTest> WaveTests)
{
    public Week WeekOf(DateTimeOffset time) => Week.Containing(time, FirstWeek);

    /// <summary>The events of a week, without those whose song or charts the catalogue lacks.</summary>
    public IEnumerable<ScheduledEvent> Running(Week week, Catalogue catalogue)
    {
        if (SongEventOf(week, catalogue) is { } songEvent)
        {
            yield return songEvent;
        }

        foreach (var test in WaveTests)
        {
            var charts = test.Charts.Select(catalogue.FindChart).OfType<Catalogue.Chart>().ToList();
            if (charts.Count == test.Charts.Count)
            {
                yield return new ScheduledEvent(week, test.Class, test.Course, charts, FeaturedAvatars: []);
            }
        }
    }

    /// <summary>The charts of a wave test's course, the one record that a run through them makes; null for another id.</summary>
    public List<Catalogue.Chart>? CourseCharts(string course, Catalogue catalogue) =>
        WaveTests.Find(test => test.Course == course)?.Charts.Select(catalogue.FindChart).OfType<Catalogue.Chart>().ToList();

    /// <summary>The courses of the wave tests whose runs play the chart.</summary>
    public IEnumerable<string> CoursesWith(string chart) =>
        WaveTests.Where(test => test.Charts.Contains(chart)).Select(test => test.Course);

    /// <summary>The running events, and next week's song as the one that is coming.</summary>
    public IEnumerable<ScheduledEvent> Announced(Week week, Catalogue catalogue) =>
        SongEventOf(week.Next(), catalogue) is { } coming ? Running(week, catalogue).Append(coming) : Running(week, catalogue);

    private ScheduledEvent? SongEventOf(Week week, Catalogue catalogue) =>
        Rotation.Count > 0 && week.Pick(Rotation) is var turn && catalogue.FindSong(turn.Song) is { } song
            ? new ScheduledEvent(week, WaveClass: 0, song.Id, song.Maps, turn.FeaturedAvatars)
            : null;

    /// <summary>A song whose charts are all open during its week. The featured avatars earn more fragments on it.</summary>
    internal sealed record SongEvent(string Song, List<string> FeaturedAvatars);

    internal sealed record WaveTest(int Class, string Course, List<string> Charts);
}
