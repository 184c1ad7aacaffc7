namespace Velorin.Game.Content;

/// <summary>The song catalogue: every song with its charts.</summary>
public sealed partial class CSongList : CScriptableObject
{
    public const string PackageId = "_songlist";
    public const string BuiltInId = "_songList";

    /// <summary>The genre of the entries whose charts come from a wave-test event.</summary>
    public const string WaveTestGenre = "Wave Test";

    private static CSongList? g_list;

    public SongList m_list = new();

    public enum SongType
    {
        FREE,
        PURCHASE,
        SHARE_FB,
        HIDDEN,
        DOWNLOAD,
        EVENT,
        NONE,
        TIME,
        COURSE,
    }

    /// <summary>The downloaded catalogue, or the built-in one until that has arrived.</summary>
    public static SongList? songList => (g_list ??= CLoadPkgMgr.get<CSongList>(BuiltInId))?.m_list;

    public SongData? this[string? id] => songList?[id];

    public static Steps LoadAsync() => CLoadPkgMgr.LoadOnHub<CSongList>(PackageId, loaded => g_list = loaded);

    public static void Clear() => g_list = null;

    /// <summary>The difficulty's name as players see it.</summary>
    public static string LevelNameString(EMapLevelName level) => level == EMapLevelName.BASIC ? "CASUAL" : level.ToString();

    /// <summary>A genre; <see cref="SortingName"/> is shown when songs are sorted by genre.</summary>
    public sealed class GenreData
    {
        public string Name = "";
        public string SortingName = "";
        public int index;
    }

    /// <summary>Names the package of a preview clip; the id may be empty.</summary>
    public sealed class AudioData
    {
        public string id = "";
    }

    /// <summary>Names the package of a cover picture; the id may be empty.</summary>
    public sealed class CoverData
    {
        public string id = "";
    }
}
