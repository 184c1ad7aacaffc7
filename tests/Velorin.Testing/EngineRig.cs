using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Velorin.Testing;

/// <summary>The engine with an empty stage, on a stepped clock and without a window. Any error in the log fails the test.</summary>
public partial class EngineRig : IDisposable
{
    private static readonly TimeSpan BackgroundPatience = TimeSpan.FromSeconds(20);

    private readonly TempFolder? _ownFolder;
    private readonly ConcurrentQueue<string> _unexpectedErrors = new();
    private readonly List<string> _expectedErrors = [];

    /// <param name="dataFolder">The folder of an earlier run; without one, an empty folder that goes with the rig.</param>
    /// <param name="adjust">A chance to replace parts of the host.</param>
    public EngineRig(string? dataFolder = null, Func<Host, Host>? adjust = null)
    {
        DataFolder = dataFolder ?? (_ownFolder = new TempFolder()).Path;
        var host = new Host
        {
            Time = Time,
            Random = new Random(7),
            Log = Record,
            Files = new DiskFileStore(DataFolder),
            Http = Network,
            System = System,
            Graphics = Device,
        };
        Graphics.SkipsFrames = true;
        FrameLoop.Start(adjust?.Invoke(host) ?? host);
    }

    public string DataFolder { get; }

    public SteppedClock Time { get; } = new();

    public FaultyNetwork Network { get; } = new();

    public OffscreenDevice Device { get; } = new();

    public FakeSystem System { get; } = new();

    public ConcurrentQueue<string> LogLines { get; } = new();

    /// <summary>Frames a second; null follows what the game asks for.</summary>
    public int? FrameRate { get; set; }

    /// <summary>How long a frame waits in real time for downloads and file writes. Shorten it to watch a request hang.</summary>
    public TimeSpan Patience { get; set; } = BackgroundPatience;

    /// <summary>Lets errors that contain this text pass from now on.</summary>
    public void ExpectError(string text) => _expectedErrors.Add(text);

    /// <summary>Runs one frame that is this many seconds after the last.</summary>
    public void Step(double seconds)
    {
        BackgroundWork.Settle(Patience);
        Time.Advance(seconds);
        FrameLoop.RunFrame();
        FrameLoop.FrameShown();
        FailOnErrors();
    }

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Step(1.0 / (FrameRate ?? App.TargetFrameRate));
        }
    }

    public void Seconds(double seconds)
    {
        for (double end = Clock.Monotonic + seconds - 1e-4; Clock.Monotonic < end;)
        {
            Frames();
        }
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="seconds"/> of game time.</summary>
    public void Until(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double end = Clock.Monotonic + seconds; !condition(); Frames())
        {
            if (Clock.Monotonic > end)
            {
                throw new TimeoutException($"Waited {seconds} s in vain for {what}. On screen: {string.Join(" | ", Texts.Take(60))}");
            }
        }
    }

    /// <summary>Runs steps to their end on a component that no scene change touches.</summary>
    public void Finish(Steps steps, double seconds = 60)
    {
        var node = new Node("Errand");
        Stage.Keep(node);
        var routine = node.Add<Errand>().Run(steps);
        Until(() => routine.IsDone, seconds, "the routine to end");
        node.DestroyNow();
        FailOnErrors();
    }

    /// <summary>Quits as the window's close button does.</summary>
    public virtual void Dispose()
    {
        FrameLoop.Stop();
        BackgroundWork.Settle(Patience);
        ReleaseOutside();
        _ownFolder?.Dispose();
        FailOnErrors();
    }

    /// <summary>After the game has quit, and before its folder goes.</summary>
    private protected virtual void ReleaseOutside() { }

    private void Record(LogLevel level, string text)
    {
        Console.WriteLine($"{level}: {text}");
        LogLines.Enqueue(text);
        if (level == LogLevel.Error && !_expectedErrors.Exists(text.Contains))
        {
            _unexpectedErrors.Enqueue(text);
        }
    }

    private void FailOnErrors()
    {
        if (_unexpectedErrors.TryDequeue(out string? error))
        {
            _unexpectedErrors.Clear();
            throw new InvalidOperationException($"An error was logged: {error}");
        }
    }

    private sealed class Errand : Component;
}
