using Microsoft.Data.Sqlite;

namespace Velorin.Services.Boards;

/// <summary>
/// One chart's score board, with a row for each player. Once the services hold a record of the player on the chart, the row
/// stands as far as the record bears it out. The game sends a play's score just before its record, so a score that no record
/// has come for yet stands only for a while. Of two equal scores the earlier ranks higher.
/// </summary>
internal sealed class Board(Sql sql, string map, DateTimeOffset now)
{
    /// <summary>How long a score stands with no record behind it: a record that failed to go may be sent again from the result.</summary>
    public static readonly TimeSpan Unrecorded = TimeSpan.FromMinutes(10);

    private long Since => (now - Unrecorded).ToUnixTimeMilliseconds();

    public long Count() => sql.Number($"""
        SELECT count(*) FROM scores LEFT JOIN records USING (player, map)
        WHERE map = {map} AND (records.score > 0 OR (records.score IS NULL AND time > {Since}))
        """) ?? 0;

    public List<BoardRow> Top(int count) => sql.Rows(
        $"""
        WITH standing AS (
          SELECT scores.id, player, name, coalesce(min(scores.score, records.score), scores.score) AS score, time
          FROM scores LEFT JOIN records USING (player, map)
          WHERE map = {map} AND (records.score > 0 OR (records.score IS NULL AND time > {Since})))
        SELECT id, player, name, score, time, row_number() OVER (ORDER BY score DESC, id)
        FROM standing ORDER BY score DESC, id LIMIT {count}
        """,
        Read);

    /// <summary>The player's row as it stands; null while it does not.</summary>
    public BoardRow? RowOf(long player) => sql.Rows(
        $"""
        WITH standing AS (
          SELECT scores.id, player, name, coalesce(min(scores.score, records.score), scores.score) AS score, time
          FROM scores LEFT JOIN records USING (player, map)
          WHERE map = {map} AND (records.score > 0 OR (records.score IS NULL AND time > {Since})))
        SELECT id, player, name, score, time,
               (SELECT count(*) FROM standing AS other
                WHERE other.score > mine.score OR (other.score = mine.score AND other.id <= mine.id))
        FROM standing AS mine WHERE player = {player}
        """,
        Read).SingleOrDefault();

    /// <summary>The score that the player sent last, whether it stands or not.</summary>
    public BoardRow? SentBy(long player) => sql.Rows(
        $"SELECT id, player, name, score, time, 0 FROM scores WHERE map = {map} AND player = {player}",
        Read).SingleOrDefault();

    /// <summary>Replaces the player's row. The new row has a new id, which puts it behind those who got there first.</summary>
    public void Enter(long player, string name, int score) => sql.Run($"""
        REPLACE INTO scores (map, player, name, score, time)
        VALUES ({map}, {player}, {name}, {score}, {now.ToUnixTimeMilliseconds()})
        """);

    public void Rename(long player, string name) =>
        sql.Run($"UPDATE scores SET name = {name} WHERE map = {map} AND player = {player}");

    private BoardRow Read(SqliteDataReader row) => new(
        Id: row.GetInt64(0),
        map,
        Player: row.GetInt64(1),
        Name: row.GetString(2),
        Score: row.GetInt32(3),
        Time: row.GetInt64(4),
        Rank: row.GetInt32(5));
}
