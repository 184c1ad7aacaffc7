namespace Velorin.Game.SongSelect;

/// <summary>A row of the score board. The first three places have plates of their own.</summary>
public sealed class CFP_RankingOverlay_LeaderboardItem : BaseScrollViewItem<CFP_RankingOverlay_LeaderboardItemData>
{
    /// <summary>Names come from other players, so this label must not read markup.</summary>
    public required Label PlayerName { get; init; }

    public required Label Rank { get; init; }

    public required Label Score { get; init; }

    public required SpriteRenderer ItemBackground { get; init; }

    public required Sprite Rank1Bg { get; init; }

    public required Sprite Rank2Bg { get; init; }

    public required Sprite Rank3Bg { get; init; }

    public required Sprite RankOtherBg { get; init; }

    public required Color TopRankColor { get; init; }

    public required Color OtherRankColor { get; init; }

    protected override void OnSetData(CFP_RankingOverlay_LeaderboardItemData data, int slotId)
    {
        PlayerName.Color = Rank.Color = Score.Color = data.Rank < 4 ? TopRankColor : OtherRankColor;
        ItemBackground.Sprite = data.Rank switch { 1 => Rank1Bg, 2 => Rank2Bg, 3 => Rank3Bg, _ => RankOtherBg };
        Rank.SetNumber(data.Rank);
        Score.SetNumber(data.Score);
        PlayerName.Text = string.IsNullOrEmpty(data.PlayerName) ? "---" : data.PlayerName;
    }
}
