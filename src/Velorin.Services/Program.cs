using Microsoft.Data.Sqlite;

namespace Velorin.Services;

/// <summary>Runs the services on their own: <c>--urls URL --data-dir DIR [--content-dir DIR]</c>.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        var configuration = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "velorin.json"))
            .AddEnvironmentVariables("VELORIN_")
            .AddCommandLine(args)
            .Build();

        if (configuration["data-dir"] is not { Length: > 0 } dataDirectory)
        {
            Console.Error.WriteLine("Usage: Velorin.Services [--urls URL] --data-dir DIR [--content-dir DIR]");
            return 2;
        }

        ServiceHost started;
        try
        {
            started = await ServiceHost.StartAsync(new ServiceOptions
            {
                Urls = configuration["urls"] ?? ServiceOptions.FreeLoopbackPort,
                DataDirectory = dataDirectory,
                // The build leaves the program in artifacts/bin/<project>/<configuration> and the content in artifacts/content.
                ContentDirectory = configuration["content-dir"] ?? Path.Combine(AppContext.BaseDirectory, "../../../content"),
                Configuration = configuration,
                ConfigureLogging = logging => logging
                    .AddSimpleConsole(console =>
                    {
                        console.SingleLine = true;
                        console.UseUtcTimestamp = true;
                        console.TimestampFormat = "yyyy-MM-ddTHH:mm:ss.fffZ ";
                    })
                    .SetMinimumLevel(LogLevel.Warning)
                    .AddFilter("Velorin.Services.AccessLog", LogLevel.Information),
                StopsOnSignals = true,
            });
        }
        // What keeps the services from starting, such as a database that cannot be read or a port in use, is said in one line.
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SqliteException)
        {
            Console.Error.WriteLine($"Velorin.Services: {failure.Message}");
            return 1;
        }

        await using var host = started;
        Console.WriteLine($"Server list: {host.ServerListAddress}");
        Console.WriteLine($"News:        {host.NewsAddress}");
        await host.WaitForShutdownAsync();
        return 0;
    }
}
