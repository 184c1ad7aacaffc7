/*
 * Runs the account flows of CServer from start to end and judges them by three things: the error
 * they return, the account fields left in the save, and the request paths sent. An error of null
 * means that the flow succeeded. Apart from the cookie test, the tests drive a scenario without
 * scenes, where SignIn changes the player and LogIn runs the login chain. Answers given to LogIn
 * are button names, pressed in order as the flow asks its questions.
 */
using Velorin.Game.Online;

namespace Velorin.Game.Tests.Online;

public sealed class LoginTests
{
    [Fact]
    public void AFreshSaveGetsAnAccountThatASignInLaterBindsToThePlayer()
    {
        using var game = Scenario.WithoutScenes();

        Assert.Null(game.LogIn());
        Assert.Equal(["/account/newUser", "/account/login", "/account/token", "/game/login"], game.TakeRequests());
        Assert.Equal("gen", game.Account.LoginType);
        // Copied now, since the later sign-in and login may replace them, and the log is searched
        // for these first values at the end.
        string[] secrets = [game.Account.pw!, game.Account.token!];
        string? userId = game.Account.id;

        game.SignIn("Ann");
        Assert.Null(game.LogIn());

        Assert.Contains("/account/bindGooglePlay", game.TakeRequests());
        Assert.Equal(("go", userId), (game.Account.LoginType, game.Account.id));
        Assert.All([.. secrets, game.Account.googleId!], secret => Assert.DoesNotContain(game.LogLines, line => line.Contains(secret)));
    }

    [Fact]
    public void ABindThatGotNoAnswerKeepsTheGeneratedAccountAndARefusedOneGivesItUp()
    {
        using var game = Scenario.WithoutScenes();
        game.SignIn("Ann");
        game.LogIn();
        string? annsId = game.Account.id;
        // Renewing the save drops Ann's account, so the next login generates a second one. Signing
        // Ann in again then sets up a bind to an identity that already has an account.
        CGlobalMgr.SaveMgr.Renew();
        game.LogIn();
        game.SignIn("Ann");

        // The service does receive this bind; only its answer is lost. Without an answer the game
        // can't tell the outcome, so the login type must stay "gen".
        game.Network.LoseReplies("/bindGooglePlay", count: 1);
        Assert.NotNull(game.LogIn());
        Assert.Equal("gen", game.Account.LoginType);

        // This time the refusal arrives. The flow still ends with an error, but it drops the
        // generated account, so the next login reaches Ann's first one.
        Assert.Equal("Already Bound", game.LogIn());
        Assert.Null(game.LogIn());
        Assert.Equal(("go", annsId), (game.Account.LoginType, game.Account.id));
    }

    [Fact]
    public void RetryingAfterLoginFailCreatesTheAccountAgain()
    {
        using var game = Scenario.WithoutScenes();
        game.SignIn("Ann");
        // Claims a bound account that the service has never created, which makes the login fail
        // and ask whether to go on.
        game.Account.LoginType = "go";

        Assert.Equal("Login Fail", game.LogIn("No"));
        Assert.Null(game.LogIn("Yes"));
        Assert.Contains("/account/newUserGoogleId", game.TakeRequests());
    }

    [Fact]
    public void AFailedGameLoginForgetsTheTokenAndLoggingOutEndsBothLogins()
    {
        using var game = Scenario.WithoutScenes();
        game.Network.Forge("/game/login", """{"result":"Succeed"}""");
        Assert.Equal("Ve Login Fail", game.LogIn());
        Assert.Equal(("", ""), (game.Account.id, game.Account.token));

        // Lets real replies through again; otherwise the next login would meet the forged one.
        game.Network.Intercept = null;
        game.LogIn();
        Assert.Null(game.Run(result => CGlobalMgr.Server.LogoutVelorin(false, result)));
        Assert.Null(game.Run(result => CGlobalMgr.Server.LogoutK7ID(false, result)));

        Assert.Equal("", game.Account.id);
        Assert.Contains("401", game.Run(CGlobalMgr.Server.K7GetTokenInternal));
        Assert.Contains("401", game.Run(result => CGlobalMgr.Server.VeUploadPlayerInfoInternal(result, true)));
    }

    [Fact]
    public void AStoppedFlowEndsItsWaitersWithAnError()
    {
        using var game = Scenario.WithoutScenes();
        var errors = new List<string?>();
        var waited = new CServer.Result();
        CGlobalMgr.Server.UploadPlayerInfoWithCB(true, true, result => errors.Add(result.err));
        var waiter = CGlobalMgr.get.Run(CGlobalMgr.Server.LoginVelorin(true, waited));
        game.Frames(2);

        // Both flows are still under way after two frames, so the reset has to end the running
        // upload as well as the login.
        CGlobalMgr.Server.Reset();
        game.Frames(2);

        Assert.True(waiter.IsDone);
        Assert.Equal((CServer.Interrupted, CServer.Interrupted), (errors.Single(), waited.err));
    }

    [Fact]
    public void AnotherPlayerSigningInDuringTheChainEndsItInsteadOfHangingIt()
    {
        using var game = Scenario.WithoutScenes();
        game.SignIn("Ann");
        CGooglePlayGameMgr.Logout(null, blocked: true);
        var errors = new List<string?>();

        CGlobalMgr.Server.UploadRecordWithCB(false, null, result => errors.Add(result.err));
        game.CancelSignIn();
        game.WaitUntilGone("ProfileChooser");
        CGlobalMgr.Server.UploadRecordWithCB(true, null, result => errors.Add(result.err));
        game.SignInAs("Bob");
        game.Seconds(1);

        // Errors stand in the order the uploads ended: the cancelled chooser first, then the chain
        // cut short because Bob came in Ann's place.
        Assert.Equal(["Google Login Fail", CServer.Interrupted], errors);
        Assert.Null(game.Message);
        Assert.Null(game.LogIn());
    }

    [Fact]
    public void CookiesAreEchoedInOrderWithTheirAttributes()
    {
        var service = new K7ID();
        service.SetCookie("s=1; Path=/; HttpOnly");
        service.SetCookie("u=a=b;s=2");

        // The new s takes over the old one's place, Path keeps its leading space, HttpOnly has no
        // value and is dropped, and u=a=b is cut at its second equals sign.
        Assert.Equal("s=2; Path=/;u=a", service.GetCookie());
    }
}
