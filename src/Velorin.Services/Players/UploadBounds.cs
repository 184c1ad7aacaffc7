namespace Velorin.Services.Players;

/// <summary>
/// The most that an upload may hold: what a real save can. Anything larger comes from no game, and is refused before it reaches
/// the one writer, where each record and entry costs every player's writes time.
/// </summary>
internal static class UploadBounds
{
    // A record takes some 100 bytes, and its masked map id, each character escaped, a few hundred more at most.
    private const int MaxRecordBytes = 1024;

    /// <summary>What a save's records may unpack to, so that a larger upload is refused before it has been read.</summary>
    public static int MaxRecordsBytes(ServiceData data) => Places(data) * MaxRecordBytes;

    /// <summary>A save holds one record a chart of the catalogue and one a wave test's course, each once.</summary>
    public static void CheckRecords(IReadOnlyCollection<ChartRecord?> records, ServiceData data)
    {
        int places = Places(data);
        var maps = new HashSet<string>(StringComparer.Ordinal);
        if (records.Count > places || records.Any(record => record is not null && !maps.Add(record.Map)))
        {
            throw RefusalException.Invalid("data");
        }
    }

    private static int Places(ServiceData data) => data.Catalogue.Songs.Sum(song => song.Maps.Count) + data.Schedule.WaveTests.Count;
}
