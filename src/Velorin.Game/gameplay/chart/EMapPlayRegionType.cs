namespace Velorin.Game.Gameplay;

/// <summary>What a chart puts on one side of the piano.</summary>
public enum EMapPlayRegionType
{
    NONE,
    MIXER,
    PAD,
}
