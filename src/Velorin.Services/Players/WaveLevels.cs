namespace Velorin.Services.Players;

/// <summary>The best level that a player has reached in each wave-test class: 0 for none, then 1 (Sub) to 4 (Prime).</summary>
internal sealed class WaveLevels(Sql sql, long player)
{
    public const string Season = "s1";
    private const int Classes = 12;

    public int[] All() => [.. Enumerable.Range(1, Classes).Select(waveClass => In(waveClass))];

    public int In(long waveClass) =>
        (int)(sql.Number($"SELECT level FROM wave_levels WHERE player = {player} AND class = {waveClass}") ?? 0);

    public void RaiseTo(int waveClass, int level) => sql.Run($"""
        INSERT INTO wave_levels VALUES ({player}, {waveClass}, {level}) ON CONFLICT DO UPDATE SET level = max(level, excluded.level)
        """);
}
