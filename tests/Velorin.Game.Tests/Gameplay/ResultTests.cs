/*
 * Checks the result screen after a play: its score and counts, where its buttons lead, and how
 * uploads, runs, events and sharing show on it. The tests reach the screen by playing a short text
 * chart or a catalogue chart to its end, or by letting an event play run out of health. They then
 * read nodes by path or through the screen's static instance, which belongs to the current result
 * only. The event test needs the online scenario, as it compares the page with the account's own
 * balance.
 */
using Velorin.Game.Events;
using Velorin.Game.Online;
using Velorin.Game.Tests.Online;

namespace Velorin.Game.Tests.Gameplay;

public class ResultTests
{
    private const string Chart = "_map_satellites_hard";

    private static CMapPlayer Play => CMapPlayer.Instance;

    // The picture of the words on the result's menu button.
    private static string? MenuWords => CMP_ResultScreen.Instance.menuBtn.sp?.Sprite?.Name;

    /// <summary>
    /// Throws or gives null before a result exists, so tests wait for the screen first; g_instance
    /// is the one to ask whether it is there.
    /// </summary>
    private static CMP_ResultScreen Result => CMP_ResultScreen.Instance;

    [Fact]
    public void The_score_rolls_up_from_nothing_to_the_play_and_then_stands()
    {
        using var game = Scenario.Playing(TextChart.Of("#01:n 0 25 10;n 48 25 10;n 72 25 10 #02:n 0 25 10", bars: 3));
        game.TapKeysAt(1, KeyCode.Space);
        game.TapKeysAt(1.5, KeyCode.Space);
        // Waits for the screen merely to exist, because the first frames of the rolling score are
        // part of what is checked.
        game.Until(() => CMP_ResultScreen.g_instance is not null, seconds: 60);

        var shown = new List<int>();
        // Takes one sample a frame for three seconds of game time; the loop's last clause is what
        // moves the game on. Frames in which the number is still empty are left out, as they could
        // not be parsed.
        for (double start = Clock.Time; Clock.Time - start < 3; game.Frames())
        {
            if (Result.m_score.number.length > 0)
            {
                shown.Add(int.Parse(Result.m_score.number.number, System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        Assert.Equal(0, shown[0]);
        Assert.Contains(shown, score => score is > 0 and < 500_000);
        // Equal to its own sorted copy, the list never falls from one frame to the next.
        Assert.Equal(shown.Order(), shown);
        // Two of the four notes were hit, which is half of the million.
        Assert.Equal(500_000, shown[^1]);
    }

    [Fact]
    public void A_chart_outside_the_catalogue_shows_its_counts_and_leads_back_to_the_songs()
    {
        using var game = Scenario.Playing(TextChart.Of("#01:n 0 25 10;n 48 25 10;n 72 25 10 #02:n 0 25 10", bars: 3));
        game.TapKeysAt(1, KeyCode.Space);
        game.TapKeysAt(1.5, KeyCode.Space);

        game.WaitForResult();
        // The taps at 1 and 1.5 hit the first two notes; tick 72 and bar 2 go by unplayed. That
        // makes two perfects, two misses and a longest combo of 2, with the score padded to seven
        // digits.
        Assert.Equal(("0500000", "2", "0", "2", "2"), (game.NumberOf("ResultScreen/Score"), game.NumberOf("Perfect/Count"), game.NumberOf("Good/Count"), game.NumberOf("Miss/Count"), game.NumberOf("Counts/Combo")));
        Assert.False(game.IsShown("ResultScreen/FullCombo"));
        Assert.Equal("GradeE", Result.grade?.Name);
        game.Screenshot("result-cleared");

        game.Tap("ResultScreen/Menu");
        game.Until(() => Stage.Scene.Name == SceneNames.SongSelection);
    }

    [Fact]
    public void Retry_from_the_result_plays_the_chart_again()
    {
        using var game = Scenario.Playing(TextChart.Of("#01:n 0 25 10", bars: 2));
        var first = Play;
        game.WaitForResult();
        game.Tap("ResultScreen/Retry");
        game.WaitForSong();
        Assert.NotSame(first, Play);
    }

    [Fact]
    public void An_achievement_notice_keeps_clear_of_the_room_of_the_results_title()
    {
        using var game = Scenario.ReadyToPlay();
        Assert.True(game.SignIn("Ann"));
        game.StartPlay(TextChart.Of("#01:n 0 25 10", bars: 2));
        game.WaitForResult();
        CSocial.g_instance.reportAchievement(CSocial.achievementThankYouForBuying);
        // Gives the notice time to come in, so that its card is measured where a player would see
        // it.
        game.Seconds(0.8);

        var notice = game.WaitFor("AchievementNotice");
        game.Screenshot("result-achievement-notice");
        var card = notice.AllBelow<SpriteRenderer>().First();
        // Both corners are converted to screen positions, because card and title lie under
        // different nodes and their local coordinates cannot be compared.
        var noticeArea = Rect.Between(Screen(card.Node, card.Bounds.Min), Screen(card.Node, card.Bounds.Max));
        foreach (var label in new[] { Result.textView, Result.WaveTestNameText })
        {
            // A long name, such as that of a wave test's class, fills the whole room before it shrinks.
            var title = label.Node;
            // The label's room starts at its node and runs to MaxWidth, half the letter size up
            // and down, whatever text it holds now.
            var room = Rect.Between(Screen(title, new(0, -label.Size / 2)), Screen(title, new(label.MaxWidth, label.Size / 2)));
            Assert.False(room.Overlaps(noticeArea), $"{title.Name}: {room} under {noticeArea}");
        }

        static Vector2 Screen(Node node, Vector2 local) => EngineRig.ScreenPositionOf(node, local)!.Value;
    }

    [Fact]
    public void A_run_leads_from_a_result_to_its_next_chart_and_uploads_only_at_its_end()
    {
        using var game = Scenario.ReadyToPlay();
        CGlobalMgr.MapPlayer.get.m_asset = TextChart.Of("#01:n 0 25 10", bars: 2);
        // Two entries make a run of two charts, so the first result is in the middle of the run
        // and the second at its end.
        CGlobalMgr.MapPlayer.loadWaveTest(["", ""], null);
        game.WaitForSong();
        var first = Play;

        game.WaitForResult();
        Assert.Equal(("play-menus/result-next-en", true), (MenuWords, game.IsShown("NoRetry")));
        Assert.False(game.IsShown("Uploads/Record/Busy") || game.IsShown("Uploads/Record/Done") || game.IsShown("Uploads/Record/Failed"));
        // The same button that leads back to the songs elsewhere starts the next chart here, as
        // its words say.
        game.Tap("ResultScreen/Menu");
        game.WaitForSong();
        Assert.Equal((false, 1), (ReferenceEquals(first, Play), Play.m_mode.MapIndex));

        game.WaitForResult();
        Assert.Equal("play-menus/result-songs-en", MenuWords);
        // Either outcome will do: it is enough that an upload was tried, where the result before
        // showed no sign of one.
        Assert.True(game.IsShown("Uploads/Record/Done") || game.IsShown("Uploads/Record/Failed"));
    }

    [Fact]
    public void An_event_play_given_up_after_game_over_is_submitted_as_failed_and_shows_its_reward()
    {
        using var game = OnlineScenario.WithoutScenes();
        game.LoadCatalogues();
        // Run gives back an error or null, so each step must succeed before the next. The event
        // list has to be fetched before an event can be picked from it and entered.
        Assert.Null(game.Run(result => CGlobalMgr.EventMgr.CacheUserEventInfo(false, result)));
        var item = CGlobalMgr.EventMgr.getEvent()[0];
        string mapId = item.info.maps[0].mapid;
        Assert.Null(game.Run(result => CGlobalMgr.EventMgr.EnterEvent(true, CEventManager.ECreditType.FREE, mapId, $"{item.eventid}", 0, 0, "", result)));

        // The page shows what the player had before the play, so the player comes with some.
        Assert.Null(game.Run(result => CGlobalMgr.EventMgr.BuyFrag(true, 15000, result)));
        // Read before the play, as the balance the page is later expected to show.
        int frags = game.Account.Frags;
        Assert.Equal(15000, frags);

        CGlobalMgr.MapPlayer.load(mapId, null, mod: new("Event") { Bleed = true }, eventItem: item);
        game.WaitForSong();
        game.Tap("GameOver/Next", seconds: 120);
        game.WaitForResult();

        // The list must hold exactly one element, so the play was submitted once, and that
        // submission did not claim a clear.
        Assert.Equal([false], game.LogLines.Where(line => line.Contains("FreePlayGameOver")).Select(line => line.Contains("\"clear\":true")));
        // Notes the play never reached before the game was over count as missed too.
        Assert.Equal(CMapPlayer.TOTAL_NOTES - Play.m_num_Perfect - Play.m_num_Good, Result.resultScreenClass!.miss);
        Assert.Equal((true, false, false), (game.IsShown("EventPage"), game.IsShown("Modes"), game.IsShown("ResultScreen/Retry")));
        var reward = Play.eventResult!.eventResult!;
        Assert.Equal(($"{frags}", $"+{reward.frag}"), (game.TextOf("EventPage/Frag"), game.NumberOf("EventPage/FragAdd")));

        // A failed play earns no bonus for clearing; the fragments it did earn reach the save.
        Assert.True(reward.frag > 0);
        Assert.DoesNotContain("EVENT", reward.fragBonus);
        // The first prize may itself be fragments, written as "FRAG:" and an amount, and the
        // balance already includes it. With 15,000 before, 30 earned and a prize of "FRAG:50", the
        // account holds 15,080; less the 50 that is 15,030, the sum expected.
        Assert.Equal(frags + reward.frag, game.Account.Frags - (reward.itemid[0].StartsWith("FRAG:", StringComparison.Ordinal) ? int.Parse(reward.itemid[0][5..]) : 0));
        game.Screenshot("result-event-game-over");

        // Once the card is taken, the page still tells the fragments held before the play beside those it won.
        game.Tap("Middle", seconds: 10);
        game.Seconds(2.5);
        // The two taps beside the card carry the prize display on to its end; the wait after them
        // makes sure it is gone before the page is read.
        game.TapAt(EngineRig.Units(700, -420));
        game.Seconds(1);
        game.TapAt(EngineRig.Units(700, -420));
        game.WaitUntilGone("RandomPrize");
        game.Seconds(8);
        Assert.Equal(($"{frags}", $"+{reward.frag}"), (game.TextOf("EventPage/Frag"), game.NumberOf("EventPage/FragAdd")));
        game.Screenshot("result-event-game-over-page");
    }

    [Fact]
    public void A_refused_event_result_is_submitted_again_until_the_player_goes_back()
    {
        using var game = Scenario.ReadyToPlay();
        CGlobalMgr.MapPlayer.load(Chart, null, mod: new("Event") { Bleed = true }, eventItem: new CEventManager.EventItem());
        game.WaitForSong();
        game.Tap("GameOver/Next", seconds: 60);

        // Without a ticket the service refuses every time.
        game.Answer("_error_network_error", "No");
        game.Answer("_mess_back_to_manu", "No");
        game.Answer("_error_network_error", "No");
        game.Answer("_mess_back_to_manu", "Yes");
        game.Until(() => Stage.Scene.Name == SceneNames.SongSelection);
        Assert.Null(CMP_ResultScreen.g_instance);
    }

    [Theory]
    [InlineData(ELanguage.en)]
    [InlineData(ELanguage.zh_tw)]
    [InlineData(ELanguage.jp)]
    public void A_new_best_with_a_level_up_reads_in_every_language(ELanguage language)
    {
        using var game = PlayedAThird(language);
        game.Screenshot($"result-new-best-{language}");
        Assert.Equal((true, true), (game.IsShown("NewBest"), game.IsShown("LevelUp/Body")));
        // The words are compared with the string table in the language set by the helper, so a
        // text left in another language would show.
        Assert.Equal(CMultiLangMgr.getString("_result_new_best"), game.TextOf("NewBest"));
    }

    [Fact]
    public void Sharing_stamps_the_difficulty_and_a_failed_board_is_tried_again()
    {
        using var game = PlayedAThird(ELanguage.en);
        game.Tap("ResultScreen/Share");
        // The stamp is put on only while the picture is taken, so it is looked for first and then,
        // once the clipboard is filled, must be gone from the screen.
        game.Until(() => game.IsShown("Stamp/HARD") && !game.IsShown("Stamp/NORMAL"));
        game.Until(() => game.System.Clipboard is not null && CMP_ResultScreen.Instance.Node.Find("Stamp") is null);
        Assert.Contains("Paper Satellites", game.System.Clipboard);

        // The first sending goes before the player has an account with the service; pressed, the mark sends again.
        var screen = CMP_ResultScreen.Instance;
        game.Tap("Uploads/Board/Failed");
        game.Until(() => screen.rankingSucced.Active);
        Assert.False(game.IsShown("Board/Busy") || game.IsShown("Board/Failed"));
    }

    /// <summary>A first play of a chart that stops a third of the way in; the song then plays on to its result.</summary>
    private static Scenario PlayedAThird(ELanguage language)
    {
        var game = Scenario.ReadyToPlay();
        // Set before the play starts, so that its screens are built in this language.
        CGlobalMgr.SaveMgr.saveData.Setting.Language = language;
        game.StartPlay(Chart, mod => mod.BGAnimMode = CSaveFactory2.MapMod.BGA_OFF);
        // From bar 30 on no key is pressed and the remaining notes are missed; without Bleed that
        // does not end the play. The caller owns the returned scenario and disposes it.
        game.PlayPerfectlyWithKeys(untilBar: 30);
        game.WaitForResult();
        return game;
    }
}
