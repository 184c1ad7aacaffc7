using System.IO.Compression;
using System.Text;

namespace Velorin.Game.Online;

// The single attempts of the uploads: no login and no questions.
public sealed partial class CServer
{
    private const int RecordVersion = 2;
    private const int MapsPerFrame = 20;

    /// <param name="specificMapid">Null or empty for every chart that has been played.</param>
    public Steps VeUploadRecordInternal(Result rc, IReadOnlyList<string>? specificMapid, bool getRecord)
    {
        string? sender = Account.id;
        rc.err = null;
        var played = CSaveFactory2.MapList.Create();
        if (specificMapid is { Count: > 0 })
        {
            played.maps.AddRange(specificMapid.Select(id => CGlobalMgr.SaveMgr.saveData.Maps[id]));
        }
        else
        {
            foreach (var batch in CGlobalMgr.SaveMgr.saveData.Maps.maps.Chunk(MapsPerFrame).ToList())
            {
                played.maps.AddRange(batch.Where(map => map.HighScore > 0));
                yield return Wait.NextFrame;
            }
        }

        if (getRecord || played.Count > 0)
        {
            yield return Wait.For(Exchange<CSaveFactory2.MapList>(
                rc, sender, cb => vlr.UploadRecord(RecordVersion, Pack(played), getRecord, cb), UploadMerge.Records));
        }
    }

    public Steps VeUploadPlayerInfoInternal(Result rc, bool getRecord)
    {
        byte[] payload = Pack(PlayerInfoUploadClass.From(CGlobalMgr.SaveMgr.saveData.PlayerInfo));
        yield return Wait.For(Exchange<PlayerInfoUploadClass>(
            rc, Account.id, cb => vlr.UploadPlayerData(payload, getRecord, cb), UploadMerge.PlayerInfo));
    }

    private static byte[] Pack<T>(T record) => CStringExtension.Zip(WireJson.Write(record));

    /// <summary>Null when the bytes are not gzip of such a record, or unpack to more than a copy may hold.</summary>
    private static T? Unpack<T>(byte[] data)
        where T : class
    {
        try
        {
            using var gzip = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
            using var plain = new MemoryStream();
            var chunk = new byte[16 * 1024];
            for (int count; (count = gzip.Read(chunk)) > 0;)
            {
                // Read in chunks and checked as it grows, so that a small reply cannot unpack to all of memory.
                if (plain.Length + count > ReplyBounds.MaxUnpackedBytes)
                {
                    return null;
                }

                plain.Write(chunk, 0, count);
            }

            return WireJson.Read<T>(Encoding.UTF8.GetString(plain.GetBuffer(), 0, (int)plain.Length));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Sends an upload in the name of a user id, and merges the service's copy if one comes back.</summary>
    private static Steps Exchange<T>(
        Result rc, string? sender, Func<CVelorinServer.DUploadRecordResult, Routine> send, Func<T, CSaveFactory2.SaveData, bool> merge)
        where T : class
    {
        byte[]? reply = null;
        yield return Wait.For(Await(send(outcome => (rc.err, reply) = (outcome.err, outcome.data)), rc));
        var copy = reply is null ? null : Unpack<T>(reply);
        yield return Wait.NextFrame;

        // Tested in the very step of the merge, so that no other player's save can slip in between.
        if (!rc.IsError() && !string.IsNullOrEmpty(sender) && sender != Account.id)
        {
            rc.err = "Id not same";
        }

        if (rc.IsError() || reply is null)
        {
            yield break;
        }

        if (copy is null || !merge(copy, CGlobalMgr.SaveMgr.saveData))
        {
            rc.err = CWebServiceBase.ServerError;
            yield break;
        }

        CGlobalMgr.SaveMgr.Save();
        yield return Wait.NextFrame;
    }
}
