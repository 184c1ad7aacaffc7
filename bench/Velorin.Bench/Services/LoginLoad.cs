using System.Diagnostics;

namespace Velorin.Bench.Services;

/// <summary>
/// New players starting the game at once from 16 clients, each on a device of its own: a new account, its login, a token,
/// the game's login and the event data. Beside it, as many requests of a constant endpoint of the same host.
/// </summary>
public static class LoginLoad
{
    public const int Clients = 16;
    public const int RequestsPerPlayer = 5;

    /// <param name="firstDevice">The number of the first player's device; later runs on the same data take new ones.</param>
    public static Measured Run(string services, int players, int firstDevice = 0) => Measure(players, firstDevice, services, async device =>
    {
        await device.SignUp();
        if ((await device.Get("/game/event/userdata")).Json?["userdata"] is null)
        {
            throw new InvalidOperationException("The event data came without the player's balances.");
        }
    });

    /// <summary>As many requests of the server list, which is the same for everyone, five on each device's connection.</summary>
    public static Measured Constant(string services, int players) => Measure(players, 0, services, async device =>
    {
        for (int i = 0; i < RequestsPerPlayer; i++)
        {
            if ((await device.Get("/servers.json")).Status != 200)
            {
                throw new InvalidOperationException("The server list failed.");
            }
        }
    });

    private static Measured Measure(int players, int firstDevice, string services, Func<Device, Task> play)
    {
        int next = -1;
        var times = new List<double>();
        var failures = new List<string>();
        var watch = Stopwatch.StartNew();
        Task.WaitAll(Enumerable.Range(0, Clients).Select(_ => Task.Run(async () =>
        {
            for (int player; (player = Interlocked.Increment(ref next)) < players;)
            {
                using var device = new Device(services, firstDevice + player);
                try
                {
                    await play(device);
                }
                catch (Exception failure) when (failure is InvalidOperationException or HttpRequestException or TaskCanceledException)
                {
                    lock (failures)
                    {
                        failures.Add(failure.Message);
                    }
                }

                lock (times)
                {
                    times.AddRange(device.Times);
                }
            }
        })));
        return new Measured(watch.Elapsed.TotalSeconds, [.. times], failures);
    }
}

/// <summary>The answered requests of a load.</summary>
public sealed record Measured(double Seconds, double[] Milliseconds, List<string> Failures)
{
    public double RequestsPerSecond => Milliseconds.Length / Seconds;

    public double P99 => Milliseconds.Length == 0 ? double.NaN : Milliseconds.Order().ElementAt((int)(0.99 * (Milliseconds.Length - 1)));
}
