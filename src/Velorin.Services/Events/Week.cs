namespace Velorin.Services.Events;

/// <summary>One turn of the schedule, numbered from its first week.</summary>
internal readonly record struct Week(int Number, DateTimeOffset Start)
{
    private static readonly TimeSpan Length = TimeSpan.FromDays(7);

    public DateTimeOffset End => Start + Length;

    public Week Next() => new(Number + 1, End);

    public static Week Containing(DateTimeOffset time, DateTimeOffset firstStart)
    {
        int number = (int)Math.Floor((decimal)(time - firstStart).Ticks / Length.Ticks);
        return new Week(number, firstStart.AddTicks(Length.Ticks * number));
    }

    /// <summary>The one whose turn it is, of things that take a week each.</summary>
    public T Pick<T>(IReadOnlyList<T> rotation) => rotation[((Number % rotation.Count) + rotation.Count) % rotation.Count];
}
