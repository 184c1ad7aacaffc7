/*
 * Gives tests a time that stands still until Advance is called, with the timestamp and the UTC
 * time both derived from one tick counter. Advance moves that counter, then takes due timers out
 * of the shared list one by one and runs their callbacks on the calling thread. A timer enters the
 * list through Change and leaves it on firing or disposal.
 */
namespace Velorin.Testing;

/// <summary>A clock that moves only when told to. Its timers fire from <see cref="Advance"/>.</summary>
public sealed class SteppedClock : TimeProvider
{
    private readonly List<SteppedTimer> _timers = [];
    private DateTimeOffset _origin = new(2026, 3, 11, 12, 0, 0, TimeSpan.Zero);
    private long _ticks;

    /// <summary>Not UTC, so that a mix-up of local and universal time shows.</summary>
    public override TimeZoneInfo LocalTimeZone { get; } =
        TimeZoneInfo.CreateCustomTimeZone("Scenario", TimeSpan.FromHours(2), "Scenario", "Scenario");

    /// <summary>
    /// One timestamp unit is one TimeSpan tick, which lets GetUtcNow add the timestamp to the
    /// origin without conversion.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Volatile.Read(ref _ticks);

    public override DateTimeOffset GetUtcNow() => _origin.AddTicks(GetTimestamp());

    /// <summary>Moves the date and leaves the monotonic clock alone, like time spent away from the game.</summary>
    public void SkipWallClock(TimeSpan span) => _origin += span;

    public void Advance(double seconds)
    {
        long now = Interlocked.Add(ref _ticks, (long)Math.Round(seconds * TimeSpan.TicksPerSecond));
        // The whole step is already taken, so a callback sees the end time. If it rearms its timer
        // with a due time of zero, the timer fires again in this same loop.
        while (TakeDueTimer(now) is { } timer)
        {
            timer.Callback(timer.State);
        }
    }

    /// <summary>Timers fire once; the period is not used.</summary>
    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new SteppedTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    private SteppedTimer? TakeDueTimer(long now)
    {
        lock (_timers)
        {
            foreach (var timer in _timers)
            {
                if (timer.Due <= now)
                {
                    // Removing inside the foreach works only because the method returns before the
                    // enumerator moves on.
                    _timers.Remove(timer);
                    return timer;
                }
            }

            return null;
        }
    }

    private sealed class SteppedTimer(SteppedClock clock, TimerCallback callback, object? state) : ITimer
    {
        public TimerCallback Callback => callback;

        public object? State => state;

        public long Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._timers)
            {
                // Taking the timer out first keeps it in the list at most once, and an infinite
                // due time then leaves it disarmed.
                clock._timers.Remove(this);
                if (dueTime != Timeout.InfiniteTimeSpan)
                {
                    Due = clock.GetTimestamp() + dueTime.Ticks;
                    clock._timers.Add(this);
                }
            }

            return true;
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
