/*
 * Tests what surrounds the game itself: the health endpoint, the answer to HEAD, the access log,
 * the rights on the database files and the end of a program that cannot start. The tests talk to a
 * server of their own, and some go straight to its data folder to lock, open up or inspect the
 * database. Only the start on an unreadable database runs the built program as a separate process,
 * since its exit code and output are what is checked.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Velorin.Services.Tests;

public sealed class HostingTests : IDisposable
{
    /// <summary>
    /// Cookies are off so that none from an earlier reply is sent again, and the Cookie header that
    /// Send writes by hand is the only one.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseCookies = false, UseProxy = false });

    private readonly Server _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void TheHealthEndpointSaysThatTheServicesAndTheirDatabaseAnswer()
    {
        var health = new Client(_server).Get("/health");

        Assert.Equal((200, "ok"), (health.Status, (string?)health["status"]));
    }

    [Fact]
    public void TheHealthEndpointFailsWhileNoWriteCanBeMadeAndKeepsNothingOfItsOwn()
    {
        // Another program holds the file's one write lock, and so every write waits, as on a full disk every write fails.
        using (var other = new SqliteConnection($"Data Source={Path.Combine(_server.DataDirectory, "services.db")};Pooling=False"))
        {
            other.Open();
            // A transaction that is not deferred takes the write lock at once; a deferred one
            // would wait for its first write, and the health check would pass.
            using var writing = other.BeginTransaction(deferred: false);
            var held = new Client(_server).Get("/health");

            Assert.Equal((503, "unavailable"), (held.Status, (string?)held["status"]));
        }

        var health = new Client(_server).Get("/health");
        Assert.Equal((200, "ok"), (health.Status, (string?)health["status"]));
        Assert.Equal(0, _server.Rows("health_checks"));
    }

    [Theory]
    [InlineData("not a database")]
    [InlineData(null)]
    public async Task StartedOnADatabaseItCannotReadTheProgramSaysSoInOneLineAndEnds(string? content)
    {
        using var folder = new TempFolder();
        string database = Path.Combine(folder.Path, "services.db");
        if (content is null)
        {
            // A folder under the name of the database is a path that exists but cannot be opened
            // as a file.
            Directory.CreateDirectory(database);
        }
        else
        {
            File.WriteAllText(database, string.Concat(Enumerable.Repeat(content, 100)));
        }

        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Velorin.Services.dll"),
            "--data-dir", folder.Path, "--content-dir", folder.Path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var program = Process.Start(start)!;
        // Errors are read while the output is awaited, as a program that fills one pipe while
        // nobody reads it would block and not end.
        var complaints = program.StandardError.ReadToEndAsync();
        string output = await program.StandardOutput.ReadToEndAsync();
        Assert.True(program.WaitForExit(TimeSpan.FromMinutes(1)));

        Assert.Equal(1, program.ExitCode);
        Assert.Equal("", output);
        Assert.Contains("services.db", Assert.Single((await complaints).Trim().Split('\n')));
    }

    [Theory]
    [InlineData("/health")]
    [InlineData("/servers.json")]
    [InlineData("/news/get?key=en")]
    [InlineData("/game/event/userdata")]
    [InlineData("/account/newUser")]
    [InlineData("/game/logout")]
    public async Task HeadIsAnsweredWhereGetIsWithTheSameHeadersAndChangesNothing(string path)
    {
        var player = _server.Player();
        // Cookies are kept by the first part of the path: /game/logout takes the one for game,
        // while /health finds none and sends an empty header.
        string cookie = player.Cookies.GetValueOrDefault(path.Split('/')[1], "");
        // Account numbers rise by one, so had the HEAD request made an account, the next one made
        // would be one too high.
        long nextAccount = long.Parse(player.UserId, CultureInfo.InvariantCulture) + 1;

        using var head = Send(HttpMethod.Head, path, cookie);

        // No account was made, and no one logged out.
        Assert.Null(player.UserData().Refusal);
        var made = new Client(_server).Get("/account/newUser");
        Assert.Equal($"{nextAccount}", new Client(_server).LogIn($"ge{made["username"]}", (string)made["password"]!).UserId);

        // GET comes last, because on newUser and logout it does the very thing that HEAD must not
        // do.
        using var get = Send(HttpMethod.Get, path, cookie);
        Assert.Equal(get.StatusCode, head.StatusCode);
        Assert.Equal(get.Content.Headers.ContentType, head.Content.Headers.ContentType);
        Assert.Equal(get.Content.Headers.ContentLength, head.Content.Headers.ContentLength);
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public void EachRequestIsOneLogLineWithItsPlayerAndNoSecret()
    {
        var player = _server.Player("b0a7513d3441c140b5be04301a6496b8");
        player.Post("/game/event/buyFrag", ("number", 15_000));
        new Client(_server).Post("/account/login", ("username", "gonobody"), ("password", "wrong"));

        var lines = _server.Log.All.Where(line => line.StartsWith("Velorin.Services.AccessLog: ", StringComparison.Ordinal)).ToList();
        string id = player.UserId;
        // The durations vary and are blanked, so that the rest of each line can be compared whole.
        // The refused login still answers 200, and has no player to name.
        Assert.Collection(
            lines.Select(line => System.Text.RegularExpressions.Regex.Replace(line.Split(": ", 2)[1], @" [0-9.]+ ms ", " _ ms ")),
            line => Assert.Equal($"POST /account/newUserGoogleId 200 _ ms player {id}", line),
            line => Assert.Equal($"POST /account/login 200 _ ms player {id}", line),
            line => Assert.Equal($"POST /account/token 200 _ ms player {id}", line),
            line => Assert.Equal($"POST /game/login 200 _ ms player {id}", line),
            line => Assert.Equal($"POST /game/event/buyFrag 200 _ ms player {id}", line),
            line => Assert.Equal("POST /account/login 200 _ ms player -", line));
        // Of each cookie only the value, between the first = and the ;, is looked for, as its name
        // is no secret. The whole log is searched, not just the access lines.
        string[] secrets = [player.Token, .. player.Cookies.Values.Select(cookie => cookie.Split(';')[0].Split('=')[1]), "b0a7513d3441c140b5be04301a6496b8"];
        Assert.DoesNotContain(_server.Log.All, line => secrets.Any(line.Contains));
    }

    [Fact]
    public void OnlyTheOwnerMayReadTheDatabaseEvenWhenItsFolderAndFilesWereOpenedUp()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // A new player makes the server write, so that the -wal file beside the database exists
        // and is covered too.
        _server.Player();
        var files = Directory.GetFiles(_server.DataDirectory);
        Assert.Contains(files, file => file.EndsWith("-wal", StringComparison.Ordinal));
        foreach (string file in files)
        {
            File.SetUnixFileMode(file, File.GetUnixFileMode(file) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }

        const UnixFileMode everyone = (UnixFileMode)0b111_111_111;
        File.SetUnixFileMode(_server.DataDirectory, everyone);

        // The rights are loosened before the restart, as it is the start that must tighten them.
        // The folder keeps the execute right for its owner, who could not reach the files in it
        // otherwise.
        _server.Restart();
        _server.Player();

        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Assert.Equal(ownerOnly | UnixFileMode.UserExecute, File.GetUnixFileMode(_server.DataDirectory));
        foreach (string file in Directory.GetFiles(_server.DataDirectory))
        {
            Assert.Equal(ownerOnly, File.GetUnixFileMode(file));
        }
    }

    private HttpResponseMessage Send(HttpMethod method, string path, string cookie)
    {
        var request = new HttpRequestMessage(method, _server.Address + path);
        request.Headers.TryAddWithoutValidation("Cookie", cookie);
        return Http.Send(request);
    }
}
