/*
 * Keeps the terms of a play from its entry until its result. Open stores them under the hash of a
 * new code and returns the code itself; Settle finds them again by that code, has the caller work
 * out the reply, and stores the reply in the same row. A stored reply marks the entry as settled.
 */
namespace Velorin.Services.Events;

/// <summary>A player's entries, each known by the code that the game sends back with its result.</summary>
internal sealed class EventEntries(Sql sql, long player)
{
    public string Open(EventEntry entry)
    {
        string code = Secret.New();
        // Missing notes are stored as an empty text, which reads back as an empty list, not null.
        string notes = string.Join(',', (entry.Notes ?? []).Select(count => Wire.Text(count)));
        sql.Run($"""
            INSERT INTO entries (code_hash, player, wave_class, chart_level, paid, featured_avatar, played, made, length_ms, notes)
            VALUES ({Secret.Hash(code)}, {player}, {entry.WaveClass}, {entry.ChartLevel}, {entry.Paid}, {entry.FeaturedAvatar},
                    {entry.Played}, {entry.Made?.ToUnixTimeMilliseconds()}, {(long)entry.Length.TotalMilliseconds}, {notes})
            """);
        return code;
    }

    /// <summary>Whether the player has ever entered a play of the chart or course, which is then theirs to record.</summary>
    public bool HasEntered(string played) =>
        sql.Number($"SELECT 1 FROM entries WHERE player = {player} AND played = {played} LIMIT 1") is not null;

    /// <summary>Pays the entry the first time; after that, repeats the reply.</summary>
    public Reply Settle(string code, Func<EventEntry, Reply> pay)
    {
        byte[] hash = Secret.Hash(code);
        // The player is part of the search, so another player's code is refused just like an
        // unknown one. The two statements below can then go by the hash alone.
        var entry = sql.Rows(
            $"""
            SELECT wave_class, chart_level, paid, featured_avatar, played, made, length_ms, notes
            FROM entries WHERE code_hash = {hash} AND player = {player}
            """,
            row => new EventEntry(
                row.GetInt32(0),
                row.GetInt32(1),
                row.GetBoolean(2),
                row.GetBoolean(3),
                Played: row.IsDBNull(4) ? "" : row.GetString(4),
                Made: row.IsDBNull(5) ? null : DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(5)),
                Length: row.IsDBNull(6) ? TimeSpan.Zero : TimeSpan.FromMilliseconds(row.GetInt64(6)),
                Notes: row.IsDBNull(7) ? null : NotesOf(row.GetString(7))))
            .SingleOrDefault() ?? throw RefusalException.Invalid("code");
        // A repeat gets the first reply even if it brings another score, because pay is not called
        // again.
        if (sql.Bytes($"SELECT reply FROM entries WHERE code_hash = {hash}") is { } first)
        {
            return new Reply(first);
        }

        var reply = pay(entry);
        // Reached only when pay returns: if it throws, no reply is stored and the entry can still
        // be settled.
        sql.Run($"UPDATE entries SET reply = {reply.Body} WHERE code_hash = {hash}");
        return reply;
    }

    /// <summary>
    /// "812,0,640" gives 812, 0 and 640. A count that can't be read becomes 0, which keeps the
    /// number of charts right.
    /// </summary>
    private static List<int> NotesOf(string text) =>
        [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(count => (int)(Wire.Number(count) ?? 0))];
}
