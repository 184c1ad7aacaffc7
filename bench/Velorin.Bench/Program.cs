using Velorin.Bench;
using Velorin.Testing.Isolation;

if (args is [var program, _, _] && program == typeof(Benchmark).Assembly.FullName)
{
    return FreshProcess.Serve(args);
}

int failures = 0;
var chosen = typeof(Benchmark).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
    .Where(type => args.Length == 0 || args.Any(start => type.Name.StartsWith(start, StringComparison.OrdinalIgnoreCase)));
foreach (var type in chosen.OrderBy(type => type.Name, StringComparer.Ordinal))
{
    using var process = FreshProcess.Start(type.FullName!, static name => ((Benchmark)Activator.CreateInstance(Type.GetType(name)!)!).Run());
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
