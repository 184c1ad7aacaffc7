/*
 * Copies two tables of offsets, keyed by id, into one record of a downloadable package. The song
 * catalogue must be complete beforehand, because ids are looked up in it.
 */
namespace Velorin.ContentBuilder.Catalogues;

/// <summary>The start offsets, in bars, that replace those of single charts or of whole songs.</summary>
internal static class Corrections
{
    private const string SourceFile = "catalogue/corrections.json";

    public static void Build(Workshop workshop, SongCatalogue catalogue)
    {
        var source = workshop.Sources.ReadJson<Source>(SourceFile);
        workshop.NewPackage(CMapCalibrationList.PackageId, isBuiltIn: false, SourceFile)
            .HoldRecord(new CMapCalibrationList { maps = Items(source.Maps), songs = Items(source.Songs) });

        // Runs while the record is being built, maps before songs, so the first unknown id throws
        // before the package is given any record.
        List<CMapCalibrationList.MapCalItem> Items(Dictionary<string, float> offsets) =>
        [
            .. offsets.Select(entry => catalogue.Knows(entry.Key)
                ? new CMapCalibrationList.MapCalItem { id = entry.Key, offset = entry.Value }
                : throw workshop.Sources.UnknownId(SourceFile, entry.Key)),
        ];
    }

    private sealed record Source(Dictionary<string, float> Maps, Dictionary<string, float> Songs);
}
