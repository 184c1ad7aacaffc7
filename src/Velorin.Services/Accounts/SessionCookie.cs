namespace Velorin.Services.Accounts;

/// <summary>The one cookie that carries a service's login.</summary>
internal sealed class SessionCookie(string name, string path, PassKind kind)
{
    public static readonly SessionCookie Account = new("account_session", Routes.Account, PassKind.AccountSession);
    public static readonly SessionCookie Game = new("game_session", Routes.Game, PassKind.GameSession);

    public Reply LogIn(Call call, long account)
    {
        call.Passes.Revoke(SentWith(call));
        AccessLog.Note(call.Request.HttpContext, account);
        return Reply.Succeed with { SetCookie = $"{name}={call.Passes.Issue(kind, account)}; Path={path}; HttpOnly" };
    }

    /// <summary>Succeeds without a login too: the caller is logged out either way.</summary>
    public Reply LogOut(Call call)
    {
        call.Passes.Revoke(SentWith(call));
        return Reply.Succeed;
    }

    public long? Find(Call call)
    {
        long? account = call.Passes.AccountOf(kind, SentWith(call));
        if (account is { } id)
        {
            AccessLog.Note(call.Request.HttpContext, id);
        }

        return account;
    }

    public long Require(Call call) => Find(call) ?? throw RefusalException.Unauthorized();

    // The game sends a cookie's attributes back as if they were cookies, so everything else in the header is passed over.
    private string SentWith(Call call) => call.Request.Headers.Cookie.ToString()
        .Split(';', StringSplitOptions.TrimEntries)
        .FirstOrDefault(pair => pair.StartsWith(name + "=", StringComparison.Ordinal))?[(name.Length + 1)..] ?? "";
}
