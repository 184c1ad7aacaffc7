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

    public static ServiceSettings From(IConfiguration configuration) =>
        configuration.GetRequiredSection("Services").Get<ServiceSettings>()!;
}
