/*
 * Drives the event page by taps, as a player would, and reads the outcome from the save, the
 * account and the game's global managers. AtEventPage opens the page with the tutorial marked as
 * seen, Running picks a song whose event is on, and Choose scrolls to it and downloads it if
 * needed, so that the start button can be reached. Tests of the tutorial itself wait with AtStep
 * before they tap on. Entries and refills go to the game's services, so their effect on credits,
 * assists and bits can be checked.
 */
using Velorin.Game.Events;
using Velorin.Game.SongSelect;
using Velorin.Game.Tests.Online;
using Velorin.Game.Tests.Saves;
using static Velorin.Game.SongSelect.K7_VLRKanbanMusumeController;

namespace Velorin.Game.Tests.Events;

/// <summary>The event page against the game's own services: the tutorial, entering, refilling and the wave tests.</summary>
public sealed class EventPageTests
{
    private static CEventManager Events => CGlobalMgr.EventMgr;

    private static CGlobalMgr.MapPlayer Player => CGlobalMgr.MapPlayer.get;

    [Fact]
    public void TheTutorialOpensByItselfOnTheFirstVisitOnlyAndGoesBackAndForth()
    {
        using var game = Scenario.AtSongSelection();
        game.OpenPage(EFreePlayPage.EVENT);
        var tutorial = AtStep(game, 0);
        // The flag is set as soon as the tutorial shows, not when it is finished, so leaving half
        // way counts as seen.
        Assert.True(game.Save.Setting.ShownEventTutorial);
        Assert.Equal((true, false), (game.IsShown("TutorialNoBack"), game.IsShown("TutorialBack")));

        game.Tap("TutorialNext");
        AtStep(game, 1);
        Assert.Equal("There is a time-limited event song once a week.", game.TextOf("TutorialCaption"));
        game.Tap("TutorialBack");
        AtStep(game, 0);
        game.Seconds(0.5);
        Assert.Equal("Welcome to Velorin Event!", game.TextOf("TutorialCaption"));
        Assert.Equal(
            (EyeControl.LookAtMonitor, MouthControl.FullOpen, BodyControl.BothHandUp),
            (tutorial.kanbanMusume.eyeControl, tutorial.kanbanMusume.mouthControl, tutorial.kanbanMusume.bodyControl));

        // The end button has to be hidden before each tap on next, that is on step 0 up to the
        // step before the last. The loop leaves the tutorial on its last step.
        for (int step = 1; step <= CFP_EventTutorial.LastStep; step++)
        {
            Assert.False(game.IsShown("TutorialEnd"));
            game.Tap("TutorialNext");
            AtStep(game, step);
        }

        Assert.Equal((false, true), (game.IsShown("TutorialNext"), game.IsShown("TutorialEnd")));
        game.Tap("TutorialEnd");
        game.Until(() => Tutorial() is null);

        // Leaving for another page and returning makes a second visit. The second of waiting gives
        // a tutorial that opens by mistake the time to appear.
        game.OpenPage(EFreePlayPage.REGULAR);
        game.OpenPage(EFreePlayPage.EVENT);
        game.Seconds(1);
        Assert.Null(Tutorial());
        game.Tap("EventGuide");
        AtStep(game, 0);
    }

    [Fact]
    public void AfterTheGuideOfTheFirstVisitTheCoverLooksAsOnAnyLaterVisit()
    {
        using var game = Scenario.AtSongSelection();
        game.OpenPage(EFreePlayPage.EVENT);
        for (int step = 0; step < CFP_EventTutorial.LastStep; step++)
        {
            AtStep(game, step);
            game.Tap("TutorialNext");
        }

        AtStep(game, CFP_EventTutorial.LastStep);
        game.Tap("TutorialEnd");
        game.Until(() => Tutorial() is null);
        game.Seconds(1);
        var song = Scenario.Selection.m_currentSong!;
        // The baseline for both comparisons below: how bright the cover is and whether the start
        // button shows right after the guide.
        var afterGuide = (Light: CoverLight(game.Screenshot("event-after-guide")), Start: game.IsShown("Start"));

        // The same song again after a scroll away and back, and on a later visit.
        game.ScrollTo(Scenario.Selection.m_songs.First(other => other.id != song.id).Name);
        game.ScrollTo(song.Name);
        game.Seconds(1);
        Assert.Equal(afterGuide.Start, game.IsShown("Start"));
        Assert.Equal(CoverLight(game.Screenshot("event-after-scroll")), afterGuide.Light, 0.01f);

        game.OpenPage(EFreePlayPage.REGULAR);
        game.OpenPage(EFreePlayPage.EVENT);
        game.Seconds(1);
        // Checked before the light, since two different covers could not be compared.
        Assert.Equal(song.id, Scenario.Selection.m_currentSong?.id);
        Assert.Equal(afterGuide.Start, game.IsShown("Start"));
        Assert.Equal(CoverLight(game.Screenshot("event-later-visit")), afterGuide.Light, 0.01f);
    }

    [Fact]
    public void TheEventPageAndItsTutorialReadInEveryLanguage()
    {
        using var game = Scenario.AtSongSelection();
        game.Save.Setting.ShownEventTutorial = true;
        foreach (var language in new[] { ELanguage.en, ELanguage.zh_tw, ELanguage.jp })
        {
            game.Save.Setting.Language = language;
            // For English one opening is enough. For the later languages the event page is already
            // open, so the test leaves it and opens it again under the new language.
            game.OpenPage(language == ELanguage.en ? EFreePlayPage.EVENT : EFreePlayPage.REGULAR);
            if (language != ELanguage.en)
            {
                game.OpenPage(EFreePlayPage.EVENT);
            }

            game.Tap("EventGuide");
            for (int step = 0; step <= CFP_EventTutorial.LastStep; step++)
            {
                var tutorial = AtStep(game, step);
                game.Seconds(0.4);
                // Cut text is looked for on every step, while a screenshot is taken of just one
                // step in each language.
                Assert.DoesNotContain(tutorial.Node.AllBelow<Label>(), label => label.IsCut);
                if (step == 6)
                {
                    game.Screenshot($"event-tutorial-{language}");
                }

                game.Tap(step < CFP_EventTutorial.LastStep ? "TutorialNext" : "TutorialEnd");
            }

            game.Until(() => Tutorial() is null);
            Choose(game, Running(wave: false));
            game.Seconds(1);
            game.Screenshot($"event-songs-{language}");
            game.OpenSetup();
            // Chosen so that the label check also covers the setup with an assist switched on.
            game.Tap("AssistHP");
            game.Seconds(0.5);
            Assert.DoesNotContain(Scenario.Selection._ref.m_startOverlay.Node.AllBelow<Label>(), label => label.IsCut);
            game.Screenshot($"event-page-{language}");
            game.Tap("CloseSetup");
            // The next round changes pages, so the setup must be closed and the page tabs must be
            // back.
            game.Until(() => !Scenario.Selection._ref.m_startOverlay.IsOpen && game.IsShown("Pages"));
        }
    }

    [Fact]
    public void EnteringWithHpOneAndHealTwoCostsOneCreditAndFourAssistsOnceThoughRepliesAreLost()
    {
        using var game = AtEventPage();
        var song = Running(wave: false);
        Choose(game, song);
        string chart = Scenario.Selection.m_currentMap!.id;
        game.OpenSetup();
        game.Tap("AssistHP");
        game.Tap("AssistHeal");
        game.Tap("AssistHeal");

        // Both tries are lost, the player tries again, and the service knows the entry it has already charged.
        game.Network.LoseReplies("/event/enter", count: 2);
        // The first press uses up both lost replies and ends in a message; the Yes below sends the
        // entry again with replies coming through.
        game.Tap("Start");
        game.Until(() => game.Message is not null);
        game.Tap("MessageBox/Yes");
        game.WaitForSong();

        // Free credits go from 3 to 2 and assists from 5 to 1, while the gold credits stay at 5.
        // Charging the repeated entry again would leave a single free credit.
        Assert.Equal((2, 5, 1), (game.Account.FreeCredit, game.Account.PaidCredit, game.Account.eventAssist));
        Assert.Equal([chart], Player.m_mode.MapInfos.Select(map => map.mapId));
        Assert.Equal(song.id, Player.m_mode.eventItem?.info.songid);
        Assert.True(Player.m_mode.Bleed);
    }

    /// <summary>
    /// The rows stand on both sides of the price: 99 bits are refused and kept, while 100 are spent
    /// to the last one and bring five gold credits.
    /// </summary>
    [Theory]
    [InlineData(99, "_error_not_enough_bits", 99, 0)]
    [InlineData(100, null, 0, 5)]
    public void TheRefillOnTheSetupNeedsAHundredBits(int bits, string? refusal, int bitsLeft, int goldCredits)
    {
        using var game = Scenario.AtSongSelection();
        var item = Events.getEvent()[0];
        // Uses up all five gold credits through the manager, without the page. A null result means
        // that the entry was not refused.
        for (int credit = 0; credit < 5; credit++)
        {
            Assert.Null(game.Run(result => Events.EnterEvent(
                false, CEventManager.ECreditType.PAID, item.info.maps[0].mapid, $"{item.eventid}", 0, 0, "", result)));
        }

        // Bits are what the purchases leave of 500, so a record costing 401 leaves 99 and one
        // costing 400 leaves 100.
        game.Save.PlayerInfo.PurchaseRecord.Add(SaveRig.Entry(EShopType.BITS, EShopItemType.CONSUMABLE, "", 0, cost: 500 - bits));
        game.Save.Setting.ShownEventTutorial = true;
        game.OpenPage(EFreePlayPage.EVENT);
        Choose(game, Running(wave: false));
        game.OpenSetup();
        game.Tap("Refill");
        game.Answer("_mess_purchase_confrim_credit", "Yes");
        if (refusal is not null)
        {
            game.Answer(refusal, "Ok");
        }

        var overlay = Scenario.Selection._ref.m_startOverlay;
        // In the refused case the credits are 0 from the start, so there it is the closed message
        // that ends the wait.
        game.Until(() => game.Account.PaidCredit == goldCredits && game.Message is null);
        game.Seconds(1);
        // Neither outcome may leave the setup closed or its buttons blocked.
        Assert.True(overlay.IsOpen && overlay.BtnEnable);
        Assert.Equal((bitsLeft, goldCredits), (game.Save.PlayerInfo.Bits, game.Account.PaidCredit));
        Assert.Equal(goldCredits == 0, game.IsShown("Refill"));
        // A refill also switches the event page over to paying with gold credits.
        Assert.Equal(goldCredits > 0, game.Save.GetMod(EFreePlayPage.EVENT).PaidCredit);
    }

    [Fact]
    public void AGoldCreditSpentInAnEventPlayIsRefilledOnTheWayBackFromItsResult()
    {
        using var game = Scenario.AtSongSelection();
        var item = Events.getEvent()[0];
        // Spends four of the five gold credits, which leaves one for the play below.
        for (int credit = 0; credit < 4; credit++)
        {
            Assert.Null(game.Run(result => Events.EnterEvent(
                false, CEventManager.ECreditType.PAID, item.info.maps[0].mapid, $"{item.eventid}", 0, 0, "", result)));
        }

        // The last gold credit goes on a play given up after game over; the prize card is taken, and the result leads back.
        game.Save.Setting.ShownEventTutorial = true;
        game.OpenPage(EFreePlayPage.EVENT);
        Choose(game, Running(wave: false));
        game.OpenSetup();
        // An entry is paid with a free credit unless gold is chosen, and this test needs the last
        // gold one spent.
        game.Tap("PaidCredit");
        Assert.True(game.Save.GetMod(EFreePlayPage.EVENT).PaidCredit);
        game.Tap("Start");
        game.WaitForSong();
        // Nobody plays, so the health runs out by itself; the long limit leaves time for that.
        game.Tap("GameOver/Next", seconds: 120);
        game.WaitForResult();
        // The prize pick takes two taps: one on a card and, after a wait, one elsewhere to close
        // it.
        game.Tap("Middle", seconds: 10);
        game.Seconds(3.5);
        game.TapAt(EngineRig.Units(700, -420));
        game.WaitUntilGone("RandomPrize");
        game.Tap("ResultScreen/Menu");
        // The scene's name alone would not do, as the page may still be setting up. The pattern
        // also fails while there is no manager yet.
        game.Until(() => CFreePlaySceneMgr.g_instance is { m_setupEnd: true } && Stage.Scene.Name == SceneNames.SongSelection, seconds: 60);
        Assert.Equal((EFreePlayPage.EVENT, 0), (CFreePlaySceneMgr.pageType, game.Account.PaidCredit));

        game.OpenSetup();
        game.Tap("Refill");
        game.Answer("_mess_purchase_confrim_credit", "Yes");
        game.Until(() => game.Account.PaidCredit == 5 && game.Message is null);
        game.Seconds(1);
        var overlay = Scenario.Selection._ref.m_startOverlay;
        Assert.True(overlay.IsOpen && overlay.BtnEnable);
        Assert.True(EngineRig.IsShown(overlay.Parts.flick));
        // Counts the credits that are really drawn in the bar, so a correct account with a stale
        // bar fails.
        Assert.Equal(5, overlay.EventControls.PaidCreditBar.Node.AllBelow<SpriteRenderer>().Count(credit => credit.Node.Name == "Credit" && EngineRig.IsShown(credit.Node)));

        // Closed again, the page keeps the gold credits above the start button.
        game.Tap("CloseSetup");
        // The page beneath is looked at only when the closing timer has run out as well.
        game.Until(() => !overlay.IsOpen && overlay.timer <= 0);
        game.Seconds(1);
        Assert.True(game.IsShown("PaidCredits"));
    }

    [Fact]
    public void AWaveTestRunsThroughItsThreeChartsFromTheEventPage()
    {
        using var game = AtEventPage();
        var song = Running(wave: true);
        var item = Events.getEventInfoBySongId(song.id)!;
        Choose(game, song);
        game.OpenSetup();

        // The warning follows the last press: one assist taken off hides it, though the other is still chosen.
        game.Tap("AssistHP");
        Assert.True(game.IsShown("WaveTestWarning"));
        // Each assist steps from none to 1, to 2 and back to none. The third press on HP takes it
        // off while heal stands at 1, and the third press on heal takes that off too.
        game.Tap("AssistHeal");
        game.Tap("AssistHP");
        game.Tap("AssistHP");
        Assert.False(game.IsShown("WaveTestWarning"));
        game.Tap("AssistHeal");
        Assert.True(game.IsShown("WaveTestWarning"));
        game.Tap("AssistHeal");
        Assert.False(game.IsShown("WaveTestWarning"));

        game.Tap("Start");
        game.WaitForSong();

        string[] charts = [.. item.info.maps.Select(map => map.mapid)];
        Assert.Equal(3, charts.Length);
        Assert.Equal(charts, Player.m_mode.MapInfos.Select(map => map.mapId));
        Assert.Equal((charts[0], CEventManager.EEventType.WAVE_TEST), (Player.m_mapID, Player.m_mode.eventItem?.info.Kind));
        // With both assists back at none, the whole run of three charts costs one free credit and
        // no assist.
        Assert.Equal((2, 5), (game.Account.FreeCredit, game.Account.eventAssist));
    }

    [Fact]
    public void AChartThatNoRunningEventHoldsIsNotEnteredAndTheStartComesBack()
    {
        using var game = AtEventPage();
        Choose(game, Running(wave: false));
        string chart = Scenario.Selection.m_currentMap!.id;
        game.OpenSetup();
        // Taken out of the events in memory after the setup has opened, so that the start button
        // is pressed for a chart that no event holds any more.
        Events.getEvent().ForEach(item => item.info.maps.RemoveAll(map => map.mapid == chart));

        game.Tap("Start");
        game.Seconds(1);

        var overlay = Scenario.Selection._ref.m_startOverlay;
        Assert.Equal((false, true, 3), (Scenario.Selection.m_actionBlock, overlay.BtnEnable, game.Account.FreeCredit));
        // The refusal comes from the game itself, before a request is sent.
        Assert.DoesNotContain(game.Network.Paths, path => path.EndsWith("/event/enter", StringComparison.Ordinal));
        Assert.Equal(SceneNames.SongSelection, Stage.Scene.Name);
    }

    [Fact]
    public void WithoutCreditsTheStartIsRefusedUntilAFreeCreditComesBack()
    {
        using var game = AtEventPage();
        (game.Account.FreeCredit, game.Account.PaidCredit) = (0, 0);
        Choose(game, Running(wave: false));
        game.OpenSetup();

        game.Tap("Start");
        game.Answer("_error_not_enough_credit", "Ok");

        var overlay = Scenario.Selection._ref.m_startOverlay;
        // A refused start takes no assists and leaves the button ready for the next press.
        Assert.Equal((false, true, 5), (Scenario.Selection.m_actionBlock, overlay.BtnEnable, game.Account.eventAssist));

        // Exactly one credit is expected back, so 13 hours must hold one whole recovery period but
        // not two.
        game.Account.FreeCreditAddedLastTime = Clock.LocalNow.AddHours(-13).Ticks;
        // The test does not call the recovery itself: the running page has to notice within these
        // frames.
        game.Frames(5);
        Assert.Equal(1, game.Account.FreeCredit);
        Assert.Equal(1, game.All("FreeCredits/Slot/Credit").Count(credit => credit.Active));

        game.Tap("Start");
        game.WaitForSong();
        Assert.NotNull(Player.m_mode.eventItem);
    }

    [Fact]
    public void TheGoldCreditsOnAWaveTestCoverLeaveItsClassDigitClear()
    {
        using var game = AtEventPage();
        Choose(game, Running(wave: true));
        game.Seconds(1);
        var picture = game.Screenshot("event-wave-test-cover");

        // Between the gold row and the start button, and just above the row, the cover shows none of the digit's bright face.
        var row = game.WaitFor("PaidCredits");
        var bright = new List<Vector2>();
        // Heights are offsets from the middle of the gold row, two below it and two above. With 36
        // points across from -70 to 70, that makes 144 samples.
        foreach (float y in (float[])[-34, -30, 32, 36])
        {
            for (float x = -70; x <= 70; x += 4)
            {
                var at = Scenario.ScreenPositionOf(row, new(x, y))!.Value;
                // Positions count from the bottom of the screen and picture rows from the top, so
                // in a picture 1080 high a y of 0 reads row 1079.
                var color = picture[(int)at.X, picture.Height - 1 - (int)at.Y];
                // The three channels are added, so the limit is a mean of 0.8 in each.
                if (color.R + color.G + color.B > 2.4f)
                {
                    bright.Add(new(x, y));
                }
            }
        }

        Assert.True(bright.Count == 0, $"the digit shows at {string.Join(", ", bright)}");
    }

    [Fact]
    public void PaidCreditsBeyondTheFiveOfTheBarAreCountedBesideIt()
    {
        using var game = AtEventPage();
        game.Account.PaidCredit = 8;
        Choose(game, Running(wave: false));
        game.OpenSetup();
        // Of 8 credits the bar holds 5, and the number beside it gives the other 3.
        Assert.Equal((true, "3"), (game.IsShown("MoreCredits"), game.TextOf("MoreCredits/Number")));
        game.Screenshot("event-setup-more-credits");

        game.Tap("CloseSetup");
        game.Until(() => !Scenario.Selection._ref.m_startOverlay.IsOpen);
        // Changed while the setup is closed, so opening it again has to read the account anew and
        // hide the number at exactly 5.
        game.Account.PaidCredit = 5;
        game.OpenSetup();
        Assert.False(game.IsShown("MoreCredits"));
    }

    /// <summary>
    /// Row by row with a 12 hour period: 25 hours hold two whole periods, so two credits come and
    /// the spare hour is kept. From 2 credits the limit of 3 is reached and the time moves up to
    /// now, and it does the same when the credits are already full. After 11 hours nothing changes.
    /// A period of 0 gives nothing and leaves the time alone.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 25, 2, 1)]
    [InlineData(12, 2, 13, 3, 0)]
    [InlineData(12, 3, 13, 3, 0)]
    [InlineData(12, 1, 11, 1, 11)]
    [InlineData(0, 0, 100, 0, 100)]
    public void FreeCreditsComeBackForWholePeriodsUpToThree(float hours, int credits, int hoursAgo, int creditsAfter, int hoursAgoAfter)
    {
        using var game = Scenario.WithoutScenes();
        var now = new DateTime(2026, 3, 1, 12, 0, 0);
        (game.Account.FreeCreditRecoverTime, game.Account.FreeCredit) = (hours, credits);
        game.Account.FreeCreditAddedLastTime = now.AddHours(-hoursAgo).Ticks;

        CFreePlayEventMgr.RecoverFreeCredits(game.Account, now.Ticks);

        Assert.Equal((creditsAfter, now.AddHours(-hoursAgoAfter).Ticks), (game.Account.FreeCredit, game.Account.FreeCreditAddedLastTime));
    }

    /// <summary>
    /// The flag has to be set before the page opens, or the tutorial would lie over it. The caller
    /// disposes of the scenario.
    /// </summary>
    private static Scenario AtEventPage()
    {
        var game = Scenario.AtSongSelection();
        game.Save.Setting.ShownEventTutorial = true;
        game.OpenPage(EFreePlayPage.EVENT);
        return game;
    }

    /// <summary>
    /// Throws when no listed song fits, so a test calls it with the event page open.
    /// </summary>
    private static CSongList.SongData Running(bool wave) =>
        Scenario.Selection.m_songs.First(song => song.IsWaveTest == wave && Events.isSongAvailableNow(song.id));

    /// <summary>Scrolls to the song and downloads it when it has to be.</summary>
    private static void Choose(Scenario game, CSongList.SongData song)
    {
        game.ScrollTo(song.Name);
        game.Seconds(0.5);
        // Looked at only once, after half a second for the prompt to show. A song that is already
        // here skips the download.
        if (game.IsShown("CurrentCover/DownloadPrompt"))
        {
            game.Tap("CurrentCover/Download");
            game.Tap("Yes");
        }

        game.WaitToReach("Start");
    }

    /// <summary>The mean brightness of a strip of the cover at the screen's left edge, where no widget stands.</summary>
    private static float CoverLight(Picture picture)
    {
        // Seven columns by ten rows, 70 points. In a picture 1000 wide the columns are at x 20 to
        // 80, and the rows lie just around the middle of the height.
        var points = (from fx in Enumerable.Range(2, 7) from fy in Enumerable.Range(45, 10) select picture[picture.Width * fx / 100, picture.Height * fy / 100]).ToList();
        return points.Average(colour => colour.R + colour.G + colour.B);
    }

    /// <summary>
    /// Null both without a scene manager and without a tutorial, so a wait can poll it at any time.
    /// </summary>
    private static CFP_EventTutorial? Tutorial() => CFreePlaySceneMgr.g_instance?.Node.GetBelow<CFP_EventTutorial>();

    /// <summary>Waits until the tutorial rests on that step.</summary>
    private static CFP_EventTutorial AtStep(Scenario game, int step)
    {
        // The index alone is not enough, because the clip may still be moving towards the step; a
        // speed of 0 shows that it has stopped.
        game.Until(() => Tutorial() is { } shown && shown.index == step && shown.anim[CFP_EventTutorial.StepsClip].Speed == 0);
        return Tutorial()!;
    }
}
