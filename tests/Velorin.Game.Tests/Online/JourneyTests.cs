/*
 * Plays the sign-in flows from the first launch to song selection, with a save on disk that
 * outlives a single run. FirstRunAs goes through the opening scenes and stops at the title. Where
 * a test needs an earlier session, it runs that in a separate process, so that only the folder
 * carries over to the next one.
 */
using Velorin.Testing.Isolation;

namespace Velorin.Game.Tests.Online;

/// <summary>The online flows as a player meets them, from the first scene to song selection.</summary>
public sealed class JourneyTests : IDisposable
{
    private const string Chart = "_map_satellites_hard";

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder, removed by Dispose.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ADeletedSaveComesBackBySigningInAgain()
    {
        // The lambda is static and cannot capture anything, so the folder is handed to it as an
        // argument.
        FreshProcess.Run(_folder.Path, static folder =>
        {
            using var first = FirstRunAs("Ann", folder);
            (first.Save.PlayerInfo.Rank, first.Save.Maps[Chart].HighScore) = (12, 876_543);
            first.EnterSongSelection();
            Assert.Equal(
                ["uploadPlayerData", "newUserGoogleId", "login", "token", "login", "uploadPlayerData", "userdata", "uploadRecord"],
                first.TakeRequests().Select(Path.GetFileName).Take(8));
        });
        // Only the local save goes. What the second run restores must come from elsewhere.
        Directory.Delete(Path.Combine(_folder.Path, "Save"), recursive: true);

        using var game = FirstRunAs("Ann", _folder.Path);
        // Signing in alone leaves a new save at rank 1. The stored progress arrives on the way
        // into song selection.
        Assert.Equal(1, game.Save.PlayerInfo.Rank);
        game.EnterSongSelection();

        Assert.Equal((12, 876_543, 500), (game.Save.PlayerInfo.Rank, game.Save.Maps[Chart].HighScore, game.Save.PlayerInfo.Bits));
    }

    [Fact]
    public void TwoPlayersChangePlacesOnTheTitleAndKeepTheirOwnProgressAndAccounts()
    {
        using var game = FirstRunAs("Ann", _folder.Path);
        game.Save.PlayerInfo.Rank = 7;

        // Bob starts at rank 1, and his 30 must not show when Ann returns to her 7.
        ChangeTo("Bob");
        Assert.Equal(1, game.Save.PlayerInfo.Rank);
        game.Save.PlayerInfo.Rank = 30;
        ChangeTo("Ann");
        Assert.Equal(7, game.Save.PlayerInfo.Rank);

        game.EnterSongSelection();
        Assert.Equal((7, "1"), (game.Save.PlayerInfo.Rank, game.Account.id));

        void ChangeTo(string name)
        {
            game.Tap("SignOut");
            game.Answer("_mess_logout_confrim", "Yes");
            game.Tap("SignIn");
            game.SignInAs(name);
        }
    }

    [Fact]
    public void WithTheServicesDownNoToEachQuestionStillReachesSongSelection()
    {
        // A complete run with the services up, disposed at once, leaves the save and account that
        // the offline run needs.
        FreshProcess.Run(_folder.Path, static folder => FirstRunAs("Ann", folder).EnterSongSelection().Dispose());
        using var game = new Scenario(_folder.Path);
        game.StopServices();

        game.OpenTitle();
        game.Tap("Start");
        int questions = 0;
        while (CGlobalMgr.get.page != CGlobalMgr.Page.FREE_PLAY)
        {
            // Waits for whichever comes first, as the last "No" leads on without another question.
            game.Until(() => game.Message is not null || CGlobalMgr.get.page == CGlobalMgr.Page.FREE_PLAY);
            if (game.Message is not null)
            {
                // The limit makes a question that keeps coming back fail the test instead of
                // looping for ever.
                Assert.InRange(++questions, 1, 8);
                game.Tap("MessageBox/No");
            }
        }

        game.WaitForScene(SceneNames.SongSelection);
        // If no question had appeared, the run would not have met the missing services at all.
        Assert.NotEqual(0, questions);
        Assert.Equal(("go", 500), (game.Account.LoginType, game.Save.PlayerInfo.Bits));
        Assert.NotNull(CSongList.songList!["_song_meridian"]);
    }

    /// <summary>
    /// Picks the language, signs in and waits for the title. The caller owns the returned game and
    /// must dispose it.
    /// </summary>
    private static Scenario FirstRunAs(string name, string folder)
    {
        var game = Scenario.Launch(folder);
        game.Tap("English");
        game.Tap("Continue");
        game.SignInAs(name);
        game.WaitForScene(SceneNames.Title);
        return game;
    }
}
