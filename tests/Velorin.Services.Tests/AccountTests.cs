/*
 * Checks who may log in to the services, what a login opens and how long it lasts, against a
 * running server. xUnit builds the class anew for each test case, so each has its own server and
 * stored rows can be counted exactly. A client carries separate cookies for the account and game
 * services, which the tests swap, drop or let grow old.
 */
using System.Text;

namespace Velorin.Services.Tests;

public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// Serves as the tail of a login name and as its password alike: a bound account is reached as
    /// "go" or "gc" plus this id, with the id as password.
    /// </summary>
    private const string PlatformId = "9f3c1e7ab2d04c6f8a5b7e1d3c9f0a42";

    private readonly Server _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void APlatformIdFindsItsAccountAndItsDataAgainAfterARestart()
    {
        var first = _server.Player(PlatformId);
        first.SyncPlayer(rank: 7, exp: 30);
        _server.Restart();

        var again = _server.Player(PlatformId);

        Assert.Matches("^[1-9][0-9]*$", first.UserId);
        Assert.Equal(first.UserId, again.UserId);
        Assert.NotEqual(first.UserId, _server.Player().UserId);
        // No rank is passed here, so the 7 has to come from what was saved before the restart.
        Assert.Equal(7, (int)again.SyncPlayer()["rank"]);
        Assert.Single(again.SyncPlayer()["purchaseRecord"].AsArray());
    }

    [Theory]
    [InlineData("/account/bindGooglePlay", "googleid", "go")]
    [InlineData("/account/bindGameCenter", "gameCenterId", "gc")]
    public void ABoundIdReachesTheGeneratedAccountAndCannotBeTakenByAnother(string path, string field, string prefix)
    {
        var (owner, _) = Generated();
        var (thief, _) = Generated();

        Assert.Null(owner.Post(path, (field, PlatformId)).Refusal);
        // The owner may bind the same id twice; only another account is refused it.
        Assert.Null(owner.Post(path, (field, PlatformId)).Refusal);
        Assert.NotNull(thief.Post(path, (field, PlatformId)).Refusal);
        Assert.Equal(owner.UserId, new Client(_server).LogIn(prefix + PlatformId, PlatformId).UserId);
    }

    [Fact]
    public void WrongCredentialsAreRefusedWithoutACookie()
    {
        var player = _server.Player(PlatformId);
        var other = _server.Player();
        (string Path, string Name, string Password)[] attempts =
        [
            ("/account/login", "go" + PlatformId, "guess"),
            ("/account/login", "ge" + PlatformId, PlatformId),
            ("/account/login", "go' OR '1'='1", "' OR '1'='1"),
            ("/account/login", "", ""),
            ("/game/login", player.UserId, other.Token),
            ("/game/login", player.UserId, CookieValue(player, "account")),
        ];

        // A refused login still answers 200 and says so in the body, so the status alone would not
        // show it.
        Assert.All(attempts, attempt => Assert.True(
            new Client(_server).Post(attempt.Path, ("username", attempt.Name), ("password", attempt.Password))
                is { Status: 200, Refusal: not null, SetCookie: null }));
    }

    [Fact]
    public void WhatNeedsALoginIsUnauthorisedWithoutOneOfThatService()
    {
        var loggedOut = _server.Player();
        loggedOut.Get("/account/logout");
        loggedOut.Get("/game/logout");
        // Both session values are genuine but stand under each other's cookie name, so knowing the
        // value must not be enough.
        var crossed = _server.Player();
        (crossed.Cookies["game"], crossed.Cookies["account"]) =
            ("game_session=" + CookieValue(crossed, "account"), "account_session=" + CookieValue(crossed, "game"));
        var expired = _server.Player();
        string[] posts =
        [
            "/account/token", "/account/bindGooglePlay", "/game/uploadRecord", "/game/uploadPlayerData", "/game/submitScore",
            .. "enter result refillcredit buyAssist buyFrag buyItem buyTrack".Split().Select(name => "/game/event/" + name),
        ];

        // These go before the clock is moved: 31 days later, a 401 could be put down to age alone.
        Assert.All([new Client(_server), loggedOut, crossed], AssertUnauthorised);
        _server.Clock.SkipWallClock(TimeSpan.FromDays(31));
        AssertUnauthorised(expired);

        void AssertUnauthorised(Client client)
        {
            Assert.Equal(401, client.UserData().Status);
            Assert.All(posts, path => Assert.Equal(401, client.Post(path, ("1", 0)).Status));
        }
    }

    [Fact]
    public void AnAccountHoldsOnlyItsNewestPassesOfEachKind()
    {
        var first = _server.Player(PlatformId);
        var later = Enumerable.Range(0, 20).Select(_ => _server.Player(PlatformId)).ToList();

        Assert.Equal(401, first.UserData().Status);
        Assert.Equal(401, first.Post("/account/token", ("appname", "Velorin")).Status);
        Assert.All(later, device => Assert.Equal(200, device.UserData().Status));
        // Three kinds of pass for twenty kept logins make 60 rows; all 21 logins would have left
        // 63.
        Assert.Equal(3 * 20, _server.Rows("passes"));
    }

    [Fact]
    public void NoSecretIsStoredInTheClear()
    {
        var (player, password) = Generated();
        player.Post("/account/bindGooglePlay", ("googleid", PlatformId));
        _server.Restart();

        // The server still has its files open, hence the shared access. Latin1 turns each byte
        // into one character, so plain text is found inside binary files too.
        string stored = string.Concat(Directory.GetFiles(_server.DataDirectory).Select(file =>
            new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), Encoding.Latin1).ReadToEnd()));

        // Proves that stored text was really read; the checks below would also pass on empty
        // files.
        Assert.Contains("Welcome", stored);
        Assert.All(
            [password, PlatformId, player.Token, CookieValue(player, "account"), CookieValue(player, "game")],
            secret => Assert.DoesNotContain(secret, stored));
    }

    /// <summary>
    /// Takes "abc" from "game_session=abc; path=/". A value with an "=" of its own would make
    /// Single throw.
    /// </summary>
    private static string CookieValue(Client client, string service) => client.Cookies[service].Split(';')[0].Split('=').Skip(1).Single();

    private (Client Player, string Password) Generated()
    {
        var client = new Client(_server);
        var account = client.Get("/account/newUser");
        string password = (string)account["password"]!;
        return (client.LogIn("ge" + account["username"], password), password);
    }
}
