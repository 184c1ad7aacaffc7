/*
 * Checks the player's profile, the companion's summary bubble and the double experience clock
 * against values written into the save. The tests usually write the save at the title, enter song
 * selection, and wait for the companion before opening a bubble or a profile. The companion's
 * avatar view is one shared node that moves between the companion and the profile's pages, so
 * waiting for its parent tells when a change of page is complete.
 */
using Velorin.Game.SongSelect;
using static Velorin.Game.Tests.SongSelect.AvatarScenario;

namespace Velorin.Game.Tests.SongSelect;

public sealed class ProfileTests
{
    private static CFP_FullPlayerInfo Profile => CFP_FullPlayerInfo.Instance;

    [Theory]
    [InlineData(ELanguage.en)]
    [InlineData(ELanguage.zh_tw)]
    [InlineData(ELanguage.jp)]
    public void TheSummaryAndTheProfileCountTheSavedProgress(ELanguage language)
    {
        using var game = Scenario.AtTitle();
        // Set while still at the title, so that the selection scene is built in this language.
        CGlobalMgr.SaveMgr.saveData.Setting.Language = language;
        (Player.Rank, Player.Experience) = (1, 74);
        var maps = CGlobalMgr.SaveMgr.saveData.Maps;
        // The three scores add up to the 2960001 that the summary must show. They earn three
        // different grades, although 980001 and 980000 are only one point apart, so the profile
        // counts one each for O, Y and X and none for S.
        var charts = CSongList.songList!.Songs.SelectMany(song => song.RegularMaps).Take(3).ToList();
        (maps[charts[0].id].HighScore, maps[charts[1].id].HighScore, maps[charts[2].id].HighScore) = (980001, 980000, 1000000);
        game.EnterSongSelection();
        game.WaitForCompanion();

        game.OpenBubble();
        var summary = Companion.frame.content;
        Assert.Equal(497, summary.bar.Size!.Value.X, 0.01f);
        Assert.Equal("-74", summary.exp.number);
        Assert.Equal("2960001", summary.TotalNum.number);
        // The total fills seven places, so the digit at index 11 is unused and must have the
        // placeholder colour.
        Assert.Equal(NumberPlaces.PlaceholderColor, summary.TotalNum.digits[11].Color);
        game.Screenshot($"companion-bubble-{language}");

        game.OpenProfile();
        game.Until(() => Companion.AvatorView.Node.Parent == Profile.PlayerInfoAvatorPreview);
        Assert.Equal(("1", "1", "1", "0"), (Profile.ONum.number, Profile.YNum.number, Profile.XNum.number, Profile.SNum.number));
        Assert.Equal("74", Profile.TotalExp.number);
        Assert.Equal(61 + 429 / 2f, Profile.bar.Size!.Value.X, 0.01f);
        Assert.Equal(0.025f, Profile.levelBar.bar.LocalScale.X, 0.0001f);
        // The middle piece is stretched by 452 / 200 = 2.26 and the right end stands at 18 + 2.26
        // = 20.26, so the two must change together or a gap opens in the bar.
        Assert.Equal(452 / 200f, Profile.levelBar.barM.LocalScale.X, 0.0001f);
        Assert.Equal(18 + 452 / 200f, Profile.levelBar.barR.X, 0.0001f);
        game.Seconds(0.5);
        game.Screenshot($"profile-status-{language}");

        game.Tap("CharacterTab");
        // The pages lie side by side and slide by one screen width; the exact comparison waits for
        // the end of the slide.
        game.Until(() => Profile.pages.X == -Theme.ScreenSize.X);
        Assert.Same(Profile.AvatorPageAvatorPreview, Companion.AvatorView.Node.Parent);
        game.Seconds(0.5);
        game.Screenshot($"profile-character-{language}");

        game.Tap("StatusTab");
        game.Until(() => Profile.pages.X == 0);
        Assert.Same(Profile.PlayerInfoAvatorPreview, Companion.AvatorView.Node.Parent);
        game.Back();
        // Closing the profile has to hand the avatar view back to the companion, or the bubble
        // would be left without it.
        game.Until(() => Companion.AvatorView.Node.Parent == Companion.Node && game.IsShown("More"));
        game.Seconds(0.5);
        Assert.Equal(CFP_AvatorFrame.DialogSize, Companion.frame.Size);
        game.WaitToReach("Start");
        // A message left open here would mean that one of the steps had raised a dialog.
        Assert.Null(game.Message);
    }

    [Fact]
    public void TheProfileKeepsOnlyTheButtonsOfThePlatformsGameService()
    {
        using var game = Scenario.AtSongSelection();
        game.WaitForCompanion();
        game.OpenProfile();

        Assert.True(game.IsShown("FullProfile/Achievements"));
        Assert.Empty(game.All("GameCenterId"));
        // Looks below the whole profile, so a platform switch that had not been resolved and
        // removed would be found even while hidden.
        Assert.Empty(Profile.Node.AllBelow<PlatformSwitch>());
    }

    [Theory]
    [InlineData(ELanguage.en)]
    [InlineData(ELanguage.zh_tw)]
    [InlineData(ELanguage.jp)]
    public void TheCountdownToTheNextFreeCreditStandsInsideTheSummary(ELanguage language)
    {
        using var game = Scenario.AtTitle();
        (Setting.Language, Setting.AvatorOpen) = (language, false);
        game.EnterSongSelection();
        game.WaitForCompanion();
        // Stamping the last free credit with the present moment makes the countdown repeatable:
        // little more than the 1.2 seconds waited below has passed when it is read.
        var wallet = CGlobalMgr.SaveMgr.saveData.LocalData;
        (wallet.FreeCredit, wallet.FreeCreditAddedLastTime) = (1, Clock.LocalNow.Ticks);

        game.OpenBubble();
        game.Seconds(1.2);
        var timer = Companion.frame.content.timer.Node;
        Assert.True(Scenario.IsShown(timer));
        Assert.Equal("11", timer.Find("Field")!.Get<Label>()!.Text);

        // The bubble's panel reaches 195 units below the summary's middle; the clock's digits are 32 units high at its scale.
        Assert.True(timer.Y - timer.Scale * 16 > -195 + 8, $"the countdown at {timer.Y} touches the lower border");
        game.Screenshot($"companion-bubble-countdown-{language}");
    }

    [Theory]
    [InlineData("English")]
    [InlineData("繁體中文")]
    [InlineData("日本語")]
    public void ASignedInPlayerSeesTheAccountIdEachTimeTheProfileOpens(string language)
    {
        // Starts from the launch and not from the title, because the language choice and the
        // sign-in come before the title.
        using var game = Scenario.Launch();
        game.Tap(language);
        game.Tap("Continue");
        game.SignInAs("Ann");
        game.WaitForScene(SceneNames.Title);
        game.EnterSongSelection();
        game.WaitForCompanion();
        string id = CGlobalMgr.SaveMgr.saveData.LocalData.id!;
        Assert.NotEmpty(id);

        // Two visits, because an id filled in only at the first opening would pass a single check.
        for (int visit = 0; visit < 2; visit++)
        {
            game.OpenProfile();
            game.Seconds(0.5);
            Assert.Equal(id, game.TextOf("FullProfile/PlayerId"));
            game.Back();
            // More comes back once the profile has closed; opening it again before that would be
            // too early.
            game.Until(() => game.IsShown("More"));
        }

        game.OpenProfile();
        game.Seconds(0.5);
        game.Screenshot($"profile-signed-in-{CGlobalMgr.SaveMgr.saveData.Setting.Language}");
    }

    /// <summary>
    /// 90,061 seconds are 25 hours, 1 minute and 1 second, and three days are 72 hours: the hours
    /// run past 24 and do not turn into days.
    /// </summary>
    [Theory]
    [InlineData(90_061, "25", "01", "01")]
    [InlineData(3 * 24 * 3600, "72", "00", "00")]
    public void TheDoubleExperienceClockShowsWholeHoursAndLeavesWhenTheTimeIsUp(long seconds, string hours, string minutes, string left)
    {
        using var game = Scenario.AtTitle();
        // Gives the clock some time before the scene opens, so that it is already running there.
        CPlayerInfo.addDoubleExpTime(60);
        game.EnterSongSelection();
        // Tops up by the difference, so the total is exact however much of the first minute has
        // run: with 58 seconds left, 90,003 are added to reach 90,061.
        CPlayerInfo.addDoubleExpTime(seconds - Player.DoubleExpTimeLeft);
        // Enough frames for the labels to refresh, yet too few for a second to be likely to pass
        // before the seconds are read.
        game.Frames(5);
        Assert.Equal((hours, minutes), (game.TextOf("DoubleExp/Hours"), game.TextOf("DoubleExp/Minutes")));
        Assert.Equal(left, game.TextOf("DoubleExp/Seconds"));
        game.Seconds(1);
        game.Screenshot("double-experience");

        Player.DoubleExpTimeLeft = 0;
        game.Until(() => !game.IsShown("DoubleExp/Hours"), seconds: 5);
    }
}
