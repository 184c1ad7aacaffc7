namespace Velorin.Game.SongSelect;

/// <summary>The pages of song selection.</summary>
public enum EFreePlayPage
{
    REGULAR = 0,
    EVENT = 1,
    EXTRA = 2,
}
