namespace Velorin.Game.Saves;

/// <summary>The rules of experience, levels and double-experience time, applied to the current save record.</summary>
public static partial class CPlayerInfo
{
    private static CSaveFactory2.PlayerInfo Player => CGlobalMgr.SaveMgr.saveData.PlayerInfo;

    private static long NowSeconds => Clock.UtcNow.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>The experience that a play earns.</summary>
    /// <param name="level">The chart's level.</param>
    /// <param name="score">The play's score.</param>
    /// <param name="multiple">The bonus: 0 for none, 1 for double.</param>
    /// <param name="withRanklock">Earn no more than what reaches the level cap.</param>
    public static int CalcExp(int level, int score, float multiple, bool withRanklock)
    {
        float factor = CGameSetting.getGrade(score) switch
        {
            EGameGrade.X => 1.2f,
            EGameGrade.Y => 1.5f,
            EGameGrade.O => 2,
            _ => 1,
        };
        float plain = score / 1_000_000f * 45 * MathF.Pow(Math.Clamp(level, 3, 15), 1.08f) + 40;
        float gain = (multiple + 1) * factor * plain;
        return withRanklock ? UpToLevelCap(gain) : (int)gain;
    }

    /// <summary>The experience that takes a player from this level to the next.</summary>
    public static int getDeltaExp(int level) => (int)(2000 - MathF.Exp(-0.076f * (level - 100)));

    /// <summary>Adds experience, raises the level and makes a save request.</summary>
    public static void addExp(int exp)
    {
        var player = Player;
        int cap = CGameSetting.getRankLimit();
        player.Experience += exp;
        while (player.Rank < cap && player.Experience >= getDeltaExp(player.Rank))
        {
            player.Experience -= getDeltaExp(player.Rank);
            player.Rank++;
        }

        if (player.Rank >= cap)
        {
            player.Rank = cap;
            player.Experience = 0;
        }

        CGlobalMgr.SaveMgr.Save();
    }

    /// <summary>Counts the double-experience time down to now.</summary>
    public static void checkDoubleExp()
    {
        var player = Player;
        long now = NowSeconds;
        player.DoubleExpTimeLeft -= Math.Max(now - player.LastDoubleEXPTime, 0);
        player.LastDoubleEXPTime = now;
    }

    /// <summary>Adds double-experience time and makes a save request.</summary>
    public static void addDoubleExpTime(long seconds)
    {
        var player = Player;
        player.DoubleExpTimeLeft = Math.Max(player.DoubleExpTimeLeft, 0) + seconds;
        player.LastDoubleEXPTime = NowSeconds;
        CGlobalMgr.SaveMgr.Save();
    }

    private static int UpToLevelCap(float gain)
    {
        int cap = CGameSetting.getRankLimit();
        var (level, exp) = (Player.Rank, Player.Experience);
        if (level >= cap)
        {
            return 0;
        }

        int total = 0;
        for (; level + 1 < cap && gain + exp > getDeltaExp(level); level++)
        {
            int step = Math.Max(getDeltaExp(level) - exp, 0);
            total += step;
            gain -= step;
            exp = 0;
        }

        return total + (int)MathF.Min(gain, getDeltaExp(level) - exp);
    }
}
