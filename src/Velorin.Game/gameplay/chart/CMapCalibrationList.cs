namespace Velorin.Game.Gameplay;

/// <summary>Corrections that replace a chart's start offset, by chart or by song, without the chart being downloaded again.</summary>
public sealed class CMapCalibrationList : CScriptableObject
{
    public const string PackageId = "_mapcal";

    private static CMapCalibrationList? g_list;

    public List<MapCalItem> maps = [];
    public List<MapCalItem> songs = [];

    public static CMapCalibrationList? List => g_list;

    public static Steps LoadAsync() => CLoadPkgMgr.LoadOnHub<CMapCalibrationList>(PackageId, loaded => g_list = loaded);

    public static void Clear() => g_list = null;

    public static MapCalItem? getOffsetByMapId(string? id) => g_list?.maps.Find(item => item.id == id);

    public static MapCalItem? getOffsetBySongId(string? id) => g_list?.songs.Find(item => item.id == id);

    /// <summary>Seconds to bars.</summary>
    public static float getOffsetFromTime(float bpm, float time) => time / (60 / (bpm * 0.25f));

    /// <summary>Bars to seconds.</summary>
    public static float getTimeFromOffset(float bpm, float offset) => 60 / (bpm * 0.25f) * offset;

    /// <summary>A chart or song id with its start offset in bars.</summary>
    public sealed class MapCalItem
    {
        public string id = "";
        public float offset;
    }
}
