namespace Velorin.Game.Content;

/// <summary>The track catalogue: songs whose charts are offered one by one.</summary>
public sealed partial class CTrackList : CScriptableObject
{
    public const string PackageId = "_tracklist";

    private static CTrackList? g_list;

    // The event service's offers outlive the catalogue: only newer event data replaces them.
    private static List<TrackSongInfo>? t;

    public List<TrackSongInfo> defaultTracks = [];

    public enum TrackSongType
    {
        NONE,
        PERSIST,
        TIME_LIMIT,
    }

    public enum TrackUnlockType
    {
        NONE,
        LOCKED,
        CLEAR,
        CLEAR_TIMES,
        SCORE,
        WAVE_TEST_LEVEL,
    }

    public static CTrackList? List => g_list;

    /// <summary>The offers that hold now: the event service's when it sent any, else the content's own.</summary>
    public List<TrackSongInfo> Tracks => t is { Count: > 0 } ? t.FindAll(IsOnOffer) : defaultTracks;

    public static Steps LoadAsync() => CLoadPkgMgr.LoadOnHub<CTrackList>(PackageId, loaded => g_list = loaded);

    public static void Clear() => g_list = null;

    /// <summary>Takes the event service's offers, less those with unknown charts. Null brings the defaults back.</summary>
    public static void setCache(IEnumerable<TrackSongInfo>? list)
    {
        var offers = list?.Where(MatchToCatalogue).ToList();
        if (offers is not { Count: 0 })
        {
            t = offers;
        }
    }

    public TrackSongInfo? GetTrackInfo(string? songId) => Tracks.Find(track => track.songId == songId);

    public MapInfo? GetMapInfo(string? mapId) =>
        Tracks.SelectMany(track => track.info?.maps ?? []).FirstOrDefault(map => map.mapid == mapId);

    private static bool IsOnOffer(TrackSongInfo track) => track.trackType switch
    {
        TrackSongType.PERSIST => true,
        TrackSongType.TIME_LIMIT => track.timestarttime <= Clock.LocalNow && Clock.LocalNow <= track.timeendtime,
        _ => false,
    };

    /// <summary>Fills in the offer's song and difficulties; false when it names a chart that the catalogue lacks.</summary>
    private static bool MatchToCatalogue(TrackSongInfo offer)
    {
        if (offer.info is null || CSongList.songList is not { } songs)
        {
            return offer.info is not null;
        }

        if (offer.info.maps is [var first, ..] && songs.getByMapID(first.mapid) is { } song)
        {
            offer.songId = song.id;
        }

        foreach (var map in offer.info.maps)
        {
            if (songs.getMapData(map.mapid) is not { } chart)
            {
                return false;
            }

            map.levelName = chart.LevelName;
        }

        return true;
    }
}
