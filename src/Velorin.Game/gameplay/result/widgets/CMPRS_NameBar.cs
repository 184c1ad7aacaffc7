namespace Velorin.Game.Gameplay;

/// <summary>The badge of a chart's difficulty: its name on a plate in the difficulty's colour, and a square beside it.</summary>
public sealed class CMPRS_NameBar : Component
{
    /// <summary>One entry for each difficulty, BASIC to WAVE_TEST.</summary>
    public required IReadOnlyList<string> levelName { get; init; }
    public required IReadOnlyList<Color> levelSqare { get; init; }
    public required IReadOnlyList<Color> levelSubSquare { get; init; }

    public required Label LevelNameSp { get; init; }
    public required SpriteRenderer levelSqareSp { get; init; }
    public required SpriteRenderer levelSubSquareSp { get; init; }

    public void SetLevel(EMapLevelName level)
    {
        int index = Math.Clamp((int)level, 0, levelName.Count - 1);
        LevelNameSp.Text = levelName[index];
        levelSqareSp.Color = levelSqare[index];
        levelSubSquareSp.Color = levelSubSquare[index];
    }
}
