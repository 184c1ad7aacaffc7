using System.Globalization;

namespace Velorin.Game.SongSelect;

/// <summary>What the song list writes beside a title: the value that the page is sorted by.</summary>
public static class RowValue
{
    public const int PerfectScore = 1_000_000;

    public static bool IsShownFor(EFreePlaySort key) =>
        key is not (EFreePlaySort.DEFAULT or EFreePlaySort.TITLE) && CFreePlaySceneMgr.pageType != EFreePlayPage.EVENT;

    /// <summary>One or two lines; empty when there is nothing to say.</summary>
    public static string Of(CSongList.SongData song, EFreePlaySort key, EMapLevelName difficulty)
    {
        string name = CSongList.LevelNameString(difficulty);
        return (key, Record(song, difficulty)) switch
        {
            (EFreePlaySort.BPM, _) => song.BPM.ToString(CultureInfo.InvariantCulture),
            (EFreePlaySort.GENRE, _) => CSongList.songList?.Genres.ElementAtOrDefault(song.GenreIndex)?.SortingName ?? "",
            (EFreePlaySort.LEVEL, _) => $"{song.Maps[0].LevelNameString}\n{song.Maps[0].level}",
            (EFreePlaySort.SCORE, { HighScore: PerfectScore }) => $"{name}\n1 000 000",
            (EFreePlaySort.SCORE, { HighScore: 0 }) => $"{name}\n --",
            (EFreePlaySort.SCORE, { } record) => $"{name}\n{record.HighScore:000 000}",
            (EFreePlaySort.MISS, { } record) when record.Miss > 0 || record.HighScore > 0 => $"{name}\n{record.Miss}",
            _ => "",
        };
    }

    /// <summary>The best play of the entry's chart of that difficulty; null when it has no such chart.</summary>
    public static CSaveFactory2.MapData? Record(CSongList.SongData song, EMapLevelName difficulty) =>
        song.GetMapByLevelName(difficulty) is { } chart ? CGlobalMgr.SaveMgr.saveData.Maps[chart.id] : null;
}
