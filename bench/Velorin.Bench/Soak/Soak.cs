using System.Diagnostics;
using System.Globalization;

namespace Velorin.Bench.Soak;

/// <summary>
/// A long run under faults. Every class derived from this runs in a process of its own, at a share of its full length, and
/// prints its figures as <see cref="Benchmark"/> does and every fault that it finds on a line that starts with "fault".
/// </summary>
public abstract class Soak
{
    /// <summary>The share of the full length, from the process's argument: "0.1" runs a tenth of every count.</summary>
    protected static double Share { get; private set; } = 1;

    protected static Random Random { get; private set; } = new(1);

    protected int Faults { get; private set; }

    public static void Run(string argument)
    {
        string[] parts = argument.Split(' ');
        Share = double.Parse(parts[1], CultureInfo.InvariantCulture);
        Random = new Random(int.Parse(parts[2], CultureInfo.InvariantCulture));
        var soak = (Soak)Activator.CreateInstance(Type.GetType(parts[0])!)!;
        var watch = Stopwatch.StartNew();
        soak.Run();
        Report($"{soak.Name}_seconds", watch.Elapsed.TotalSeconds);
        Report($"{soak.Name}_faults", soak.Faults);
    }

    protected abstract string Name { get; }

    protected abstract void Run();

    /// <summary>At least one.</summary>
    protected static int Count(int full) => Math.Max(1, (int)(full * Share));

    protected static void Report(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{Benchmark.Mark}{name} {value:0.####}"));

    protected void Fault(string what)
    {
        Faults++;
        Console.WriteLine($"{Benchmark.Mark}fault {Name}: {what.ReplaceLineEndings(" ")}");
    }
}
