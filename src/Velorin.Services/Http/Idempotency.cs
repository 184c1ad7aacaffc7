namespace Velorin.Services.Http;

/// <summary>Makes a request safe to repeat after a lost reply: a known key is answered with its first reply.</summary>
internal static class Idempotency
{
    private const string Header = "Idempotency-Key";
    private const int MaxKeyLength = 128;
    private static readonly TimeSpan Memory = TimeSpan.FromDays(7);

    /// <remarks>A refusal is not remembered: it changed nothing, and trying again may succeed.</remarks>
    public static Func<Call, Reply> Once(Func<Call, Reply> handler) => call =>
    {
        long player = call.Player.Id;
        string path = call.Request.Path.ToString();
        string key = call.Request.Headers[Header].ToString();
        if (key.Length == 0)
        {
            return handler(call);
        }

        if (key.Length > MaxKeyLength)
        {
            throw RefusalException.Invalid(Header);
        }

        var sql = call.Sql;
        sql.Run($"DELETE FROM replies WHERE expires <= {call.Now.ToUnixTimeMilliseconds()}");
        if (sql.Bytes($"SELECT body FROM replies WHERE player = {player} AND path = {path} AND request_key = {key}") is { } first)
        {
            return new Reply(first);
        }

        var reply = handler(call);
        long expires = (call.Now + Memory).ToUnixTimeMilliseconds();
        sql.Run($"INSERT INTO replies VALUES ({player}, {path}, {key}, {reply.Body}, {expires})");
        return reply;
    };
}
