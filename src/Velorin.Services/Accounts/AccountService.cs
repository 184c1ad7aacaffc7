namespace Velorin.Services.Accounts;

/// <summary>Creates accounts, logs them in, ties platform ids to them and vouches for them to the game service.</summary>
internal static class AccountService
{
    // A login's name on the wire is one of these prefixes followed by the generated name or the platform id.
    private const string Generated = "ge";
    private const string Google = "go";
    private const string GameCenter = "gc";

    /// <summary>The rate limit of the requests that make accounts, by the address they come from.</summary>
    public const string NewAccounts = "new accounts";

    public static void Map(Router router)
    {
        // Anyone may make an account, so each address may make only so many.
        router.Get("/newUser", NewUser).RequireRateLimiting(NewAccounts);
        router.Post("/newUserGoogleId", call => FindOrCreate(call, Google, call.Form.Text("googleid"))).RequireRateLimiting(NewAccounts);
        router.Post("/newUserGameCenterId", call => FindOrCreate(call, GameCenter, call.Form.Text("gameCenterId")))
            .RequireRateLimiting(NewAccounts);
        router.Post("/login", LogIn);
        router.Post("/bindGooglePlay", call => Bind(call, Google, "googleid"));
        router.Post("/bindGameCenter", call => Bind(call, GameCenter, "gameCenterId"));
        router.Post("/token", Token);
        router.Get("/logout", SessionCookie.Account.LogOut);
    }

    private static Reply NewUser(Call call)
    {
        string username = Secret.New();
        string password = Secret.New();
        AddLogin(call, CreateAccount(call), Generated, username, password);
        return Reply.Json(new { username, password });
    }

    private static Reply FindOrCreate(Call call, string platform, string id)
    {
        if (Authenticate(call, platform + id, id) is not null)
        {
            return Reply.Json(new { state = "found" });
        }

        AddLogin(call, CreateAccount(call), platform, id, id);
        return Reply.Json(new { state = "created" });
    }

    private static Reply LogIn(Call call)
    {
        long account = Authenticate(call, call.Form.Text("username"), call.Form.Text("password"))
            ?? throw new RefusalException("Login Fail");
        return SessionCookie.Account.LogIn(call, account);
    }

    private static Reply Bind(Call call, string platform, string field)
    {
        long account = SessionCookie.Account.Require(call);
        string id = call.Form.Text(field);

        // Moving an id that is in use would cut its owner off from the account behind it.
        bool bound = Authenticate(call, platform + id, id) == account || AddLogin(call, account, platform, id, id);
        return bound ? Reply.Succeed : throw new RefusalException("Already Bound");
    }

    private static Reply Token(Call call)
    {
        long account = SessionCookie.Account.Require(call);
        return call.Form.Text("appname") == "Velorin"
            ? Reply.Json(new { userid = Wire.Text(account), token = call.Passes.Issue(PassKind.GameToken, account) })
            : throw RefusalException.Invalid("appname");
    }

    private static long CreateAccount(Call call)
    {
        long account = call.Sql.Number($"INSERT INTO accounts (created) VALUES ({call.Now.ToUnixTimeMilliseconds()}) RETURNING id")!.Value;
        AccessLog.Note(call.Request.HttpContext, account);
        return account;
    }

    /// <returns>False when the name is taken or the account has a login of this kind.</returns>
    private static bool AddLogin(Call call, long account, string kind, string name, string password) => call.Sql.Run($"""
        INSERT INTO logins VALUES ({Secret.Hash(kind + name)}, {Secret.Hash(password)}, {kind}, {account}) ON CONFLICT DO NOTHING
        """) == 1;

    private static long? Authenticate(Call call, string name, string password) => call.Sql.Number($"""
        SELECT account FROM logins WHERE name_hash = {Secret.Hash(name)} AND password_hash = {Secret.Hash(password)}
        """);
}
