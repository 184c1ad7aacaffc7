using Velorin.Bench;
using Velorin.Bench.Soak;
using Velorin.Desktop.Windowing;
using Velorin.Testing.Isolation;

// As the program does, before any thread is started.
GameWindow.PrepareHeap();
if (args is [var program, _, _] && program == typeof(Benchmark).Assembly.FullName)
{
    return FreshProcess.Serve(args);
}

// "--soak SHARE SEED [NAMES]" runs the long runs under faults in place of the benchmarks.
bool soaking = args is ["--soak", _, _, ..];
string[] names = soaking ? args[3..] : args;
var baseType = soaking ? typeof(Soak) : typeof(Benchmark);
int failures = 0;
var all = typeof(Benchmark).Assembly.GetTypes().Where(type => type.IsSubclassOf(baseType) && !type.IsAbstract).ToList();
if (names.FirstOrDefault(start => !all.Any(type => type.Name.StartsWith(start, StringComparison.OrdinalIgnoreCase))) is { } unknown)
{
    // Said before any runs, rather than after a long run that left it out.
    Console.Error.WriteLine($"No {(soaking ? "soak" : "benchmark")} has a name that starts with \"{unknown}\"; see --help.");
    return 2;
}

var chosen = all.Where(type => names.Length == 0 || names.Any(start => type.Name.StartsWith(start, StringComparison.OrdinalIgnoreCase)));
foreach (var type in chosen.OrderBy(type => type.Name, StringComparer.Ordinal))
{
    using var process = soaking
        ? FreshProcess.Start(string.Join(' ', type.FullName, args[1], args[2]), static argument => Soak.Run(argument))
        : FreshProcess.Start(type.FullName!, static name => ((Benchmark)Activator.CreateInstance(Type.GetType(name)!)!).Run());
    var complaints = process.StandardError.ReadToEndAsync();
    while (process.StandardOutput.ReadLine() is { } line)
    {
        if (line.StartsWith(Benchmark.Mark, StringComparison.Ordinal))
        {
            Console.WriteLine(line[Benchmark.Mark.Length..]);
        }
    }

    await process.WaitForExitAsync();
    if (process.ExitCode != 0)
    {
        failures++;
        Console.Error.WriteLine($"{type.Name} failed: {await complaints}");
    }
}

return failures;
