using System.Diagnostics;

namespace Velorin.Bench;

/// <summary>A measurement. Every class derived from this is run in a process of its own.</summary>
public abstract class Benchmark
{
    /// <summary>Tells a figure from the game's log in the process's output.</summary>
    public const string Mark = "= ";

    public abstract void Run();

    protected static void Report(string name, double value) => Console.WriteLine($"{Mark}{name} {value:0.####}");

    /// <summary>From now on every frame is prepared in full, and handed to a device that does nothing with it.</summary>
    protected static void DrawWithoutDevice(EngineRig rig)
    {
        Graphics.SkipsFrames = false;
        rig.Device.IsConnected = false;
    }

    protected static double Milliseconds(Action work)
    {
        long began = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }

    /// <param name="share">0.5 is the median.</param>
    protected static double Percentile(IEnumerable<double> samples, double share)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[Math.Min((int)(share * sorted.Length), sorted.Length - 1)];
    }
}
