using Velorin.Bench.Services;

namespace Velorin.Bench;

/// <summary>
/// 2,000 new players starting the game from 16 clients against the services program on its own, and the requests a second of
/// its constant server list in the same run, which tell the database's share from the machine's load.
/// </summary>
public sealed class ServicesBenchmark : Benchmark
{
    private const int Players = 2000;

    public override void Run()
    {
        using var data = new TempFolder();
        // Every player's account comes from this one address.
        using var services = new ServicesProcess(data.Path, settings: ("Services:NewAccountsPerHour", "1000000"));

        // A first round readies the code and the connections on both sides.
        LoginLoad.Constant(services.Address, 200);
        LoginLoad.Run(services.Address, 200, firstDevice: Players);
        var constant = LoginLoad.Constant(services.Address, Players);
        var load = LoginLoad.Run(services.Address, Players);
        if (load.Failures.Concat(constant.Failures).FirstOrDefault() is { } failure)
        {
            throw new InvalidOperationException($"{load.Failures.Count + constant.Failures.Count} players failed, first: {failure}");
        }

        Report("services_rps", load.RequestsPerSecond);
        Report("services_p99_ms", load.P99);
        Report("services_constant_rps", constant.RequestsPerSecond);
        Report("services_rps_ratio", load.RequestsPerSecond / constant.RequestsPerSecond);
    }
}
