namespace Velorin.Services;

/// <summary>The "Services" section of the configuration.</summary>
internal sealed record ServiceSettings
{
    public int MaxBodyBytes { get; init; }

    /// <summary>The most that a compressed upload may unpack to.</summary>
    public int MaxUnpackedBytes { get; init; }

    /// <summary>How long cookies and login tokens hold.</summary>
    public int LoginDays { get; init; }

    public StartingBalances NewPlayer { get; init; } = new();

    /// <summary>The most entries that an upload of player data may carry.</summary>
    public int MaxLedgerEntries { get; init; }

    /// <summary>The most entries a player may keep that add no bits and own nothing, such as those of a store.</summary>
    public int MaxUncountedEntries { get; init; }

    /// <summary>How many requests for a new account one address may make in an hour.</summary>
    public int NewAccountsPerHour { get; init; }

    /// <summary>
    /// The scheme, host and port at which players reach the services, for the server list. Empty: the address that the request
    /// came to, as a proxy forwarded it or, over loopback, as the request names it.
    /// </summary>
    public string PublicAddress { get; init; } = "";

    /// <summary>The addresses of proxies whose forwarded headers are believed. No others' are.</summary>
    public List<string> TrustedProxies { get; init; } = [];

    public static ServiceSettings From(IConfiguration configuration) =>
        configuration.GetRequiredSection("Services").Get<ServiceSettings>()!;
}
