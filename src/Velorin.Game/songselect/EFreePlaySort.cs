namespace Velorin.Game.SongSelect;

/// <summary>The keys by which the song list can be sorted.</summary>
public enum EFreePlaySort
{
    DEFAULT = 0,
    TITLE = 1,
    BPM = 2,
    GENRE = 3,
    LEVEL = 4,
    SCORE = 5,
    MISS = 6,
}
