namespace Velorin.Game.SongSelect;

/// <summary>Sorts a page's entries.</summary>
/// <param name="Key">What to sort by.</param>
/// <param name="Ascending">The direction, which the catalogue order that breaks ties follows too.</param>
/// <param name="Difficulty">Whose records the SCORE and MISS keys compare.</param>
public readonly record struct PageOrder(EFreePlaySort Key, bool Ascending, EMapLevelName Difficulty)
{
    /// <summary>Under the LEVEL key every chart becomes an entry of its own.</summary>
    public List<CSongList.SongData> Apply(IEnumerable<CSongList.SongData> entries, CSaveFactory2.MapList records)
    {
        var sorted = Key switch
        {
            EFreePlaySort.TITLE => By(entries, song => song.Name, StringComparer.CurrentCulture),
            EFreePlaySort.BPM => By(entries, song => song.BPM + song.Index * 0.001f),
            EFreePlaySort.GENRE => By(entries, song => song.GenreIndex),
            EFreePlaySort.LEVEL => By(entries.SelectMany(OnePerChart), song => song.Maps[0].level),
            EFreePlaySort.SCORE => ByRecord(entries, records, record => record.HighScore),
            EFreePlaySort.MISS => ByRecord(entries, records, record => record.Miss),
            _ => Ascending ? entries : entries.Reverse(),
        };
        return [.. sorted];
    }

    /// <summary>The event page goes by title whatever the key, with the wave tests last in either direction.</summary>
    public List<CSongList.SongData> ApplyToEvents(IEnumerable<CSongList.SongData> entries) =>
        [.. By(entries, song => song.Name, StringComparer.CurrentCulture).OrderBy(song => song.Type == CSongList.SongType.COURSE)];

    private static IEnumerable<CSongList.SongData> OnePerChart(CSongList.SongData song) =>
        song.Maps.Select(chart => PageList.Entry(song, [chart]));

    private IEnumerable<CSongList.SongData> ByRecord(
        IEnumerable<CSongList.SongData> entries, CSaveFactory2.MapList records, Func<CSaveFactory2.MapData, int> value)
    {
        var difficulty = Difficulty;
        int unplayedLast = Ascending ? int.MaxValue : -1;
        return By(entries, song =>
            song.GetMapByLevelName(difficulty) is { } chart && records[chart.id] is { HighScore: not 0 } record
                ? value(record)
                : unplayedLast);
    }

    private IEnumerable<CSongList.SongData> By<T>(
        IEnumerable<CSongList.SongData> entries, Func<CSongList.SongData, T> key, IComparer<T>? comparer = null) =>
        Ascending
            ? entries.OrderBy(key, comparer).ThenBy(song => song.Index)
            : entries.OrderByDescending(key, comparer).ThenByDescending(song => song.Index);
}
