namespace Velorin.Game.Gameplay;

// The judgement windows, in bars to either side of a note's time.
public sealed partial class CMapPlayer
{
    public const float PREFECT_TIME_BASIC = 0.0625f;
    public const float GOOD_TIME_BASIC = 0.125f;
    public const float MISS_TIME_BASIC = 0.15625f;
    public const float PREFECT_TIME_NORMAL = 0.0390625f;
    public const float GOOD_TIME_NORAML = 0.125f;
    public const float MISS_TIME_NORMAL = 0.15625f;
    public const float PREFECT_TIME_HARD = 0.0390625f;
    public const float GOOD_TIME_HARD = 0.1015625f;
    public const float MISS_TIME_HARD = 0.15625f;

    public static float PREFECT_TIME { get; private set; } = 0.03125f;

    public static float GOOD_TIME { get; private set; } = 0.09375f;

    public static float MISS_TIME { get; private set; } = 0.15625f;

    /// <summary>The windows of a chart. Outside 30 to 40 bars a minute they keep the duration that they have at those tempos.</summary>
    /// <param name="level">Null for a chart that the catalogue does not hold.</param>
    /// <param name="barPerMin">The chart's tempo.</param>
    public static (float Perfect, float Good, float Miss) WindowsFor(EMapLevelName? level, float barPerMin)
    {
        var (perfect, good, miss) = level switch
        {
            EMapLevelName.BASIC => (PREFECT_TIME_BASIC, GOOD_TIME_BASIC, MISS_TIME_BASIC),
            EMapLevelName.NORMAL => (PREFECT_TIME_NORMAL, GOOD_TIME_NORAML, MISS_TIME_NORMAL),
            _ => (PREFECT_TIME_HARD, GOOD_TIME_HARD, MISS_TIME_HARD),
        };
        float scale = barPerMin / Math.Clamp(barPerMin, 30, 40);
        return (perfect * scale, good * scale, miss * scale);
    }
}
