using Velorin.Game.Online;

namespace Velorin.Game.Tests.Online;

public sealed class LoginTests
{
    [Fact]
    public void AFreshSaveGetsAnAccountThatASignInLaterBindsToThePlayer()
    {
        using var game = new OnlineRig();

        Assert.Null(game.LogIn());
        Assert.Equal(["/account/newUser", "/account/login", "/account/token", "/game/login"], game.TakeRequests());
        Assert.Equal("gen", game.Account.LoginType);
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
        using var game = new OnlineRig();
        game.SignIn("Ann");
        game.LogIn();
        string? annsId = game.Account.id;
        CGlobalMgr.SaveMgr.Renew();
        game.LogIn();
        game.SignIn("Ann");

        game.LoseReplies("/bindGooglePlay", count: 1);
        Assert.NotNull(game.LogIn());
        Assert.Equal("gen", game.Account.LoginType);

        Assert.Equal("Already Bound", game.LogIn());
        Assert.Null(game.LogIn());
        Assert.Equal(("go", annsId), (game.Account.LoginType, game.Account.id));
    }

    [Fact]
    public void RetryingAfterLoginFailCreatesTheAccountAgain()
    {
        using var game = new OnlineRig();
        game.SignIn("Ann");
        game.Account.LoginType = "go";

        Assert.Equal("Login Fail", game.LogIn("No"));
        Assert.Null(game.LogIn("Yes"));
        Assert.Contains("/account/newUserGoogleId", game.TakeRequests());
    }

    [Fact]
    public void AFailedGameLoginForgetsTheTokenAndLoggingOutEndsBothLogins()
    {
        using var game = new OnlineRig();
        game.Answer("/game/login", """{"result":"Succeed"}""");
        Assert.Equal("Ve Login Fail", game.LogIn());
        Assert.Equal(("", ""), (game.Account.id, game.Account.token));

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
        using var game = new OnlineRig();
        var errors = new List<string?>();
        var waited = new CServer.Result();
        CGlobalMgr.Server.UploadPlayerInfoWithCB(true, true, result => errors.Add(result.err));
        var waiter = CGlobalMgr.get.Run(CGlobalMgr.Server.LoginVelorin(true, waited));
        game.Frames(2);

        CGlobalMgr.Server.Reset();
        game.Frames(2);

        Assert.True(waiter.IsDone);
        Assert.Equal((CServer.Interrupted, CServer.Interrupted), (errors.Single(), waited.err));
    }

    [Fact]
    public void CookiesAreEchoedInOrderWithTheirAttributes()
    {
        var service = new K7ID();
        service.SetCookie("s=1; Path=/; HttpOnly");
        service.SetCookie("u=a=b;s=2");

        Assert.Equal("s=2; Path=/;u=a", service.GetCookie());
    }
}
