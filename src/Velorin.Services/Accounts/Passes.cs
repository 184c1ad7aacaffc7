namespace Velorin.Services.Accounts;

/// <summary>The expiring secrets that stand for an account: session cookies and login tokens.</summary>
internal sealed class Passes(Sql sql, DateTimeOffset now, TimeSpan lifetime)
{
    /// <summary>The passes of one kind that an account may hold at once, enough for every device of a household.</summary>
    public const int MaxPerAccount = 20;

    /// <remarks>Beyond <see cref="MaxPerAccount"/>, the oldest of its kind lapses.</remarks>
    public string Issue(PassKind kind, long account)
    {
        string pass = Secret.New();
        sql.Run($"DELETE FROM passes WHERE expires <= {now.ToUnixTimeMilliseconds()}");
        sql.Run($"INSERT INTO passes VALUES ({Secret.Hash(pass)}, {kind}, {account}, {(now + lifetime).ToUnixTimeMilliseconds()})");
        sql.Run($"""
            DELETE FROM passes WHERE account = {account} AND kind = {kind} AND rowid NOT IN
              (SELECT rowid FROM passes WHERE account = {account} AND kind = {kind} ORDER BY rowid DESC LIMIT {MaxPerAccount})
            """);
        return pass;
    }

    public long? AccountOf(PassKind kind, string pass) => sql.Number($"""
        SELECT account FROM passes WHERE hash = {Secret.Hash(pass)} AND kind = {kind} AND expires > {now.ToUnixTimeMilliseconds()}
        """);

    public void Revoke(string pass) => sql.Run($"DELETE FROM passes WHERE hash = {Secret.Hash(pass)}");
}
