/*
 * Looks at the cover in the middle of song selection: the locks it can wear, what tapping them
 * says, the list beside it while it is dragged, and the loading of cover pictures. A test scrolls
 * to a song whose state brings up the lock, or sets the lock directly, then checks that the
 * matching overlay shows. The loading test leaves the interface alone and drives the asset manager
 * itself.
 */
using Velorin.Game.SongSelect;

namespace Velorin.Game.Tests.SongSelect;

public sealed class CoverTests
{
    private static CFreePlaySceneMgr Selection => Scenario.Selection;

    [Fact]
    public void A_song_above_the_players_rank_says_which_rank_opens_it()
    {
        using var game = Scenario.AtSongSelection();
        game.ScrollTo("Meridian Overdrive");
        game.Seconds(1);

        Assert.True(game.IsShown("CurrentCover/RankLock"));
        Assert.False(game.IsShown("Start"));
        game.Screenshot("select-cover-rank-lock");
        game.Tap("CurrentCover/Locked");
        game.Answer("_mess_unlock_by_up_rank", "Ok");
    }

    [Fact]
    public void An_event_song_outside_its_window_shows_when_it_opens()
    {
        using var game = Scenario.AtSongSelection();
        // Marks the event tutorial as seen before the page opens, so that it does not come between
        // the test and the cover.
        CGlobalMgr.SaveMgr.saveData.Setting.ShownEventTutorial = true;
        game.OpenPage(EFreePlayPage.EVENT);
        game.ScrollTo("Frostline Parade");
        game.Seconds(1);

        Assert.True(game.IsShown("CurrentCover/TimeLock"));
        Assert.False(game.IsShown("Start"));

        // The companion's bubble, open as on a first visit, leaves the whole countdown in sight.
        var bubble = Scenario.Selection.Companion!.Node.Require<CFP_Avator>().frame;
        Assert.True(game.IsShown("More"));
        var clock = game.WaitFor("CurrentCover/NotYet").Require<Collider>();
        // Positions are centres with Y pointing up, so the bubble's lower edge is its centre less
        // half its height, and the countdown must end below that.
        float bubbleBottom = bubble.frame.WorldPosition.Y - bubble.Size.Y / 2;
        float clockTop = clock.Node.WorldPosition.Y + clock.Bounds.Top * clock.Node.WorldScale.Y;
        Assert.True(clockTop < bubbleBottom, $"The countdown reaches {clockTop}, the bubble down to {bubbleBottom}.");
        game.Screenshot("select-cover-time-lock");
        game.Tap("CurrentCover/NotYet");
        // The message has a value filled in at its placeholder, so only the text before the first
        // brace can be compared.
        Assert.StartsWith(CMultiLangMgr.getString("_mess_event_unlock_time").Split('{')[0], game.Message);
    }

    [Fact]
    public void Sharing_from_a_locked_cover_writes_the_share_entry_and_offers_the_download()
    {
        using var game = Scenario.AtSongSelection();
        game.ScrollTo("Glass Orchard");

        // No song of a consistent catalogue is ever shown with this lock, so it is put on by hand.
        Selection._ref.m_cover.setInfo(CSongList.SongType.SHARE_FB, Selection.m_currentSong!);
        game.Seconds(0.5);
        Assert.True(game.IsShown("CurrentCover/ShareLock"));
        game.Screenshot("select-cover-share-lock");

        game.Tap("CurrentCover/Share");
        game.Answer("_mess_unlock_by_share", "Yes");
        game.Until(() => game.IsShown("CurrentCover/DownloadPrompt"), seconds: 10);

        // Sharing is booked like a finished purchase, with the entry's own time, written as text,
        // for its order id.
        var entry = Assert.Single(CGlobalMgr.SaveMgr.saveData.PlayerInfo.PurchaseRecord.records, record => record.ShopType == EShopType.SHARE);
        Assert.Equal(
            (EShopType.SHARE, EShopItemType.PACKAGE, true, "ShareToGetVol1", "Phase1Share", $"{entry.Time}"),
            (entry.ShopType, entry.ItemType, entry.Finished, entry.ItemSku, entry.Content, entry.OrderID));
        Assert.False(game.IsShown("CurrentCover/ShareLock"));
    }

    [Theory]
    [InlineData(ELanguage.en)]
    [InlineData(ELanguage.jp)]
    [InlineData(ELanguage.zh_tw)]
    public void The_list_stands_beside_the_cover_while_it_moves(ELanguage language)
    {
        using var game = Scenario.AtSongSelection();
        CGlobalMgr.SaveMgr.saveData.Setting.Language = language;
        // Tells the widgets already on screen to take up the language just written to the
        // settings.
        Stage.Root.Broadcast<IResetLanguage>(widget => widget.ResetLanguage());
        game.Tap("Sort");
        game.Tap("SortBPM");
        game.Tap("CloseSort");
        game.Seconds(2);

        game.MouseDown(Scenario.OnCover);
        // Ten steps of 95 carry the cover 950 upwards. The button stays down until after the
        // screenshot, because the list is wanted while the cover is held.
        for (int step = 1; step <= 10; step++)
        {
            game.MouseMove(Scenario.OnCover + new Vector2(0, 95 * step));
        }

        game.Seconds(0.8);
        Assert.True(game.IsShown("SongList"));
        game.Screenshot($"select-list-{language}");
        game.MouseUp(Scenario.OnCover + new Vector2(0, 950));
    }

    [Fact]
    public void Covers_load_one_after_another_and_the_rest_after_a_load_holds_back_only_the_next_it_starts_itself()
    {
        using var game = Scenario.AtSongSelection();
        game.Seconds(2);
        var covers = Selection._ref.songAseetMgr;
        bool Cached(CSongList.SongData song) => covers.getCoverFromCache(song, setNoDelete: false) is not null;
        // Songs may share a cover, and one load would then count for two of them, so covers are
        // made distinct. Three go into the queue and the fourth is kept for the rest afterwards.
        var waiting = Selection.m_songs.DistinctBy(song => song.Cover.id).Where(song => !Cached(song)).Take(4).ToList();
        Assert.Equal(4, waiting.Count);

        // Three queued: each load starts once the one before it has ended.
        waiting.Take(3).ToList().ForEach(song => covers.loadCover(song, null, 1));
        var order = new List<string>();
        game.Until(() =>
        {
            order.AddRange(waiting.Take(3).Where(song => Cached(song) && !order.Contains(song.id)).Select(song => song.id));
            // Every finished cover must have given up its place: with two of three cached, at most
            // one request may remain.
            Assert.True(covers.loadRequestNumberOccupyed <= 3 - order.Count);
            return order.Count == 3;
        });
        Assert.Equal(waiting.Take(3).Select(song => song.id), order);

        // Asked for in the rest that follows the last load, a cover starts loading there and then.
        Assert.False(covers.loading);
        covers.loadCover(waiting[3], null, 1);
        // No frame passes between the request and this check, so the load has to start within the
        // call instead of waiting out the rest.
        Assert.True(covers.loading);
        game.Until(() => Cached(waiting[3]));
    }
}
