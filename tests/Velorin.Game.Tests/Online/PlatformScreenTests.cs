/*
 * Tests the screens that the local game service draws over the game: the profile chooser, the
 * achievements screen with its notices, and the score board. They are opened through
 * CGooglePlayGameMgr and CSocial, as the game would, and then worked by typing, tapping and the
 * back key. Profiles live in a file that ProfileStore reads and writes, so tests prepare players
 * there beforehand.
 */
using Velorin.Desktop.Profiles;
using Velorin.Game.Online;

namespace Velorin.Game.Tests.Online;

public sealed class PlatformScreenTests
{
    [Fact]
    public void TheChooserRefusesATakenNameAndPagesThroughManyProfiles()
    {
        using var game = Scenario.WithoutScenes();
        Array.ForEach(["Ann", "Bob", "Mirrorball Fan 16", "ミナ", "小雨", "Player 1", "Zoe"], name => game.Profiles.Create(name));
        CGooglePlayGameMgr.Authenticate(null, blocked: true, loadSave: true);

        // The backspace removes the x and leaves "ann", which is refused because of "Ann": names
        // that differ only in case count as the same.
        game.Type("annx\b");
        game.Tap("CreateProfile");
        Assert.Equal("That name is taken.", game.TextOf("Problem"));
        game.Screenshot("platform-chooser");

        // Seven profiles don't fit on one page, so Zoe, the last, is reached only by turning it.
        game.Tap("NextProfiles");
        game.Tap("Zoe");
        // Still seven profiles, so the refused name created nothing, and the keyboard no longer
        // wants text once the chooser has closed.
        Assert.Equal(("Zoe", 7, false), (CGooglePlayGameMgr.GetUser()?.Name, game.Profiles.Profiles.Count, Keyboard.WantsText));
    }

    [Fact]
    public void TheBackKeyCancelsTheChooserAndDoesNotReachTheGame()
    {
        using var game = Scenario.WithoutScenes();
        var answers = new List<bool>();
        var listener = CGlobalMgr.get.After(Wait.Until(() => Keyboard.BackPressed), () => { });
        CGooglePlayGameMgr.Authenticate(answers.Add, blocked: true, loadSave: true);
        // The second request joins the chooser already open, so a single back key has to answer
        // both.
        CGooglePlayGameMgr.Authenticate(answers.Add, blocked: true, loadSave: true);
        game.Seconds(0.5);
        game.Screenshot("platform-chooser-empty");

        game.Back();
        game.WaitUntilGone("ProfileChooser");
        Assert.Equal([false, false], answers);
        // The listener stands for the game: it must not have seen the key that closed the chooser.
        Assert.Equal((false, null), (listener.IsDone, game.Message));

        // With the chooser gone, the same key reaches the game again.
        game.Back();
        Assert.True(listener.IsDone);
    }

    [Fact]
    public void ADamagedProfileFileIsSetAsideRatherThanOverwritten()
    {
        using var game = Scenario.WithoutScenes();
        // JSON that breaks off in the middle of an id. Signing in has to write a new file, yet
        // this text must survive under another name.
        App.Files.Write(ProfileStore.FileName, "{\"profiles\":[{\"id\":\"precious"u8);

        Assert.True(game.SignIn("Ann"));

        Assert.Contains(App.Files.List("Profiles"), path => File.ReadAllText(App.Files.FullPath(path)).EndsWith("precious"));
    }

    [Fact]
    public void TheAchievementsScreenSignsInFirstAndShowsWhatIsEarnedInEveryLanguage()
    {
        using var game = Scenario.WithoutScenes();
        CSocial.g_instance.openAchievements();
        game.SignInAs("Ann");
        Assert.Equal("0 of 22 achievements", game.TextOf("AchievementsScreen/Progress"));
        game.Tap("CloseAchievements");

        // The key is the number of maps before the addition, which gives the maps "0" to "4".
        Array.ForEach(
            [1_000_000, 990_000, 960_000, 910_000, 910_000], score => game.Save.Maps.Add($"{game.Save.Maps.Count}").HighScore = score);
        CSocial.g_instance.checkGameAchievement();
        CSocial.g_instance.reportAchievement(CSocial.achievementThankYouForBuying);
        game.Seconds(0.6);
        Assert.Equal("First Omega", game.TextOf("AchievementNotice/Name"));
        game.Screenshot("platform-notice");
        // Lets the remaining notices pass before the screens are opened.
        game.Seconds(20);

        foreach (var language in new[] { ELanguage.en, ELanguage.zh_tw, ELanguage.jp })
        {
            game.Save.Setting.Language = language;
            CSocial.g_instance.openAchievements();
            game.Seconds(1);
            // Nine of 22 are earned; the pattern leaves the words between the numbers to each
            // language.
            Assert.Matches("9.+22", game.TextOf("AchievementsScreen/Progress"));
            Assert.DoesNotContain(game.WaitFor("AchievementsScreen").AllBelow<Label>(), label => label.IsCut);
            game.Screenshot($"platform-achievements-{language}");
            game.Tap("CloseAchievements");
            game.WaitUntilGone("AchievementsScreen");
        }
    }

    [Fact]
    public void ABoardRanksThisComputersPlayersAndAlwaysShowsTheOneSignedIn()
    {
        using var game = Scenario.WithoutScenes();
        foreach (var (index, name) in "Bob Cleo Dee Eli Fay Gus Hal Ivy".Split().Index())
        {
            // Scores rise from 930,000 for Bob to 1,000,000 for Ivy, so Ann's 815,250 comes ninth.
            game.Profiles.Create(name)!.Scores["lantern-normal"] = 930_000 + index * 10_000;
        }

        game.SignIn("Ann");
        CSocial.g_instance.submitScoreToLeaderBoard("_map_lantern_normal", 815_250, null);
        CSocial.g_instance.openPlatformLeaderBoard("_map_lantern_normal");
        game.Seconds(1);
        game.Screenshot("platform-board");

        var rows = game.All("BoardScreen/Row").Select(row => string.Join(' ', row.AllBelow<Label>().Select(label => label.Text))).ToList();
        // The board lists the best six, down to Dee, and adds Ann's row with her true rank. Scores
        // are padded to seven digits.
        Assert.Equal(("1 Ivy 1000000", "6 Dee 0950000", "9 Ann 0815250"), (rows[0], rows[^2], rows[^1]));
    }
}
