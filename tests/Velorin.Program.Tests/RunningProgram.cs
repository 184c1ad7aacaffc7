/*
 * Starts the built program with dotnet and lets a test follow its output, send it signals and wait
 * for its end. Record receives each output line on a background thread and stores it twice: _lines
 * keeps everything for later checks, while _unread is used up by Logs and WaitForLog. Waits must
 * therefore follow the order in which the program logs, since lines passed over are not searched
 * again.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Velorin.Program.Tests;

/// <summary>The real program in a process of its own.</summary>
public sealed class RunningProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private readonly Process _process;
    private readonly BlockingCollection<string> _unread = [];
    private readonly ConcurrentQueue<string> _lines = [];

    /// <param name="variables">Entries of the form NAME=value.</param>
    public RunningProgram(VirtualDisplay? display, string[] arguments, params string[] variables)
    {
        var start = new ProcessStartInfo("dotnet", [Repository.PathOf("artifacts/bin/Velorin/release/Velorin.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display?.Name, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = Path.GetTempPath() },
        };
        // Only the first equals sign divides, so a value may contain more of them.
        foreach (string[] variable in variables.Select(entry => entry.Split('=', 2)))
        {
            start.Environment[variable[0]] = variable[1];
        }

        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Record(line.Data);
        _process.BeginOutputReadLine();
        // Standard error is read from the start, because a full pipe would block the program.
        Complaints = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>Its standard output so far.</summary>
    public IEnumerable<string> Lines => _lines;

    /// <summary>Its standard error, once it has ended.</summary>
    public Task<string> Complaints { get; }

    /// <summary>Reads on in its output; false if no such line comes in time.</summary>
    public bool Logs(string text, TimeSpan within)
    {
        // Once the time is up the wait is zero, but lines already queued are still searched. When
        // the output has ended and the queue is empty, TryTake fails at once.
        for (var waited = Stopwatch.StartNew(); _unread.TryTake(out string? line, Max(within - waited.Elapsed));)
        {
            if (line.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;

        // TryTake throws on most negative times and takes -1 millisecond as endless, so the rest
        // is cut off at zero.
        static TimeSpan Max(TimeSpan left) => left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    public void WaitForLog(string text) => Assert.True(Logs(text, Patience), $"\"{text}\" was not logged:\n{string.Join('\n', Lines)}");

    public void Signal(string name) => VirtualDisplay.Run("bash", "-c", $"kill -{name} {_process.Id}");

    public int WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), "The program did not end.");
        // The wait with a limit can return before the last output lines are handled; this one also
        // waits for them.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private void Record(string? line)
    {
        if (line is null)
        {
            // A null line marks the end of the output and releases a waiting Logs.
            _unread.CompleteAdding();
            return;
        }

        // Lines is filled first, so a line that Logs has found is already there.
        _lines.Enqueue(line);
        _unread.Add(line);
    }
}
