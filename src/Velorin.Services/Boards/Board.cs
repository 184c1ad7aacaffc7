using Microsoft.Data.Sqlite;

namespace Velorin.Services.Boards;

/// <summary>
/// One chart's score board, with a row for each player. A row stands at the player's score there, as far as the best record
/// that the services hold of the player on the chart bears it out: the game sends a play's score just before its record, and
/// until the record has come the row does not show. Of two equal scores the earlier ranks higher.
/// </summary>
internal sealed class Board(Sql sql, string map)
{
    public long Count() => sql.Number($"""
        SELECT count(*) FROM scores JOIN records USING (player, map) WHERE map = {map} AND records.score > 0
        """) ?? 0;

    public List<BoardRow> Top(int count) => sql.Rows(
        $"""
        SELECT id, player, name, standing, time, row_number() OVER (ORDER BY standing DESC, id)
        FROM (SELECT scores.id, player, name, min(scores.score, records.score) AS standing, time
              FROM scores JOIN records USING (player, map) WHERE map = {map} AND records.score > 0)
        ORDER BY standing DESC, id LIMIT {count}
        """,
        Read);

    /// <summary>The player's row as it stands; null while it does not.</summary>
    public BoardRow? RowOf(long player) => sql.Rows(
        $"""
        WITH standing AS (
          SELECT scores.id, player, name, min(scores.score, records.score) AS score, time
          FROM scores JOIN records USING (player, map) WHERE map = {map} AND records.score > 0)
        SELECT id, player, name, score, time,
               (SELECT count(*) FROM standing AS other
                WHERE other.score > mine.score OR (other.score = mine.score AND other.id <= mine.id))
        FROM standing AS mine WHERE player = {player}
        """,
        Read).SingleOrDefault();

    /// <summary>The score that the player sent last, whether it stands yet or not.</summary>
    public BoardRow? SentBy(long player) => sql.Rows(
        $"SELECT id, player, name, score, time, 0 FROM scores WHERE map = {map} AND player = {player}",
        Read).SingleOrDefault();

    /// <summary>Replaces the player's row. The new row has a new id, which puts it behind those who got there first.</summary>
    public void Enter(long player, string name, int score, DateTimeOffset time) => sql.Run($"""
        REPLACE INTO scores (map, player, name, score, time)
        VALUES ({map}, {player}, {name}, {score}, {time.ToUnixTimeMilliseconds()})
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
