namespace Velorin.Game.Saves;

// What the player may see and use. Every player has every package that the catalogue lists.
public static partial class CPlayerInfo
{
    /// <summary>Whether the song is shown; one owned chart reveals a hidden song.</summary>
    public static bool checkSongExist(CSongList.SongData? song) => IsOpen(song, charts => charts.Exists(IsOwned));

    /// <summary>Whether the song can be played; a hidden song needs all its charts.</summary>
    public static bool checkSongAvailable(CSongList.SongData? song) => IsOpen(song, charts => charts.TrueForAll(IsOwned));

    public static bool checkMapAvailable(CSongList.MapData? map)
    {
        return map is not null && ((CSongList.songList?.getByMapID(map.id) is { } song && HasPackageOf(song)) || IsOwned(map));
    }

    public static bool checkAvatorAvailable(CAvatorList.AvatorInfo? avator)
    {
        return avator is not null && (HasPackage(avator.package) || Player.isItemOwned(avator.id));
    }

    private static bool IsOpen(CSongList.SongData? song, Func<List<CSongList.MapData>, bool> ownsEnough) => song?.Type switch
    {
        CSongList.SongType.FREE => Player.Rank >= song.Rank,
        CSongList.SongType.PURCHASE => HasPackageOf(song),
        CSongList.SongType.SHARE_FB or CSongList.SongType.HIDDEN => HasPackageOf(song) || ownsEnough(song.Maps),
        _ => false,
    };

    private static bool IsOwned(CSongList.MapData map) => Player.isItemOwned(map.id);

    private static bool HasPackageOf(CSongList.SongData song) => HasPackage(song.Package) || HasPackage(song.Package2);

    private static bool HasPackage(string? id)
    {
        return !string.IsNullOrEmpty(id) && CSongPackageList.g_packageList is { } list &&
            (list.packages.Exists(package => package.packageID == id) || list.eventBundles.Exists(bundle => bundle.packageID == id));
    }
}
