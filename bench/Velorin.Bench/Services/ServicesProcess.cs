using System.Diagnostics;

namespace Velorin.Bench.Services;

/// <summary>The services program on its own, as a server runs it, on a data folder that outlives it.</summary>
public sealed class ServicesProcess : IDisposable
{
    private const string ListLine = "Server list: ";
    private readonly Process _process;
    private readonly Task _draining;

    /// <param name="urls">The address to listen on; a free loopback port by default, the old address to restart in place.</param>
    /// <param name="settings">Settings as "Section:Key" and value, which hold over the configuration file.</param>
    public ServicesProcess(string dataDirectory, string urls = "http://127.0.0.1:0", params (string Key, string Value)[] settings)
    {
        var start = new ProcessStartInfo("dotnet", [Repository.PathOf("artifacts/bin/Velorin.Services/release/Velorin.Services.dll"),
            "--urls", urls, "--data-dir", dataDirectory, .. settings.Select(setting => $"--{setting.Key}={setting.Value}")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _process = Process.Start(start)!;
        string? line;
        while ((line = _process.StandardOutput.ReadLine()) is not null && !line.StartsWith(ListLine, StringComparison.Ordinal))
        {
        }

        if (line is null)
        {
            _process.WaitForExit();
            throw new InvalidOperationException($"The services did not start: {_process.StandardError.ReadToEnd()}");
        }

        Address = line[ListLine.Length..][..^"/servers.json".Length];
        _draining = Task.WhenAll(Drain(_process.StandardOutput, Output), Drain(_process.StandardError, Errors));
    }

    public string Address { get; }

    /// <summary>What the program printed after it started, its log, one line an entry.</summary>
    public List<string> Output { get; } = [];

    /// <summary>What it printed on its standard error.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Ends the process at once, as a power cut or kill -9 would, and waits until it is gone.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _draining.Wait();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            Kill();
        }

        _process.Dispose();
    }

    private static async Task Drain(StreamReader output, List<string> lines)
    {
        while (await output.ReadLineAsync() is { } line)
        {
            lock (lines)
            {
                lines.Add(line);
            }
        }
    }
}
