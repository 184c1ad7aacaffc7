using System.Security.Cryptography;
using System.Text;

namespace Velorin.Services.Http;

/// <summary>Makes a request safe to repeat after a lost reply: a known key is answered with its first reply.</summary>
internal static class Idempotency
{
    private const string Header = "Idempotency-Key";
    private const int MaxKeyLength = 128;
    private static readonly TimeSpan Memory = TimeSpan.FromDays(7);

    /// <remarks>
    /// A refusal is not remembered: it changed nothing, and trying again may succeed. Nor is a reply that changed nothing, so
    /// that what costs nothing cannot fill the database; sent again, such a request changes nothing again.
    /// </remarks>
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
        byte[] fingerprint = call.Form.Fingerprint();
        sql.Run($"DELETE FROM replies WHERE expires <= {call.Now.ToUnixTimeMilliseconds()}");
        var first = sql.Rows(
            $"SELECT body, fingerprint FROM replies WHERE player = {player} AND path = {path} AND request_key = {key}",
            row => (Body: (byte[])row[0], Fingerprint: row.IsDBNull(1) ? null : (byte[])row[1])).SingleOrDefault();
        if (first.Body is not null)
        {
            // The same key for another request is a fault of the sender, which must not be taken for the first request.
            return first.Fingerprint is null || first.Fingerprint.AsSpan().SequenceEqual(fingerprint)
                ? new Reply(first.Body)
                : throw RefusalException.Invalid(Header);
        }

        long changesBefore = sql.Changes();
        var reply = handler(call);
        if (sql.Changes() != changesBefore)
        {
            long expires = (call.Now + Memory).ToUnixTimeMilliseconds();
            sql.Run($"INSERT INTO replies VALUES ({player}, {path}, {key}, {reply.Body}, {expires}, {fingerprint})");
        }

        return reply;
    };
}
