using Velorin.Game.Events;

namespace Velorin.Game.SongSelect;

/// <summary>Which songs a page lists. Every entry is a copy of a catalogue song that holds only the charts on offer.</summary>
public static class PageList
{
    /// <summary>The regular or the extra page, in catalogue order.</summary>
    public static List<CSongList.SongData> OfCatalogue(CSongList.SongList catalogue, EFreePlayPage page) =>
    [
        .. catalogue.Songs
            .Where(song => song.Type != CSongList.SongType.COURSE)
            .Select(song => Entry(song, Offered(song, page == EFreePlayPage.EXTRA ? song.ExtraMaps : song.RegularMaps)))
            .Where(HasCharts),
    ];

    /// <summary>One entry for each event. Songs and charts that the catalogue does not know are left out.</summary>
    public static List<CSongList.SongData> OfEvents(CSongList.SongList catalogue, IEnumerable<CEventManager.EventItem> events) =>
    [
        .. from item in events
           let song = catalogue[item.info.songid]
           where song is not null
           let entry = Entry(song, item.info.maps.Select(map => catalogue.getMapData(map.mapid)).OfType<CSongList.MapData>())
           where HasCharts(entry)
           select entry,
    ];

    public static CSongList.SongData Entry(CSongList.SongData song, IEnumerable<CSongList.MapData> charts)
    {
        var entry = song.Clone();
        entry.Maps = [.. charts];
        return entry;
    }

    private static bool HasCharts(CSongList.SongData entry) => entry.Maps.Count > 0;

    private static IEnumerable<CSongList.MapData> Offered(CSongList.SongData song, List<CSongList.MapData> charts) =>
        song.Type is CSongList.SongType.FREE or CSongList.SongType.PURCHASE || CPlayerInfo.checkSongAvailable(song)
            ? charts
            : charts.Where(CPlayerInfo.checkMapAvailable);
}
