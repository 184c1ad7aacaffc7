/*
 * Checks the parts around the cover in song selection: the record panel, the stack of difficulty
 * tiles, the modifier cells and the timeline that moves the interface in and out. The tests
 * prepare records or charts in the global data, act through the Scenario rig, and read the widgets
 * that the scene manager refers to. A change to the charts counts only once the page is built
 * again, so the selector test goes to the extra page and back before it looks.
 */
using Velorin.Game.SongSelect;

namespace Velorin.Game.Tests.SongSelect;

public sealed class SongPanelTests
{
    private static CFreePlaySceneMgr Selection => Scenario.Selection;

    [Fact]
    public void The_panel_shows_the_best_play_of_the_chart_in_front_and_a_difficulty_press_resorts_a_score_list()
    {
        using var game = Scenario.AtSongSelection();
        var records = CGlobalMgr.SaveMgr.saveData.Maps;
        var best = records["_map_lantern_hard"];
        (best.HighScore, best.Prefect, best.Good, best.Miss, best.Combo) = (1_000_000, 412, 0, 0, CSongList.songList!.getMapData("_map_lantern_hard")!.combo);
        best.ModHighScore.Bleed = true;
        // The only other record, and on another difficulty, so it can lead the list only when
        // NORMAL is in front.
        records["_map_undertow_normal"].HighScore = 800_000;

        game.ChooseSong("Lantern Street", EMapLevelName.HARD);
        game.Seconds(1.5);
        var panel = Selection._ref.m_songBar;
        Assert.Equal(("1000000", "412", "grades/o"), (panel.highScore.Node.Require<CNumberView>().number, panel.PCount.number, panel.grade.now?.sp.Sprite?.Name));
        Assert.True(game.IsShown("FullCombo"));
        game.Screenshot("select-panel-best");

        // With the score key, the order follows the difficulty in front.
        game.Tap("Sort");
        game.Tap("SortSCORE");
        // The first press picks the score key ascending, the second turns it to descending, which
        // puts the 1,000,000 of Lantern Street on top.
        game.Tap("SortSCORE");
        game.Tap("CloseSort");
        Assert.Equal("Lantern Street", Selection.m_songs[0].Name);
        game.Seconds(1);
        // Each press brings another difficulty to the front, so the loop works whatever their
        // order is.
        while (Selection.m_currentMap?.LevelName != EMapLevelName.NORMAL)
        {
            game.Tap("DifficultySelector");
        }

        // On NORMAL only Neon Undertow has a score, so it moves to the top, while the song in
        // front stays Lantern Street although its index has changed.
        Assert.Equal(("Neon Undertow", "Lantern Street"), (Selection.m_songs[0].Name, Selection.m_currentSong?.Name));
        // Lantern Street has no record on NORMAL, so the panel must drop the HARD score and show
        // seven dashes.
        Assert.Equal("-------", panel.highScore.Node.Require<CNumberView>().number);
    }

    [Theory]
    [InlineData(ELanguage.en)]
    [InlineData(ELanguage.zh_tw)]
    [InlineData(ELanguage.jp)]
    public void The_selector_keeps_its_three_tiles_and_shows_an_empty_place_for_each_chart_a_song_lacks(ELanguage language)
    {
        using var game = Scenario.AtTitle();
        CGlobalMgr.SaveMgr.saveData.Setting.Language = language;
        game.EnterSongSelection();
        var songs = CSongList.songList!.Songs;
        // Cuts Lantern Street to its first chart and the next song to its first two; Paper
        // Satellites keeps three for comparison.
        songs.Find(song => song.Name == "Lantern Street")!.RegularMaps.RemoveRange(1, 2);
        songs.Find(song => song.Name == "Neon Undertow")!.RegularMaps.RemoveRange(2, 1);
        // Rank 20 opens the extra page, and the way there and back makes the regular page take in
        // the shortened lists.
        CGlobalMgr.SaveMgr.saveData.PlayerInfo.Rank = 20;
        game.OpenPage(EFreePlayPage.EXTRA);
        game.OpenPage(EFreePlayPage.REGULAR);
        var selector = Selection._ref.m_levelBtn;

        // The front tile first: what each place shows, and whether its place is empty.
        string[] Faces() => [.. selector.tiles.Select(tile => tile.tile.Sprite == selector.levelBtnSpNo ? "empty" : $"{tile.tile.Color}")];
        foreach (var (name, charts) in new[] { ("Lantern Street", 1), ("Neon Undertow", 2), ("Paper Satellites", 3) })
        {
            game.ChooseSong(name);
            game.Seconds(1);
            Assert.Equal(3, game.All("DifficultySelector/Tile").Count(EngineRig.IsShown));
            Assert.Equal(3 - charts, Faces().Count(face => face == "empty"));
            // Fixes the order as well as the number: with two charts the expected row is filled,
            // filled, empty, so gaps gather at the back.
            Assert.Equal([.. Enumerable.Range(0, charts).Select(_ => false), .. Enumerable.Range(charts, 3 - charts).Select(_ => true)],
                Faces().Select(face => face == "empty"));
            // The front tile must have the colour of the difficulty that is really selected.
            Assert.Equal(Theme.Of(Selection.m_currentMap!.LevelName).ToString(), Faces()[0]);
            if (charts == 1)
            {
                game.Screenshot($"select-one-chart-{language}");

                // A press replays the flash and leaves the stack as it stands.
                var front = selector.tiles[0];
                game.Tap("DifficultySelector");
                game.Seconds(0.5);
                Assert.Same(front, selector.tiles[0]);
                Assert.Equal(["empty", "empty"], Faces().Skip(1));
            }
            else if (charts == 2)
            {
                game.Screenshot($"select-two-charts-{language}");
                var (front, second, back) = (selector.tiles[0], selector.tiles[1], selector.tiles[2]);
                game.Tap("DifficultySelector");
                game.Seconds(0.5);
                // With two charts a press swaps the first two tiles and leaves the empty one at
                // the back, so it never comes to the front.
                Assert.Equal((second, front, back), (selector.tiles[0], selector.tiles[1], selector.tiles[2]));
                // The order in the array changes apart from the movement on screen, so this checks
                // that the tile has really arrived, to within one unit.
                Assert.True(Vector3.Distance(selector.tilesPos[0], second.Node.LocalPosition) < 1, $"{second.Node.LocalPosition}");
                Assert.Equal("empty", Faces()[2]);
            }
        }
    }

    [Fact]
    public void The_setup_shows_only_the_five_modifiers()
    {
        using var game = Scenario.AtSongSelection();
        game.OpenSetup();
        game.Seconds(0.5);
        var cells = Selection._ref.m_startOverlay.Node.GetBelow<ModifierButtons>()!.Btn;
        Assert.Equal(8, cells.Length);
        // Three of the eight cells have no base sprite; they still count in the array, so code
        // that walks it will meet them.
        Assert.Equal(5, cells.Count(cell => cell.rendBaseBtn.Sprite is not null));
        game.Screenshot("select-setup-modifiers");
    }

    [Fact]
    public void The_interface_leaves_with_the_sort_button_parked_above_its_place_until_it_drops_in_again()
    {
        using var game = Scenario.AtSongSelection();
        var interfaceTimeline = Selection._ref.fpui;
        var sort = interfaceTimeline.TopBar.SortBase;
        // The resting place can be read only after the opening has run to its end.
        game.Until(() => interfaceTimeline.timer == interfaceTimeline.length);
        var place = sort.XY;

        interfaceTimeline.Hide(1, startBtn: true);
        // Hiding runs the timer back towards 0. Below SortFrom the button must already be parked
        // 500 units above its place, and it must still be there at 0.
        game.Until(() => interfaceTimeline.timer < CFP_UIAnimation.SortFrom);
        Assert.Equal(place + new Vector2(0, 500), sort.XY);
        game.Until(() => interfaceTimeline.timer == 0);
        Assert.Equal(place + new Vector2(0, 500), sort.XY);

        interfaceTimeline.Show(1, startBtn: true);
        game.Until(() => interfaceTimeline.timer >= CFP_UIAnimation.SortFrom);
        // In the first frame past SortFrom the button may be at most about 50 units above its
        // place, so it has left the parking height of 500 and drops only the last short stretch.
        Assert.True(sort.Y < place.Y + 51, $"The sort button drops from {sort.Y}.");
        game.Until(() => interfaceTimeline.timer == interfaceTimeline.length);
        Assert.Equal(place, sort.XY);
    }
}
