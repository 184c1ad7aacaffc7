using Microsoft.Data.Sqlite;

namespace Velorin.Services.Boards;

/// <summary>One chart's score board, with a row for each player. Of two equal scores the earlier ranks higher.</summary>
internal sealed class Board(Sql sql, string map)
{
    public long Count() => sql.Number($"SELECT count(*) FROM scores WHERE map = {map}") ?? 0;

    public List<BoardRow> Top(int count) => sql.Rows(
        $"""
        SELECT id, player, name, score, time, row_number() OVER (ORDER BY score DESC, id)
        FROM scores WHERE map = {map} ORDER BY score DESC, id LIMIT {count}
        """,
        Read);

    public BoardRow? RowOf(long player) => sql.Rows(
        $"""
        SELECT id, player, name, score, time,
               (SELECT count(*) FROM scores
                WHERE map = mine.map AND (score > mine.score OR (score = mine.score AND id <= mine.id)))
        FROM scores AS mine WHERE map = {map} AND player = {player}
        """,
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
