/*
 * Builds the package with the track offers that apply when no others are sent. It reads the
 * offers, if the sources have them, keeps the permanent ones whose song the catalogue holds, and
 * stores them as one record. The song catalogue must be constructed first, since it decides which
 * songs count and supplies each chart's level name.
 */
namespace Velorin.ContentBuilder.Catalogues;

/// <summary>The track offers that hold when the event service sends none: its permanent ones.</summary>
internal static class TrackCatalogue
{
    private const string SourceFile = "events/tracks.json";

    public static void Build(Workshop workshop, SongCatalogue catalogue)
    {
        // Without the source file the package is still built, with an empty list.
        var offers = workshop.Sources.Exists(SourceFile) ? workshop.Sources.ReadJson<Source>(SourceFile, strict: false).Offers : [];
        // An offer for a song outside the catalogue is dropped silently, whereas an unknown chart
        // in a kept offer stops the build in ToMapInfo.
        var permanent = offers.Where(offer => offer.Type == CTrackList.TrackSongType.PERSIST && catalogue.All[offer.Song] is not null);
        workshop.NewPackage(CTrackList.PackageId, isBuiltIn: false, SourceFile).HoldRecord(new CTrackList
        {
            defaultTracks =
            [
                .. permanent.Select(offer => new CTrackList.TrackSongInfo
                {
                    songId = offer.Song,
                    trackType = offer.Type,
                    info = new() { maps = offer.Charts.ConvertAll(ToMapInfo) },
                }),
            ],
        });

        CTrackList.MapInfo ToMapInfo(Chart chart) => new()
        {
            mapid = chart.Map,
            levelName = (catalogue.All.getMapData(chart.Map) ?? throw workshop.Sources.UnknownId(SourceFile, chart.Map)).LevelName,
            price = chart.Price,
            unlocktype = chart.Lock,
            unlockreq = chart.Requirement,
        };
    }

    private sealed record Source(List<Offer> Offers);

    private sealed record Offer(string Song, CTrackList.TrackSongType Type, List<Chart> Charts);

    private sealed record Chart(string Map, int Price, string Lock = "", string Requirement = "");
}
