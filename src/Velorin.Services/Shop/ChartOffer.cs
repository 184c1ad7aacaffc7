namespace Velorin.Services.Shop;

/// <summary>One chart for sale, at a price in fragments.</summary>
internal sealed record ChartOffer(string Map, int Price, LockKind Lock = LockKind.NONE, string Requirement = "")
{
    /// <summary>Whether the player has met the lock, and how far they have come. A malformed requirement stays shut.</summary>
    public (bool Open, long Progress) Check(Player player)
    {
        return (Lock, Requirement.Split(Lock == LockKind.CLEAR ? ',' : ':')) switch
        {
            (LockKind.NONE, _) => (true, 0),
            (LockKind.CLEAR, var maps) => Towards(maps.Length, maps.Count(map => player.Records.Clears(map) > 0)),
            (LockKind.CLEAR_TIMES, [var map, var count]) => Towards(Wire.Number(count), player.Records.Clears(map)),
            (LockKind.SCORE, [var map, var score]) => Towards(Wire.Number(score), player.Records.BestScore(map)),
            (LockKind.WAVE_TEST_LEVEL, [WaveLevels.Season, var waveClass, var level]) =>
                Towards(Wire.Number(level), player.WaveLevels.In(Wire.Number(waveClass) ?? 0)),
            _ => (false, 0),
        };

        static (bool, long) Towards(long? goal, long progress) => (progress >= goal, progress);
    }
}
