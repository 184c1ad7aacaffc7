namespace Velorin.Game.SongSelect;

/// <summary>The score board's recycling list.</summary>
public sealed class CFP_RankingOverlay_LeaderboardScrollView
    : CUI_ScrollViewLayout<CFP_RankingOverlay_LeaderboardItem, CFP_RankingOverlay_LeaderboardItemData>;
