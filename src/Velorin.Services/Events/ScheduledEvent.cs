namespace Velorin.Services.Events;

/// <summary>A song's event or a wave test, in one week. <paramref name="WaveClass"/> is 0 for a song's event.</summary>
internal sealed record ScheduledEvent(
    Week Week, int WaveClass, string Song, IReadOnlyList<Catalogue.Chart> Charts, IReadOnlyList<string> FeaturedAvatars)
{
    public int Id => (Week.Number * 100) + WaveClass;

    public object ToWire() => new
    {
        eventid = Id,
        timestart = Wire.Text(Week.Start),
        timeend = Wire.Text(Week.End),
        info = new
        {
            songid = Song,
            eventType = WaveClass == 0 ? "REGULAR" : "WAVE_TEST",
            maps = Charts.Select(chart => new { mapid = chart.Id }),
            priority = WaveClass,
        },
    };
}
