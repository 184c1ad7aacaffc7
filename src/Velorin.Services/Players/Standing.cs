namespace Velorin.Services.Players;

/// <summary>A player level and the experience gathered within it.</summary>
internal readonly record struct Standing(int Level, int Experience)
{
    public const int LevelLimit = 200;

    /// <summary>Whether the game can reach it: a level up to the limit, with less experience than the next level needs.</summary>
    public bool IsPossible() =>
        Level is >= 1 and <= LevelLimit && Experience >= 0 && (Level < LevelLimit ? Experience < Needed(Level) : Experience == 0);

    /// <summary>With more experience, climbing the same curve as the game.</summary>
    public Standing Gain(int gained)
    {
        int level = Level;
        long experience = (long)Experience + gained;
        for (; level < LevelLimit && experience >= Needed(level); level++)
        {
            experience -= Needed(level);
        }

        return new Standing(level, level < LevelLimit ? (int)experience : 0);
    }

    private static int Needed(int level) => Math.Min((int)(2000f - MathF.Exp(-0.076f * (level - 100))), 1999);
}
