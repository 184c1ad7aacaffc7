/*
 * Plays the song selection scene through a Scenario rig and checks the road a player takes:
 * scrolling, downloading, setting modifiers, playing, sorting. The tests act through taps, drags
 * and waits, then read the result from the scene manager, its widgets and the global save. Two of
 * them dispose the first game and open a second in a fresh process on the same folder, so what
 * they find there can only have come from disk. Waits stand between an action and its check,
 * because downloads, scene changes and animations take frames to finish.
 */
using Velorin.Game.SongSelect;
using Velorin.Testing.Isolation;

namespace Velorin.Game.Tests.SongSelect;

public sealed class MainRoadTests
{
    /// <summary>
    /// Asks the scenario at each use instead of keeping a reference, which matters where a test
    /// leaves the scene for a play and comes back.
    /// </summary>
    private static CFreePlaySceneMgr Selection => Scenario.Selection;

    [Fact]
    public void A_fling_reaches_a_song_whose_preview_plays_its_cover_downloads_it_and_the_play_comes_back_to_it()
    {
        // Declared outside the game's using block so that the save folder outlives the first game
        // and the second process can read it.
        using var folder = new TempFolder();
        using (var game = Scenario.AtSongSelection(folder.Path))
        {
            game.FlingTo("Glass Orchard");
            // The fling ends with the song's own preview loaded, while Start stays hidden because
            // its charts are not downloaded yet.
            Assert.Equal("_preview_orchard", Selection._ref.Preview.Clip?.Name);
            Assert.False(game.IsShown("Start"));

            game.Tap("CurrentCover/Download");
            game.Answer("_mess_download_song", "Yes");
            game.Until(() => game.IsShown("CurrentCover/Download/Progress"));
            game.Screenshot("select-cover-downloading");
            // Start appearing is the sign that the download has finished; the prompt on the cover
            // must be gone by then.
            game.WaitToReach("Start");
            Assert.False(game.IsShown("CurrentCover/DownloadPrompt"));

            game.ChooseSong("Glass Orchard", EMapLevelName.HARD);
            game.OpenSetup();
            game.Tap("Mirror");
            game.Tap("Narrow");
            var knob = game.WaitToReach("SpeedKnob");
            // The knob is pulled 900 units to the right, which brings the speed to 2.0. The check
            // below rounds to one decimal, so float noise does not matter.
            game.Drag(knob, knob + new Vector2(900, 0), seconds: 0.5, rest: 0.1);
            game.Seconds(0.5);
            game.Screenshot("select-setup");
            var mod = CFreePlaySceneMgr.PageMod;
            Assert.Equal((true, 75, 2.0f), (mod.Mirror, mod.Narrow, MathF.Round(mod.speed, 1)));

            game.Tap("Start");
            game.WaitForSong();
            // The modifiers were read from the page before the start; here the same values must
            // have reached the map player, together with the chart of the chosen difficulty.
            Assert.Equal(("_map_orchard_hard", true, 75), (CGlobalMgr.MapPlayer.get.m_mapID, CMapPlayer.Instance.m_mode.Mirror, CMapPlayer.Instance.m_mode.Narrow));
            game.PlayPerfectlyWithKeys();
            game.WaitForResult();
            game.Tap("ResultScreen/Menu");
            game.WaitForScene(SceneNames.SongSelection);
            game.Seconds(1.5);

            var panel = Selection._ref.m_songBar;
            // Coming back must restore both the song and the difficulty that were played, not the
            // first entry of the page.
            Assert.Equal(("Glass Orchard", EMapLevelName.HARD), (Selection.m_currentSong?.Name, Selection.m_currentMap?.LevelName));
            Assert.Equal(("1000000", "grades/o"), (panel.highScore.Node.Require<CNumberView>().number, panel.grade.now?.sp.Sprite?.Name));
            Assert.True(game.IsShown("Start"));
            game.Screenshot("select-after-play");
        }

        // The lambda is static and gets the folder as its argument, so it cannot lean on any local
        // of the first process.
        FreshProcess.Run(folder.Path, static path =>
        {
            using var game = Scenario.AtSongSelection(path);
            game.OpenSetup();
            // Index 1 is a button's unpressed state, as the extra page test shows for Mirror, so
            // the single press given to each button earlier is restored as index 2.
            Assert.Equal(
                (2, 2, "2.0"),
                (game.WaitFor("Mirror").Require<CFP_LoopBtn>().currentIndex, game.WaitFor("Narrow").Require<CFP_LoopBtn>().currentIndex, game.TextOf("SpeedValue")));
        });
    }

    [Fact]
    public void The_extra_page_opens_at_rank_twenty_with_modifiers_of_its_own_that_survive_a_restart()
    {
        using var folder = new TempFolder();
        using (var game = Scenario.AtSongSelection(folder.Path))
        {
            // One below the rank that opens the extra page, so the tap on it must bring the lock
            // message and leave the page type at REGULAR.
            CGlobalMgr.SaveMgr.saveData.PlayerInfo.Rank = 19;
            Assert.True(game.IsShown("ScrollHint"));
            game.Tap("Pages");
            game.Seconds(0.6);

            // The unfolded column would crowd the scroll hint below it, so the hint steps aside.
            Assert.False(game.IsShown("ScrollHint"));
            game.Screenshot("select-page-column");
            game.Tap("ExtraPage");
            game.Answer("_mess_lock_extra", "Ok");
            Assert.Equal(EFreePlayPage.REGULAR, CFreePlaySceneMgr.pageType);

            // Mirror is switched on for the regular page only, so that a leak into the extra page
            // would show in the checks that follow.
            game.OpenSetup();
            game.Tap("Mirror");
            game.Back();

            CGlobalMgr.SaveMgr.saveData.PlayerInfo.Rank = 20;
            game.OpenPage(EFreePlayPage.EXTRA);
            Assert.Equal((0, EMapLevelName.MEGA), (Selection.m_songCounter, Selection.m_currentMap?.LevelName));
            game.OpenSetup();
            // The extra page starts with Bleed on and with Mirror at index 1, off, although the
            // regular page has just turned it on.
            Assert.Equal((ModifierButtons.BLEED_ON, 1), (game.WaitFor("Bleed").Require<CFP_LoopBtn>().currentIndex, game.WaitFor("Mirror").Require<CFP_LoopBtn>().currentIndex));
            // Each press narrows by one step, from 100 to 75 to 50, which is the 50 expected after
            // the restart.
            game.Tap("Narrow");
            game.Tap("Narrow");
            game.Seconds(0.5);
            game.Screenshot("select-setup-extra");
        }

        FreshProcess.Run(folder.Path, static path =>
        {
            using var game = Scenario.AtSongSelection(path);
            var save = CGlobalMgr.SaveMgr.saveData;
            var (regular, extra) = (save.GetMod(EFreePlayPage.REGULAR), save.GetMod(EFreePlayPage.EXTRA));
            // Regular keeps Mirror and an untouched width of 100; extra keeps no Mirror and 50.
            // Swapped or shared storage would break one of the pairs.
            Assert.Equal((true, 100, false, 50), (regular.Mirror, regular.Narrow, extra.Mirror, extra.Narrow));
        });
    }

    [Fact]
    public void Every_sort_key_orders_the_page_both_ways()
    {
        using var game = Scenario.AtSongSelection();
        var records = CGlobalMgr.SaveMgr.saveData.Maps;
        // The records hold a tie on purpose for each key: two charts share the score 950,000 and
        // two share 3 misses, which makes the order among equals visible.
        foreach (var (chart, score, misses) in new[] { ("_map_lantern_basic", 900_000, 3), ("_map_satellites_basic", 950_000, 0), ("_map_undertow_basic", 950_000, 3) })
        {
            (records[chart].HighScore, records[chart].Miss) = (score, misses);
        }

        game.Tap("Sort");
        // Only the first four names are compared. For SCORE and MISS the songs with a record lead
        // in both directions, and ties turn round with the direction: Paper Satellites comes
        // before Neon Undertow at 950,000 ascending, after it descending.
        var expected = new (EFreePlaySort Key, bool Ascending, string First)[]
        {
            (EFreePlaySort.DEFAULT, true, "Paper Satellites, Lantern Street, Neon Undertow, Glass Orchard"),
            (EFreePlaySort.DEFAULT, false, "Meridian Overdrive, Comet Courier, Ember Protocol, Tidal Clockwork"),
            (EFreePlaySort.TITLE, true, "Aurora Switchyard, Comet Courier, Ember Protocol, Glass Orchard"),
            (EFreePlaySort.TITLE, false, "Tidal Clockwork, Pixel Pilgrim, Paper Satellites, Neon Undertow"),
            (EFreePlaySort.BPM, true, "Lantern Street, Paper Satellites, Neon Undertow, Tidal Clockwork"),
            (EFreePlaySort.BPM, false, "Meridian Overdrive, Comet Courier, Pixel Pilgrim, Glass Orchard"),
            (EFreePlaySort.GENRE, true, "Paper Satellites, Lantern Street, Neon Undertow, Glass Orchard"),
            (EFreePlaySort.GENRE, false, "Meridian Overdrive, Comet Courier, Ember Protocol, Tidal Clockwork"),
            (EFreePlaySort.LEVEL, true, "Paper Satellites, Lantern Street, Neon Undertow, Glass Orchard"),
            (EFreePlaySort.LEVEL, false, "Ember Protocol, Meridian Overdrive, Glass Orchard, Paper Satellites"),
            (EFreePlaySort.SCORE, true, "Lantern Street, Paper Satellites, Neon Undertow, Glass Orchard"),
            (EFreePlaySort.SCORE, false, "Neon Undertow, Paper Satellites, Lantern Street, Meridian Overdrive"),
            (EFreePlaySort.MISS, true, "Paper Satellites, Lantern Street, Neon Undertow, Glass Orchard"),
            (EFreePlaySort.MISS, false, "Neon Undertow, Lantern Street, Paper Satellites, Meridian Overdrive"),
        };
        foreach (var (key, ascending, first) in expected)
        {
            // The key in force flips at a press; another key starts ascending.
            game.Tap($"Sort{key}");
            // Reading the direction after the first press makes the loop independent of the key in
            // force before. In the row for TITLE descending, TITLE is already in force ascending,
            // so one press is enough.
            if (Selection.sortAscend != ascending)
            {
                game.Tap($"Sort{key}");
            }

            Assert.Equal((key, ascending, first), (Selection.sortType, Selection.sortAscend, string.Join(", ", Selection.m_songs.Take(4).Select(song => song.Name))));
            Assert.Equal(ascending, game.IsShown($"Sort{key}/Ascending"));
            if (key == EFreePlaySort.LEVEL)
            {
                // One entry for each chart.
                Assert.Equal(32, Selection.m_songs.Count);
            }
        }

        game.Seconds(1);
        game.Screenshot("select-sort-panel");
    }

    [Fact]
    public void A_level_sort_stays_at_its_place_when_the_current_song_lacks_the_preferred_difficulty()
    {
        using var game = Scenario.AtSongSelection();
        static bool Has(CSongList.SongData song, EMapLevelName level) => song.Maps.Exists(chart => chart.LevelName == level);
        // Picks a difficulty that some songs have and others lack, so the test does not depend on
        // a fixed catalogue; First throws if there is none.
        var level = Enum.GetValues<EMapLevelName>().First(level =>
            Selection.m_songs.Exists(song => Has(song, level)) && Selection.m_songs.Exists(song => !Has(song, level)));
        // Choosing a song at this difficulty makes it the preferred one. Scrolling on to a song
        // without it must leave that preference alone, which is checked before the sort.
        game.ChooseSong(Selection.m_songs.First(song => Has(song, level)).Name, level);
        var without = Selection.m_songs.Last(song => !Has(song, level));
        game.ScrollTo(without.Name);
        int place = Selection.m_songCounter;
        Assert.Equal(level, Selection.m_currentLeveName);

        Selection.SortSong(EFreePlaySort.LEVEL, false);
        Assert.Equal(place, Selection.m_songCounter);
        // Shows that the sort moved the song elsewhere, so the unchanged counter means that the
        // place was kept and not that the song was followed.
        Assert.NotEqual(Selection.m_songs.FindIndex(song => song.id == without.id), place);
    }
}
