namespace Velorin.Engine.Hosting;

/// <summary>Time as the game sees it, in seconds. All but the two wall clocks and <see cref="Monotonic"/> stand still within a frame.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    // A stall (a scene being built, a dragged window) must not fling everything that moves.
    private const double LongestFrame = 0.25;

    private static long _started;
    private static double _frameBegan;
    private static double _sceneLoaded;

    public static int Frame { get; private set; }

    /// <summary>The length of the previous frame.</summary>
    public static float Delta { get; private set; }

    /// <summary>The sum of all frame times.</summary>
    public static double Time { get; private set; }

    public static double SinceSceneLoad => Time - _sceneLoaded;

    /// <summary>A stopwatch started with the application, read at this very moment.</summary>
    public static double Monotonic => App.Host.Time.GetElapsedTime(_started).TotalSeconds;

    public static DateTime UtcNow => App.Host.Time.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => ToLocal(UtcNow);

    public static DateTime ToLocal(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), App.Host.Time.LocalTimeZone);

    internal static void Start() => _started = App.Host.Time.GetTimestamp();

    /// <summary>The next frame counts as one frame at the target rate after the previous one, whenever that was.</summary>
    internal static void CountOneFrame() => _frameBegan = Monotonic - 1.0 / Math.Max(App.TargetFrameRate, 1);

    internal static void BeginFrame()
    {
        double now = Monotonic;
        double delta = Math.Min(now - _frameBegan, LongestFrame);
        _frameBegan = now;
        Delta = (float)delta;
        Time += delta;
        Frame++;
    }

    internal static void MarkSceneLoad() => _sceneLoaded = Time;
}
