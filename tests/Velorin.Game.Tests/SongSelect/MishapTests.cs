/*
 * Puts the song selection scene into awkward states and checks that it stays usable: missing
 * previews and covers, an empty page, blocked input, failed downloads and odd news links. A test
 * usually alters the catalogue, the save or the network first, then acts through the Scenario rig
 * and reads the scene manager. The order matters, because pages are built from the catalogue when
 * they open. Reenter therefore leaves and reopens the regular page after such a change.
 */
using System.Net;
using Velorin.Game.SongSelect;

namespace Velorin.Game.Tests.SongSelect;

public sealed class MishapTests
{
    private static CFreePlaySceneMgr Selection => Scenario.Selection;

    /// <summary>
    /// The rows cover an empty id, no id, and an id for which nothing loads; the three must end
    /// alike, in silence.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("_preview_nowhere")]
    public void A_song_without_a_preview_that_loads_is_shown_in_silence(string? preview)
    {
        using var game = Scenario.AtSongSelection();
        CSongList.songList!["_song_satellites"]!.PreviewAudio.id = preview!;
        Reenter(game);

        Assert.Equal("Paper Satellites", Selection.m_currentSong?.Name);
        Assert.False(Selection._ref.Preview.IsPlaying);
        // A neighbour with a good preview has to play first, so that the later silence also proves
        // that its clip was stopped on the way back.
        game.FlingTo("Lantern Street");
        Assert.Equal("_preview_lantern", Selection._ref.Preview.Clip?.Name);

        // A quick upward drag flings the list back to the first song. The extra second gives a
        // wrongly started preview time to be heard.
        game.Drag(Scenario.OnCover, Scenario.OnCover - new Vector2(0, 450), seconds: 0.1);
        game.Until(() => Selection.m_songCounter == 0 && !game.IsShown("SongList"));
        game.Seconds(1);
        Assert.False(Selection._ref.Preview.IsPlaying);
    }

    [Fact]
    public void The_setup_start_button_carries_its_sound_and_light_and_starts_unblocked()
    {
        using var game = Scenario.AtSongSelection();
        var settings = Stage.Scene.RequireBelow<CFP_SOStartBtn>();
        // The index from the end takes the last part of the sound's path, so the check does not
        // depend on its folder.
        Assert.Equal(("start", false), (settings.m_sound_gotoplay?.Name.Split('/')[^1], settings.block));
        Assert.True(settings.m_fade!.IsWithin(settings.Node.Parent!.Parent!.Parent!));
    }

    [Fact]
    public void A_sort_panel_opened_and_closed_in_one_frame_leaves_the_way_back_open()
    {
        using var game = Scenario.AtSongSelection();
        var panel = Stage.Scene.RequireBelow<CFP_SortPanel>();
        // No frame runs between the two calls, so the panel is told to close before its opening
        // has advanced at all.
        panel.SetVisible(true);
        panel.SetVisible(false);
        game.Seconds(2);

        Assert.False(panel.Node.IsLive);
        Assert.False(game.IsShown("SongList"));
        // Back reaches the question about leaving only if the panel no longer holds on to it, and
        // the answer No stays in the scene.
        game.Back();
        game.Answer("_mess_exit_confrim", "No");
    }

    [Fact]
    public void A_page_without_songs_offers_no_start_and_its_ways_out_work()
    {
        using var game = Scenario.AtSongSelection();
        // Has to come before the page opens, since its list is made from the charts that the songs
        // hold at that moment.
        CSongList.songList!.Songs.ForEach(song => song.ExtraMaps.Clear());
        CGlobalMgr.SaveMgr.saveData.PlayerInfo.Rank = 20;

        game.OpenPage(EFreePlayPage.EXTRA);
        game.Seconds(1);
        Assert.Empty(Selection.m_songs);
        Assert.True(game.IsShown("EmptyPage"));
        Assert.False(game.IsShown("Start") || game.IsShown("DifficultySelector") || game.IsShown("Sort"));
        game.Screenshot("select-empty-page");

        // Scrolling an empty list must do no harm, and the page switch after it must still find
        // the first regular song.
        game.Wheel(Scenario.OnCover, -2);
        game.OpenPage(EFreePlayPage.REGULAR);
        Assert.Equal("Paper Satellites", Selection.m_currentSong?.Name);
    }

    [Fact]
    public void A_cover_that_cannot_be_loaded_keeps_its_placeholder_and_the_others_still_load()
    {
        using var game = Scenario.AtSongSelection();
        CSongList.songList!["_song_lantern"]!.Cover.id = "_cover_nowhere";
        Reenter(game);

        game.FlingTo("Lantern Street");
        game.Seconds(1);
        var cover = Selection._ref.m_cover;
        // The large cover has no sprite while the small one does, so one failed image must not
        // take the other down with it.
        Assert.Null(cover.cover.Sprite);
        Assert.NotNull(cover.smCover.Sprite);

        game.FlingTo("Neon Undertow");
        game.Until(() => cover.cover.Sprite is not null, seconds: 5);
        // Returns from a song whose cover did load: the sprite must be cleared again, or Lantern
        // Street would wear the cover of Neon Undertow.
        game.FlingTo("Lantern Street");
        game.Seconds(1);
        Assert.Null(cover.cover.Sprite);
    }

    [Fact]
    public void Nothing_scrolls_while_a_play_is_starting()
    {
        using var game = Scenario.AtSongSelection();
        game.ChooseSong("Lantern Street", EMapLevelName.NORMAL);
        game.OpenSetup();
        // With the block set, the tap on Start, the wheel and the drag must all be without effect,
        // so song and scene stay as they were.
        Selection.m_actionBlock = true;
        game.Tap("Start");
        game.Wheel(Scenario.OnCover, -3);
        game.Drag(Scenario.OnCover, Scenario.OnCover + new Vector2(0, 450), seconds: 0.1);
        game.Seconds(1);
        Assert.Equal("Lantern Street", Selection.m_currentSong?.Name);
        Assert.Equal(SceneNames.SongSelection, Stage.Scene.Name);

        // The same three inputs follow once the block is lifted. Now the tap starts the play, and
        // the scrolling right behind it must not change the chart that is loaded.
        Selection.m_actionBlock = false;
        game.Tap("Start");
        game.Wheel(Scenario.OnCover, -3);
        game.Drag(Scenario.OnCover, Scenario.OnCover + new Vector2(0, 450), seconds: 0.1);
        game.WaitForSong();
        Assert.Equal("_map_lantern_normal", CGlobalMgr.MapPlayer.get.m_mapID);
    }

    [Fact]
    public void A_song_download_with_the_services_down_asks_to_retry_and_logs_its_failures_as_warnings()
    {
        using var game = Scenario.AtSongSelection();
        // Marked as seen before the page opens, so that the event tutorial does not stand between
        // the test and the song.
        CGlobalMgr.SaveMgr.saveData.Setting.ShownEventTutorial = true;
        game.OpenPage(EFreePlayPage.EVENT);
        game.ScrollTo("Kite Season");
        game.StopServices();
        // Remembers the length of the log, so that only lines written after the services stopped
        // are searched.
        int before = game.LogLines.Count;

        game.Tap("CurrentCover/Download");
        game.Answer("_mess_download_song", "Yes");
        game.Answer("_error_download_fail", "No");

        // The rig fails on any error; the failures are still in the log, as warnings.
        Assert.Contains(game.LogLines.Skip(before), line => line.Contains("_map_kite_", StringComparison.Ordinal) && line.Contains("refused", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row names an event song and the one chart of it whose download is made to fail.
    /// </summary>
    [Theory]
    [InlineData("Kite Season", "_map_kite_hard")]
    [InlineData("Wave Test: Class 2", "_map_orchard_normal")]
    public void After_a_failed_download_of_an_event_song_its_prompt_can_be_pressed_again(string song, string failingChart)
    {
        using var game = Scenario.AtSongSelection();
        CGlobalMgr.SaveMgr.saveData.Setting.ShownEventTutorial = true;
        game.OpenPage(EFreePlayPage.EVENT);
        game.ScrollTo(song);
        // Only requests whose path ends in the failing chart get a 502; the others go through, so
        // the download breaks partway and not at its first contact.
        game.Network.Intercept = (request, send, _) => request.RequestUri!.AbsolutePath.EndsWith(failingChart)
            ? Task.FromResult(new HttpResponseMessage(HttpStatusCode.BadGateway))
            : send();

        game.Tap("CurrentCover/Download");
        game.Answer("_mess_download_song", "Yes");
        game.Answer("_error_download_fail", "No");
        // The download button has to be back in its idle state before a second press can count.
        game.WaitFor("CurrentCover/Download/Idle");

        game.Network.Intercept = null;
        game.Tap("CurrentCover/Download");
        game.Answer("_mess_download_song", "Yes");
        // With the intercept removed the second try must run to its end, which shows as Start; the
        // longer limit leaves room for the whole download.
        game.WaitToReach("Start", seconds: 60);
    }

    [Fact]
    public void The_news_board_opens_only_web_addresses()
    {
        using var game = Scenario.AtTitle();
        // The entries are rewritten in place, so they must have arrived first, and the rewriting
        // must be done before the board is shown.
        game.Until(() => CGlobalMgr.K7News.NewsDownloaded is { Count: > 0 });
        var news = CGlobalMgr.K7News.NewsDownloaded!;
        string[] links = ["javascript:alert(1)", "https://example.com/news"];
        // The two links alternate by index: entry 0 gets the script link, entry 1 the web address,
        // entry 2 the script link again.
        foreach (var (index, entry) in news.Index())
        {
            (entry.url, entry.message) = (links[index % links.Length], $"News {index}");
        }

        game.EnterSongSelection(showNews: true);
        game.Seconds(1);
        game.Screenshot("select-news");
        // Taps no more rows than there are entries, so a short list ends at the message below and
        // not at a wait for a missing row.
        foreach (var index in Enumerable.Range(0, Math.Min(news.Count, links.Length)))
        {
            game.Tap($"News {index}");
        }

        Assert.True(news.Count >= links.Length, "The board needs two entries to show this.");
        // Both rows were pressed, yet only the web address was handed to the system; the link mark
        // is likewise active on that row alone.
        Assert.Equal([new Uri(links[1])], game.System.OpenedAddresses);
        Assert.Equal([false, true], new[] { "News 0", "News 1" }.Select(row => game.WaitFor(row).Parent!.Find("Link")!.Active));
    }

    /// <summary>Builds the regular page afresh, from a catalogue that the test may have changed.</summary>
    private static void Reenter(Scenario game)
    {
        // Below rank 20 the extra page stays locked and the detour would not happen. The rank
        // remains at 20 for the rest of the test.
        CGlobalMgr.SaveMgr.saveData.PlayerInfo.Rank = 20;
        game.OpenPage(EFreePlayPage.EXTRA);
        game.OpenPage(EFreePlayPage.REGULAR);
    }
}
