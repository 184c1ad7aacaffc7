using System.Text;

namespace Velorin.Services.Tests;

/// <summary>How the services answer what nobody foresaw, and whom they believe about where a request came from.</summary>
public sealed class AnswerTests : IDisposable
{
    /// <summary>
    /// Cookies and proxies are off, so that requests share no state and go straight to the local
    /// server.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseCookies = false, UseProxy = false });

    private Server _server = new(("Services:NewAccountsPerHour", "3"));

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AFailureIsAnsweredInTheWireFormatAndLoggedOnOneLine()
    {
        var player = _server.Player();
        // The player has logged in before the file goes, so the failure falls on the request for
        // user data alone.
        File.Delete(Path.Combine(_server.DataDirectory, "../server/catalogue.json"));
        var failed = player.UserData();

        Assert.Equal((500, "Server Error"), (failed.Status, (string?)failed.Json["err"]));
        var line = Assert.Single(_server.Log.All, line => line.Contains("failed"));
        // The comparison stops at ": The", where the wording of the exception's message begins.
        Assert.Equal("Velorin.Services.Http.Failures: GET /game/event/userdata failed: FileNotFoundException", line.Split(": The")[0]);
        Assert.DoesNotContain('\n', line);
    }

    [Theory]
    [InlineData("application/x-www-form-urlencoded; charset=utf-7", "username=%2BAGE-&password=x")]
    [InlineData("application/x-www-form-urlencoded; charset=nonsense", "username=a&password=x")]
    [InlineData("multipart/form-data; boundary=", "--\r\n")]
    [InlineData("multipart/form-data", "username")]
    public void AMalformedBodyIsRefusedLikeAnyBadField(string contentType, string body)
    {
        var answer = new Client(_server).Post("/account/login", contentType, body);

        Assert.Equal(200, answer.Status);
        Assert.NotNull(answer.Refusal);
        // A body that cannot be parsed counts as the caller's mistake: it gets a 200 with a
        // refusal, and no failure is logged.
        Assert.DoesNotContain(_server.Log.All, line => line.Contains("failed"));
    }

    [Fact]
    public void AnAddressMakesOnlySoManyAccountsAndOnlyATrustedProxyNamesAnother()
    {
        var stranger = new Client(_server) { Headers = { ["X-Forwarded-For"] = "203.0.113.7" } };
        Assert.All(["/account/newUser", "/account/newUser", "/account/newUser"], path => Assert.Null(stranger.Get(path).Refusal));

        var refused = stranger.Get("/account/newUser");
        Assert.Equal((429, "Too Many Requests"), (refused.Status, (string?)refused.Json["err"]));
        // The other way to make an account draws on the same count, so it is refused too after the
        // three above.
        Assert.Equal(429, stranger.Post("/account/newUserGoogleId", ("googleid", "g")).Status);

        Restart(("Services:NewAccountsPerHour", "1"), ("Services:TrustedProxies:0", "127.0.0.1"));
        Assert.All(
            ["198.51.100.1", "198.51.100.2", "198.51.100.3"],
            address => Assert.Null(new Client(_server) { Headers = { ["X-Forwarded-For"] = address } }.Get("/account/newUser").Refusal));
        // With one account allowed per address, the three before passed only because the header
        // told them apart; the first address, coming again, is over its limit.
        Assert.Equal(429, new Client(_server) { Headers = { ["X-Forwarded-For"] = "198.51.100.1" } }.Get("/account/newUser").Status);
    }

    [Fact]
    public void AnIPv6HouseholdCountsByItsNetworkAndAHeadRequestTakesNothingFromTheLimit()
    {
        Restart(("Services:NewAccountsPerHour", "1"), ("Services:TrustedProxies:0", "127.0.0.1"));
        // Had either HEAD request counted, the limit of one would have turned the GET into a 429.
        Assert.All([HttpMethod.Head, HttpMethod.Head, HttpMethod.Get], method => Assert.Equal(200, (int)NewUser(method, "2001:db8:7:1::1").StatusCode));

        // Shares its first 64 bits, 2001:db8:7:1, with the address above, so it counts as the same
        // network.
        using var refused = NewUser(HttpMethod.Get, "2001:db8:7:1:ffff:ffff:ffff:fffe");
        Assert.Equal(429, (int)refused.StatusCode);
        var wait = refused.Headers.RetryAfter?.Delta;
        // A missing Retry-After becomes zero and falls below the range, so the header is required
        // as well.
        Assert.InRange(wait ?? TimeSpan.Zero, TimeSpan.FromSeconds(1), TimeSpan.FromHours(1));

        // The next network is another household, and so is each IPv4 address.
        Assert.All(["2001:db8:7:2::1", "198.51.100.7"], address => Assert.Equal(200, (int)NewUser(HttpMethod.Get, address).StatusCode));

        HttpResponseMessage NewUser(HttpMethod method, string address)
        {
            var request = new HttpRequestMessage(method, _server.Address + "/account/newUser");
            request.Headers.TryAddWithoutValidation("X-Forwarded-For", address);
            return Http.Send(request);
        }
    }

    [Fact]
    public void TheServerListNamesTheConfiguredAddressAndBelievesOnlyATrustedProxy()
    {
        Assert.Equal(_server.Address + "/account", ForwardedAccountAddress());

        Restart(("Services:PublicAddress", "https://play.example:8443/"));
        // The configured address ends in a slash, which must not be doubled before "account".
        Assert.Equal("https://play.example:8443/account", ForwardedAccountAddress());

        // The new server gets only this setting, so the public address above no longer applies and
        // the forwarded host decides.
        Restart(("Services:TrustedProxies:0", "127.0.0.1"));
        Assert.Equal("https://proxy.example/account", ForwardedAccountAddress());
        Assert.Equal(_server.Address + "/game", (string?)new Client(_server).Get("/servers.json")["velorin"]);

        string? ForwardedAccountAddress()
        {
            // A proxy passes on the Host that the player's request named, trusted or not.
            var client = new Client(_server)
            {
                Headers = { ["Host"] = "player.example", ["X-Forwarded-Proto"] = "https", ["X-Forwarded-Host"] = "proxy.example" },
            };
            return (string?)client.Get("/servers.json")["k7id"];
        }
    }

    /// <summary>
    /// Settings do not add up: the new server has just those passed here, without the limit of
    /// three that the field starts with. Dispose later ends whichever server is current.
    /// </summary>
    private void Restart(params (string Key, string? Value)[] settings)
    {
        _server.Dispose();
        _server = new Server(settings);
    }
}
