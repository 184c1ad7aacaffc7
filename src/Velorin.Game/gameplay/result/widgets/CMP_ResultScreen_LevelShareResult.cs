namespace Velorin.Game.Gameplay;

/// <summary>Marks a shared result with the difficulty it was played at, for the three difficulties that have a mark.</summary>
public sealed class CMP_ResultScreen_LevelShareResult : IMP_ResultScreen_ShareResultAppend
{
    public required Node NormalGO { get; init; }
    public required Node HardGO { get; init; }
    public required Node GigaGO { get; init; }

    public override void SetUp(CSongList.MapData mapdata)
    {
        NormalGO.Active = mapdata.LevelName == EMapLevelName.NORMAL;
        HardGO.Active = mapdata.LevelName == EMapLevelName.HARD;
        GigaGO.Active = mapdata.LevelName == EMapLevelName.GIGA;
    }
}
