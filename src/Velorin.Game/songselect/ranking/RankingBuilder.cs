/*
 * Lays out the ranking overlay's node tree and gathers its widgets into one CFP_RankingOverlay.
 * Build places the backdrop and titles, then the player's panel and the board, whose labels start
 * empty and are handed over as the overlay's properties. Figure makes the two number lines of the
 * player's panel, while BuildRow goes to the row template as a callback.
 */
namespace Velorin.Game.SongSelect;

/// <summary>Builds the score board: the player on the left, the top list on the right.</summary>
internal static class RankingBuilder
{
    private static readonly Vector2 RowSize = new(1060, 80);

    public static CFP_RankingOverlay Build(Node node)
    {
        (node.Active, node.Order) = (false, SelectionScene.RankingOrder);
        // While the overlay is active, this area covers the buttons beneath, so
        // BackKeyWhenReachable no longer finds them at their own position and the back key passes
        // them by.
        node.Add(new Collider { Size = new(4000, 1080) });
        node.Sprite("UpperShutter", "select/setup/shutter", 0, 540);
        node.Sprite("LowerShutter", "select/setup/shutter", 0, -540).Node.LocalScale = new(1, -1, 1);

        var echo = node.Text("Echo", "", 900, 386, 110);
        (echo.Align, echo.Color, echo.MaxWidth) = (TextAlign.Right, Theme.Muted.WithAlpha(0.07f), 1680);
        node.Caption("Heading", "_select_ranking", -790, 404, 56, align: TextAlign.Left);
        var name = node.Text("BoardName", "", -788, 340, 32);
        (name.Align, name.Color, name.MaxWidth) = (TextAlign.Left, Theme.Accent, 1500);

        var mine = node.Child("Mine", -590, -80);
        mine.Panel("Panel", 0, 0, 560, 720);
        mine.Sprite("Light", "select/halo", 0, 130, 540, 540, Theme.Accent.WithAlpha(0.2f));

        var board = node.Child("Board", 300, -80);
        board.Panel("Panel", 0, 0, 1120, 720);
        // A row takes 80 units plus 10 of spacing, so the view's 670 hold seven rows (630) and
        // half of the eighth.
        var rows = CUI_ScrollViewLayout.BuildScrollView(board.Child("View"), RowSize.X, 670, horizontal: false);

        return node.Add(new CFP_RankingOverlay
        {
            ScrollView = rows.Add(new CFP_RankingOverlay_LeaderboardScrollView
            {
                Prefab = new Template("BoardRow", BuildRow),
                verticalFit = CUI_ScrollViewLayout.FitMode.PreferredSize,
                SpacingY = 10,
            }),
            MyRank = Figure(mine, "MyRank", "_select_my_rank", -190),
            MyScore = Figure(mine, "MyScore", "_select_my_score", -290),
            NoScores = board.Caption("NoScores", "_select_no_scores", size: 36, color: Theme.Muted).Node,
            MapName = name,
            MapNameInverted = echo,
            BackBtn = node.Child("BackMount", TopBarBuilder.BackX, 404).ExitButton("CloseRanking"),
            AvatorTrs = mine.Child("AvatarPlace", 0, 130),
        });
    }

    /// <summary>
    /// Caption and value share one height, from -240 to 240, with the rule 50 above: y = -190 puts
    /// it at -140.
    /// </summary>
    private static Label Figure(Node panel, string name, string captionKey, float y)
    {
        panel.Rule(0, y + 50, 500);
        panel.Caption("Caption", captionKey, -240, y, 26, Theme.Muted, TextAlign.Left);
        return panel.Text(name, "", 240, y, 56, align: TextAlign.Right);
    }

    /// <summary>
    /// Columns count from the row's centre: the name runs from -370 for at most 600, to 230, which
    /// leaves 266 for the points that end at 496.
    /// </summary>
    private static void BuildRow(Node row)
    {
        row.Add(new Box { Size = RowSize });
        row.Add(new CFP_RankingOverlay_LeaderboardItem
        {
            ItemBackground = row.Add<Image>(),
            Rank = row.Text("Place", "", -468, 0, 42),
            PlayerName = row.Text("Player", "", -370, 0, 36, align: TextAlign.Left, width: 600),
            Score = row.Text("Points", "", 496, 0, 42, align: TextAlign.Right),
            Rank1Bg = Resources.Sprite("select/board/first"),
            Rank2Bg = Resources.Sprite("select/board/second"),
            Rank3Bg = Resources.Sprite("select/board/third"),
            RankOtherBg = Resources.Sprite("select/board/other"),
            TopRankColor = Theme.Text,
            OtherRankColor = Color.Lerp(Theme.Muted, Theme.Text, 0.5f),
        });
    }
}
