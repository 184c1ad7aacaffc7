namespace Velorin.Game.Gameplay;

/// <summary>Where a note list is played.</summary>
public enum EMapPlayRegionSide
{
    LEFT,
    RIGHT,
    CENTER,
}
