namespace Velorin.Services.Events;

/// <summary>A player's entries, each known by the code that the game sends back with its result.</summary>
internal sealed class EventEntries(Sql sql, long player)
{
    public string Open(EventEntry entry)
    {
        string code = Secret.New();
        sql.Run($"""
            INSERT INTO entries (code_hash, player, wave_class, chart_level, paid, featured_avatar)
            VALUES ({Secret.Hash(code)}, {player}, {entry.WaveClass}, {entry.ChartLevel}, {entry.Paid}, {entry.FeaturedAvatar})
            """);
        return code;
    }

    /// <summary>Pays the entry the first time; after that, repeats the reply.</summary>
    public Reply Settle(string code, Func<EventEntry, Reply> pay)
    {
        byte[] hash = Secret.Hash(code);
        var entry = sql.Rows(
            $"SELECT wave_class, chart_level, paid, featured_avatar FROM entries WHERE code_hash = {hash} AND player = {player}",
            row => new EventEntry(row.GetInt32(0), row.GetInt32(1), row.GetBoolean(2), row.GetBoolean(3)))
            .SingleOrDefault() ?? throw RefusalException.Invalid("code");
        if (sql.Bytes($"SELECT reply FROM entries WHERE code_hash = {hash}") is { } first)
        {
            return new Reply(first);
        }

        var reply = pay(entry);
        sql.Run($"UPDATE entries SET reply = {reply.Body} WHERE code_hash = {hash}");
        return reply;
    }
}
