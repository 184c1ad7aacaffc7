namespace Velorin.Services.Players;

/// <summary>What a player is given at the first login.</summary>
internal sealed record StartingBalances
{
    public int Bits { get; init; }

    public int Fragments { get; init; }

    public int FreeCredits { get; init; }

    public int PaidCredits { get; init; }

    public int Assists { get; init; }
}
