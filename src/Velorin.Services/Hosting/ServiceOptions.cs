namespace Velorin.Services;

/// <summary>Everything the services take from outside.</summary>
public sealed record ServiceOptions
{
    public const string FreeLoopbackPort = "http://127.0.0.1:0";

    /// <summary>Where the database lives; created when missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The content builder's output folder. The services read its <c>server</c> folder.</summary>
    public required string ContentDirectory { get; init; }

    /// <summary>The whole of <c>velorin.json</c>; the sections "Save" and "Services" are read.</summary>
    public required IConfiguration Configuration { get; init; }

    /// <summary>The addresses to listen on, separated by ";".</summary>
    public string Urls { get; init; } = FreeLoopbackPort;

    /// <summary>The wall clock behind schedules, credits and ledger times.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes prize draws repeatable. Passwords, tokens and entry codes never depend on it.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Adds log outputs; without it the services print nothing.</summary>
    public Action<ILoggingBuilder>? ConfigureLogging { get; init; }

    /// <summary>Whether SIGINT and SIGTERM stop the services. Off inside another program, which owns its signals.</summary>
    public bool StopsOnSignals { get; init; }
}
