/*
 * Collects log lines in memory so that tests can read them. The logging library asks for a logger
 * per category, and each appends to the one list of its LogLines under that list's lock, since
 * requests may log from several threads at once.
 */
using Microsoft.Extensions.Logging;

namespace Velorin.Services.Tests;

/// <summary>Every line that the services log, as "Category: message", followed by the exception when one is logged.</summary>
public sealed class LogLines : ILoggerProvider
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> All
    {
        get
        {
            lock (_lines)
            {
                // A copy, so that a caller can enumerate it while the services go on logging.
                return [.. _lines];
            }
        }
    }

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    public void Dispose()
    {
    }

    private sealed class Logger(LogLines lines, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            lock (lines._lines)
            {
                lines._lines.Add($"{category}: {formatter(state, exception)}{(exception is null ? "" : $" {exception}")}");
            }
        }
    }
}
