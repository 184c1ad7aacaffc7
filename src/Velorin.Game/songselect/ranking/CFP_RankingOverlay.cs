using Velorin.Game.Online;

namespace Velorin.Game.SongSelect;

/// <summary>The game service's score board of one chart, with the player's own place beside it.</summary>
public sealed class CFP_RankingOverlay : Component
{
    private const int LowestShownRank = 50;
    private const float ShortestWaitSeconds = 1;

    private Action? _onClose;

    public required CFP_RankingOverlay_LeaderboardScrollView ScrollView { get; init; }

    /// <summary>Stands in for an empty list.</summary>
    public required Node NoScores { get; init; }

    public required Label MyRank { get; init; }

    public required Label MyScore { get; init; }

    public required Label MapName { get; init; }

    /// <summary>The same title, faint and large behind it.</summary>
    public required Label MapNameInverted { get; init; }

    public required CUI_Button BackBtn { get; init; }

    /// <summary>Where the companion's picture stands while the board is open.</summary>
    public required Node AvatorTrs { get; init; }

    /// <summary>Fetches the board and opens it. <paramref name="onClose"/> also runs when the fetch fails.</summary>
    public void SetUpAndShow(string mapId, Action onClose)
    {
        _onClose = onClose;

        // The hub outlives the scene, so the wait box is always dismissed.
        CGlobalMgr.get.Run(Fetch(mapId));
    }

    protected override void OnWake() => BackBtn.onPressedEvent += Close;

    private static void MoveAvatarTo(Node? place)
    {
        if (place is not null && CFreePlaySceneMgr.Instance.Companion?.Picture is { } picture)
        {
            picture.SetParent(place);
            (picture.LocalPosition, picture.Scale) = (Vector3.Zero, 1);
        }
    }

    private Steps Fetch(string mapId)
    {
        double began = Clock.Monotonic;
        var waitBox = CUILayer.MessageBoxNoBtn(CMultiLangMgr.getString("_mess_networking"));
        CVelorinServer.FetchScoreResult? board = null;
        yield return CGlobalMgr.Server.vlr.FetchScore(mapId, (reply, error) => board = string.IsNullOrEmpty(error) ? reply : null);
        yield return Wait.Until(() => Clock.Monotonic - began >= ShortestWaitSeconds);
        waitBox.Dismiss();

        // The closing box would lie over the board's first frames.
        yield return Wait.Until(() => !waitBox.IsAlive());
        if (!this.IsAlive())
        {
            yield break;
        }

        if (board is null)
        {
            CUILayer.MessageBoxOK(CMultiLangMgr.getString("_error_network_error"));
            _onClose?.Invoke();
        }
        else
        {
            Show(mapId, board);
        }
    }

    private void Show(string mapId, CVelorinServer.FetchScoreResult board)
    {
        Node.EaseIn(Vector2.Zero, 0.25f);
        MoveAvatarTo(AvatorTrs);
        var song = CSongList.songList?.getByMapID(mapId);
        MapName.Text = MapNameInverted.Text = $"{song?.Name} [{song?[mapId]?.LevelNameString}]";
        MyRank.Text = board.myRank switch { <= 0 => "--", > LowestShownRank => $"{LowestShownRank}+", _ => $"{board.myRank}" };
        MyScore.Text = board.myScore > 0 ? $"{board.myScore}" : "--";
        ScrollView.SetData(board.data.ConvertAll(row =>
            new CFP_RankingOverlay_LeaderboardItemData { Rank = row.rank, PlayerName = row.playerName, Score = row.score }));
        NoScores.Active = board.data.Count == 0;
        ScrollView.ScrollToTop(false);
    }

    private void Close()
    {
        MoveAvatarTo(CFreePlaySceneMgr.Instance.Companion?.Node);
        Node.EaseOut(Vector2.Zero, 0.15f);
        _onClose?.Invoke();
    }
}
