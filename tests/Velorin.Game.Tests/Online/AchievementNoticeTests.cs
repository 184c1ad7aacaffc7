/*
 * Opens each screen in turn, raises an achievement notice there and checks that its card stays on
 * the screen without covering text or buttons. Reach brings the game to a named screen and returns
 * the node whose labels must stay readable. Card and the Area overloads turn local bounds into
 * screen rectangles through Between, so they can be compared, while ButtonsUnder probes the card's
 * area for what a press would hit. A further test opens a panel under a notice that is already
 * standing and expects it to move.
 */
using Velorin.Game.Online;
using Velorin.Game.SongSelect;
using Velorin.Game.Tests.SongSelect;

namespace Velorin.Game.Tests.Online;

/// <summary>Where an achievement notice stands on each screen that can announce one, in every language.</summary>
public sealed class AchievementNoticeTests
{
    private static readonly ELanguage[] Languages = [ELanguage.en, ELanguage.zh_tw, ELanguage.jp];

    /// <summary>
    /// These names steer Reach. One that it has no branch for, such as "songs", ends on the song
    /// list, so a new screen needs its own branch there.
    /// </summary>
    public static TheoryData<string> Screens => ["title", "settings", "credits", "result", "songs", "event page", "event setup", "setup", "board", "profile", "avatars", "shop"];

    /// <summary>The part of the screen that the notice must leave in sight on a screen, once it is reached.</summary>
    private static Node Reach(Scenario game, string screen)
    {
        game.OpenTitle();
        Assert.True(game.SignIn("Ann"));
        if (screen is "title" or "settings" or "credits")
        {
            // The title needs no further step, while the other two are opened from it by their
            // buttons.
            if (screen != "title")
            {
                game.Tap(screen == "settings" ? "Settings" : "Credits");
                game.Seconds(1);
            }

            return Stage.Scene;
        }

        if (screen == "result")
        {
            // A chart of two bars with a single note keeps the way to the result screen short.
            game.StartPlay(TextChart.Of("#01:n 0 25 10", bars: 2));
            game.WaitForResult();
            return Stage.Scene;
        }

        game.EnterSongSelection();
        // Set before any page is opened, so that the event tutorial counts as already seen.
        game.Save.Setting.ShownEventTutorial = true;
        game.WaitForCompanion();
        switch (screen)
        {
            case "event page":
                game.OpenPage(EFreePlayPage.EVENT);
                game.Seconds(1);
                return Stage.Scene;
            case "event setup":
                game.OpenPage(EFreePlayPage.EVENT);
                // Picks a song that is neither a wave test nor outside its running time, so that
                // its setup can be opened.
                game.ScrollTo(Scenario.Selection.m_songs.First(song => !song.IsWaveTest && CGlobalMgr.EventMgr.isSongAvailableNow(song.id)).Name);
                game.Seconds(0.5);
                // The prompt stands only on a song that is not downloaded yet, so the download and
                // its question are taken only then.
                if (game.IsShown("CurrentCover/DownloadPrompt"))
                {
                    game.Tap("CurrentCover/Download");
                    game.Tap("Yes");
                }

                game.OpenSetup();
                // Returning the overlay rather than the scene leaves out the labels of the song
                // list behind it.
                return Scenario.Selection._ref.m_startOverlay.Node;
            case "setup":
                game.OpenSetup();
                return Scenario.Selection._ref.m_startOverlay.Node;
            case "board":
                game.ChooseSong("Paper Satellites", EMapLevelName.HARD);
                game.Tap("Ranking");
                // The close button can be pressed only once the board has opened, so waiting for
                // it comes before the name is replaced.
                game.WaitToReach("CloseRanking");
                game.Seconds(0.5);

                // The longest name that a board has, of a chart that a new player is yet to unlock.
                Scenario.Selection._ref.RankingOverlay.MapName.Text = "Meridian Overdrive [GIGA]";
                return Scenario.Selection._ref.RankingOverlay.Node;
            case "profile":
                game.OpenProfile();
                return CFP_FullPlayerInfo.Instance.Node;
            case "avatars":
                game.OpenAvatarPage();
                game.Seconds(0.5);
                return CFP_FullPlayerInfo.Instance.Node;
            case "shop":
                game.EnterShop();
                game.Tap("ItemTab");
                game.Seconds(1);
                return Stage.Scene;
            default:
                return Stage.Scene;
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_notice_covers_no_button_or_reading_of_the_screen(string screen)
    {
        using var game = new Scenario();
        var inSight = Reach(game, screen);
        // All languages run in one game on the same screen, so each pass must leave no notice
        // behind for the next.
        foreach (var language in Languages)
        {
            game.Save.Setting.Language = language;
            CStartUp_Setting.resetLanguage();
            // An achievement the profile already holds would not be announced again, so the record
            // is emptied before each report.
            game.Profiles.Find("Ann")!.Achievements.Clear();
            CSocial.g_instance.reportAchievement(CSocial.achievementThankYouForBuying);
            var notice = game.WaitFor("AchievementNotice");
            // The card is measured after this pause, when it has had time to come to rest.
            game.Seconds(0.6);
            var card = Card(notice);
            string where = $"{screen}, {language}";
            game.Screenshot($"notice-{screen.Replace(' ', '-')}-{language}");

            // Two opposite corners are enough, since both rectangles lie along the axes. The
            // pattern with var always matches and only names the screen's rectangle.
            Assert.True(Rect.At(Vector2.Zero, Screen.Size) is var whole && whole.Contains(card.Min) && whole.Contains(card.Max), $"{where}: {card} leaves the screen");
            // A faint echo of a name behind a screen is a pattern rather than something to read.
            var readings = inSight.AllBelow<Label>().Where(label => label is { IsRunning: true, Alpha: > 0.2f, Text.Length: > 0 } && Scenario.IsShown(label.Node));
            foreach (var label in readings)
            {
                Assert.False(Area(label).Overlaps(card), $"{where}: \"{label.Text}\" ({label.Node.Name}) under the notice");
            }

            // Made into a list because it is both counted and written into the message.
            var buttons = ButtonsUnder(card).ToList();
            Assert.True(buttons.Count == 0, $"{where}: {string.Join(", ", buttons)} under the notice");

            // Without this wait, the next language could find the old notice and measure that one.
            game.WaitUntilGone("AchievementNotice");
        }
    }

    [Fact]
    public void A_standing_notice_moves_aside_for_a_panel_that_opens_under_it()
    {
        using var game = new Scenario();
        Reach(game, "songs");
        game.OpenBubble();
        CSocial.g_instance.reportAchievement(CSocial.achievementCompanionBump);
        var notice = game.WaitFor("AchievementNotice");
        game.Seconds(0.5);
        // Measured at rest, so that a later difference comes from the panel and not from the
        // notice's entrance.
        var before = Card(notice);

        game.Tap("More");
        game.Seconds(0.6);
        var after = Card(notice);
        // Both must be in view, or the empty result below could come from a notice or a panel that
        // is not there.
        Assert.True(Scenario.IsShown(CFP_FullPlayerInfo.Instance.Node) && Scenario.IsShown(notice));
        Assert.NotEqual(before.Center, after.Center);
        Assert.Equal([], ButtonsUnder(after));
    }

    // What a press would reach at points across the card, leaving out what fills a large part of the screen, such as the list's
    // drag area, and the companion, which floats wherever it was thrown.
    private static IEnumerable<string> ButtonsUnder(Rect card)
    {
        // A set, because several points of the grid usually hit the same button.
        var hits = new HashSet<Node>();
        // Points start 4 units inside the card and lie 24 apart, at 4, 28, 52 and so on, in both
        // directions.
        for (float x = card.X + 4; x < card.Right; x += 24)
        {
            for (float y = card.Y + 4; y < card.Top; y += 24)
            {
                // A hit counts when its node handles the pointer, is not the companion, and is
                // below both limits. A collider 1000 wide and 100 high is therefore left out,
                // although it is low.
                if (Collider.At(new(x, y)) is { } hit && hit.Node.Components.Any(component => component is IPointerHandler)
                    && hit.Node.Get<CFP_Avator>() is null && Area(hit) is { Width: < 960, Height: < 540 })
                {
                    hits.Add(hit.Node);
                }
            }
        }

        return hits.Select(node => node.ToString());
    }

    // The card itself, with a little of the light that its edge gives off.
    private static Rect Card(Node notice) => Between(notice, notice.AllBelow<SpriteRenderer>().First().Bounds).Grow(-12);

    private static Rect Area(Label label) => Between(label.Node, label.Bounds);

    private static Rect Area(Collider collider) => Between(collider.Node, collider.Bounds);

    /// <summary>
    /// Converts two opposite corners from the node's space to the screen. Both must have a screen
    /// position, or reading Value throws.
    /// </summary>
    private static Rect Between(Node node, Rect local) =>
        Rect.Between(EngineRig.ScreenPositionOf(node, local.Min)!.Value, EngineRig.ScreenPositionOf(node, local.Max)!.Value);
}
