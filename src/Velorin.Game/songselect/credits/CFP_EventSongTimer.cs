namespace Velorin.Game.SongSelect;

/// <summary>Counts down to the start or the end of an event, with whole days above the clock.</summary>
public sealed class CFP_EventSongTimer : Countdown
{
    private long timetick;

    public required Node DayGo { get; init; }

    public required Label d { get; init; }

    public Color color
    {
        set
        {
            foreach (var part in Node.AllBelow<Label>())
            {
                part.Color = value;
            }
        }
    }

    protected override long Deadline => timetick;

    /// <param name="tick">The moment to count down to, in local-time ticks.</param>
    public void setTime(long tick)
    {
        timetick = tick;
        set();
    }

    protected override void Draw(TimeSpan left)
    {
        base.Draw(left);
        DayGo.Active = left.Days >= 1;
        d.SetNumber(left.Days);
    }
}
