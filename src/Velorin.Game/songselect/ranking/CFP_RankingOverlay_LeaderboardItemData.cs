namespace Velorin.Game.SongSelect;

/// <summary>One place on a score board.</summary>
public sealed class CFP_RankingOverlay_LeaderboardItemData : BaseItemModel
{
    public required int Rank { get; init; }

    public required string? PlayerName { get; init; }

    public required long Score { get; init; }
}
