using System.Globalization;
using Lock = Velorin.Game.Content.CTrackList.TrackUnlockType;

namespace Velorin.Game.Shop;

/// <summary>Puts into words what a player must do before a chart can be bought.</summary>
public static class TrackLockText
{
    /// <summary>A requirement of the wrong shape is explained like a lock that nothing opens.</summary>
    public static string Explain(Lock type, string requirement, string progress) => (type, requirement.Split(':')) switch
    {
        (Lock.CLEAR, _) => CMultiLangMgr.getString("_tracklock_clear") + ListCharts(requirement.Split(',')),
        (Lock.CLEAR_TIMES, [var map, var count]) when NameOf(map) is var (song, level) =>
            CMultiLangMgr.Format("_tracklock_clear_time", song, level, count, progress),
        (Lock.SCORE, [var map, var score]) when NameOf(map) is var (song, level) =>
            CMultiLangMgr.Format("_tracklock_score", song, level, score, progress),
        (Lock.WAVE_TEST_LEVEL, [_, var waveClass, var medal]) =>
            CMultiLangMgr.Format("_tracklock_wavetest", "Wave Test", ClassName(waveClass), MedalName(medal)),
        _ => CMultiLangMgr.getString("_tracklock_locked"),
    };

    /// <summary>
    /// Whether the explanation carries colour: only a medal's own name does. Every other part, the service's requirement among
    /// them, stays plain text, so it is shown as it stands.
    /// </summary>
    public static bool IsColoured(Lock type, string requirement) =>
        type == Lock.WAVE_TEST_LEVEL && requirement.Split(':') is [_, _, "1" or "2" or "3" or "4"];

    private static string ListCharts(string[] mapIds) =>
        string.Concat(mapIds.Select((id, index) => NameOf(id) is var (song, level) ? $"{(index > 0 ? "\n" : "")}{song}[{level}]" : ""));

    private static (string Song, string Level)? NameOf(string mapId) =>
        CSongList.songList?.getByMapID(mapId) is { } song && song[mapId] is { } chart ? (song.Name, chart.LevelNameString) : null;

    private static string ClassName(string number) => $"{(int.TryParse(number, CultureInfo.InvariantCulture, out int value) ? value : 0):00}";

    private static string MedalName(string code) => code switch
    {
        "0" => "no",
        "1" => "<color=cyan>Sub</color>",
        "2" => "<color=cyan>Normal</color>",
        "3" => "<color=cyan>High</color>",
        "4" => "<color=cyan>Prime</color>",
        _ => code,
    };
}
