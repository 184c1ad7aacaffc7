/*
 * Keeps one row for a player and chart, holding values that the caller has already unmasked. An
 * upload passes through KeepIfBetter first, and CountPlay then counts a play on the row that this
 * left behind.
 */
namespace Velorin.Services.Players;

/// <summary>A player's best result on each chart, unmasked.</summary>
internal sealed class Records(Sql sql, long player)
{
    public List<ChartRecord> All() => sql.Rows(
        $"SELECT map, score, perfect, good, miss, combo, flags, narrow, accel FROM records WHERE player = {player} ORDER BY map",
        row => new ChartRecord(
            Map: row.GetString(0),
            Score: row.GetInt32(1),
            Perfect: row.GetInt32(2),
            Good: row.GetInt32(3),
            Miss: row.GetInt32(4),
            Combo: row.GetInt32(5),
            new ChartRecord.PlayModifiers(Flags: row.GetInt32(6), Narrow: row.GetInt32(7), Accel: row.GetInt32(8))));

    public long BestScore(string map) => sql.Number($"SELECT score FROM records WHERE player = {player} AND map = {map}") ?? 0;

    /// <summary>How often the chart was played to its end. A record made offline proves one such play.</summary>
    public long Clears(string map) => sql.Number($"SELECT max(plays, 1) FROM records WHERE player = {player} AND map = {map}") ?? 0;

    public void KeepIfBetter(ChartRecord record)
    {
        // A record sent without modifiers is stored with the defaults: flags 0, narrow 100, accel
        // 0.
        var (flags, narrow, accel) = record.Modifiers ?? new();
        // The pair is compared score first, then combo: 900000 with combo 300 replaces 900000 with
        // 250, but an equal pair changes nothing. The update leaves plays out, so a better score
        // keeps the count.
        sql.Run($"""
            INSERT INTO records (player, map, score, perfect, good, miss, combo, flags, narrow, accel)
            VALUES ({player}, {record.Map}, {record.Score}, {record.Perfect}, {record.Good}, {record.Miss}, {record.Combo},
                    {flags}, {narrow}, {accel})
            ON CONFLICT DO UPDATE
            SET score = excluded.score, perfect = excluded.perfect, good = excluded.good, miss = excluded.miss,
                combo = excluded.combo, flags = excluded.flags, narrow = excluded.narrow, accel = excluded.accel
            WHERE (excluded.score, excluded.combo) > (score, combo)
            """);
    }

    /// <summary>
    /// Changes nothing when the chart has no row yet, so the record must be stored before its play
    /// is counted.
    /// </summary>
    public void CountPlay(string map) => sql.Run($"UPDATE records SET plays = plays + 1 WHERE player = {player} AND map = {map}");
}
