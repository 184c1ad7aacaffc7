/*
 * Turns a score into a grade and gives the highest rank.
 */
namespace Velorin.Game.Saves;

/// <summary>The grade thresholds and the level cap.</summary>
public static class CGameSetting
{
    /// <summary>
    /// Bounds are exclusive: 980,000 is still X and 980,001 is Y, while 400,000 and below give F.
    /// </summary>
    public static EGameGrade getGrade(int score) => score switch
    {
        > 999_999 => EGameGrade.O,
        > 980_000 => EGameGrade.Y,
        > 950_000 => EGameGrade.X,
        > 900_000 => EGameGrade.S,
        > 800_000 => EGameGrade.A,
        > 700_000 => EGameGrade.B,
        > 600_000 => EGameGrade.C,
        > 500_000 => EGameGrade.D,
        > 400_000 => EGameGrade.E,
        _ => EGameGrade.F,
    };

    public static int getRankLimit() => 200;
}
