/*
 * Checks that progress follows the player who is signed in. Each player's save is a file named
 * after the profile id, and signing in swaps it with the one in memory. The tests change the rank
 * as a marker and look for it after players have taken turns.
 */
using Velorin.Desktop.Profiles;
using Velorin.Game.Online;

namespace Velorin.Game.Tests.Online;

public sealed class SaveBindingTests
{
    [Fact]
    public void TwoPlayersTakingTurnsEachKeepTheirProgressOnDisk()
    {
        using var game = Scenario.WithoutScenes();
        // Set before anyone has signed in, so this progress passes to Ann, the first player.
        game.Save.PlayerInfo.Rank = 7;
        game.SignIn("Ann");
        string ann = game.Account.googleId!;
        game.LogIn();

        game.SignIn("Bob");
        // Bob starts afresh: neither Ann's rank nor her login type or session cookie may carry
        // over.
        Assert.Equal((1, "no", ""), (game.Save.PlayerInfo.Rank, game.Account.LoginType, CGlobalMgr.Server.vlr.GetCookie()));
        Assert.True(App.Files.Exists($"Save/{ann}.save"));
        game.Save.PlayerInfo.Rank = 3;

        game.SignIn("Ann");
        Assert.Equal((7, ann), (game.Save.PlayerInfo.Rank, game.Account.googleId));
        game.SignIn("Bob");
        Assert.Equal(3, game.Save.PlayerInfo.Rank);
    }

    [Fact]
    public void ASetThatHoldsAnotherAccountFailsTheSignInAndHarmsNobody()
    {
        using var game = Scenario.WithoutScenes();
        game.SignIn("Ann");
        game.Save.PlayerInfo.Rank = 2;
        // Writes Ann's bound save under Bob's id, so Bob's file names the wrong owner.
        CGlobalMgr.SaveMgr.Save(game.Profiles.Create("Bob")!.Id);
        game.Save.PlayerInfo.Rank = 7;

        Assert.False(game.SignIn("Bob"));
        Assert.False(game.Account.IsBound);

        game.SignIn("Bob");
        game.SignIn("Ann");
        // Rank 7 was only in memory when Bob's sign-in failed, so it must have been kept for Ann.
        Assert.Equal(7, game.Save.PlayerInfo.Rank);
    }

    [Fact]
    public void ASilentSignInTakesTheLastPlayerUnlessTheySignedOut()
    {
        using var game = Scenario.WithoutScenes();
        game.SignIn("Ann");
        Assert.Equal("Ann", NextRunsPlayer());

        CGooglePlayGameMgr.Logout(null, blocked: true);
        Assert.Null(NextRunsPlayer());
        CGlobalMgr.NetworkSave.Load(ENetworkSource.LOCAL_OR_REMOTE, ENetworkSaveAction.READ_DEFER, false, result =>
            Assert.Equal(ENetworkSaveResult.FAIL, result));

        // A quiet sign-in is answered on the next frame, as one across the network is answered later.
        string? NextRunsPlayer()
        {
            // A new service over the same files knows only what was stored, as the next run of the
            // game would.
            var platform = new LocalGameService(App.Files);
            bool answered = false;
            platform.SignIn(silently: true, _ => answered = true);
            Assert.False(answered);
            game.Frames();
            Assert.True(answered);
            return platform.Player?.Name;
        }
    }
}
