/*
 * Downloads packages side by side. DownloadAll starts one DownloadAssetBundle routine for each id
 * in the order that Spread gives, holds back while eight are running, and ends when the dictionary
 * of running routines is empty. A package that fails does not stop the others: it sets
 * downloadError, which Fetch reads once all are done.
 */
using Velorin.Game.Content.AssetBundles;

namespace Velorin.Game.Framework;

public sealed partial class CStartUp_Downloader
{
    public const int MaxDownloadThread = 8;

    private const int LongestUnspread = 5;
    private const int BundlesBetweenSweeps = 5;
    private const float SecondsAfterLastStart = 2;

    private readonly Dictionary<string, Routine> downloadThread = [];
    private bool downloadError;
    /// <summary>
    /// Tested before it is lowered, so the first sweep comes with the sixth package and the next
    /// ones with every sixth after it.
    /// </summary>
    private int countToUnload = BundlesBetweenSweeps;

    /// <summary>The downloads that are running.</summary>
    public int DownloadThread { get; private set; }

    /// <summary>Moves neighbours far apart, so that large and small packages mix and the bar moves evenly.</summary>
    public static string[] Spread(IReadOnlyList<string> ids)
    {
        int count = ids.Count;
        // A stride that shares no factor with the count reaches each place exactly once. For 10
        // ids it is 7, and the first four go to places 0, 7, 4 and 1.
        int stride = count <= LongestUnspread ? 1 : Enumerable.Range(count / 2, count).First(factor => CMath.coprime(factor, count));
        string[] spread = new string[count];
        for (int place = 0; place < count; place++)
        {
            spread[(long)place * stride % count] = ids[place];
        }

        return spread;
    }

    public Steps DownloadAssetBundle(string id)
    {
        DownloadThread++;
        var load = new CLoadPkgMgr.CLoadPkgAsynOp<Asset>();
        yield return Wait.For(load.getAsyn(id, autounload: true));
        // A package that loaded but is not in the cache gets one more try.
        if (load.obj is not null && !Manager.isCached(id))
        {
            yield return Wait.For(load.getAsyn(id, autounload: true));
        }

        if (load.obj is null || !Manager.isCached(id))
        {
            Log.Info($"{id} was not downloaded. {AssetBundleManager.DownloadError(id.ToLowerInvariant())}");
            downloadError = true;
        }

        if (countToUnload-- == 0)
        {
            countToUnload = BundlesBetweenSweeps;
            yield return Resources.ReleaseUnused();
        }

        // Failed packages are counted too, so the bar still reaches its end.
        CountOneDone();
        DownloadThread--;
        downloadThread.Remove(id);
    }

    /// <summary>The ids are distinct, and a pass ends only when all of its downloads have.</summary>
    private Steps DownloadAll(List<string> ids)
    {
        downloadError = false;
        foreach (string id in Spread(ids))
        {
            downloadThread[id] = Run(DownloadAssetBundle(id));
            yield return Wait.While(() => DownloadThread >= MaxDownloadThread);
        }

        yield return Wait.Seconds(SecondsAfterLastStart);
        yield return Wait.While(() => downloadThread.Count > 0);
    }
}
