/*
 * Downloads the charts of a song and tells how far that has come. songDownload starts a routine
 * that fetches the charts one after another, checks the cache and asks the player about another
 * try after a failure. The ids in downloadingSongData mark the running routines, which blocks a
 * second start for the same song.
 */
using Velorin.Game.Content.AssetBundles;

namespace Velorin.Game.Content;

public sealed partial class AssetBundleManagerUI
{
    private readonly List<string> downloadingSongData = [];

    public delegate void DDownloadComplete(CSongList.SongData song, bool success);

    public bool IsSongDownloaded(CSongList.SongData song) => ChartIds(song).All(isCached);

    public bool IsSongDownloading(CSongList.SongData song) => downloadingSongData.Contains(song.id);

    /// <summary>Downloads the song's charts, asking after each failure. For a song already downloading no callback comes.</summary>
    public void songDownload(CSongList.SongData song, DDownloadComplete? callback)
    {
        if (!IsSongDownloading(song))
        {
            Run(DownloadSong(song, callback));
        }
    }

    /// <summary>From 0 to 1; each bundle of the song's charts and of what they depend on has the same weight.</summary>
    public float SongDownloadProgress(CSongList.SongData song)
    {
        // Built-in packages count as downloaded here, whereas Progress looks only at the bundle
        // cache and running downloads.
        if (IsSongDownloaded(song))
        {
            return 1;
        }

        var bundles = song.Maps.SelectMany(map => WithDependencies(map.id)).Distinct().ToList();
        // With four bundles, two cached, one half loaded and one not begun, this gives 0.25 + 0.25
        // + 0.125 + 0 = 0.625.
        return bundles.Sum(bundle => Progress(bundle) / bundles.Count);
    }

    private static float Progress(string bundle) =>
        AssetBundleManager.isCachedNoDependiceChecking(bundle) ? 1 : AssetBundleManager.DownloadProgress(bundle) ?? 0;

    private static IEnumerable<string> ChartIds(CSongList.SongData song)
    {
        // A wave-test song also needs the charts that its event names; without an event only its
        // own count.
        var course = song.IsWaveTest ? CGlobalMgr.EventMgr.getEventInfoBySongId(song.id) : null;
        return song.RegularMaps.Concat(song.ExtraMaps).Select(map => map.id).Concat(course?.info.maps.Select(map => map.mapid) ?? []);
    }

    private Steps DownloadSong(CSongList.SongData song, DDownloadComplete? callback)
    {
        downloadingSongData.Add(song.id);
        try
        {
            List<string> charts = [.. ChartIds(song)];
            bool success;
            bool retry = false;
            do
            {
                yield return Wait.For(FetchCharts(charts));
                // FetchCharts returns no result, so success is read from the cache.
                success = IsSongDownloaded(song);
                if (!success)
                {
                    yield return Prompt.Answer(CMultiLangMgr.getString("_error_download_fail"), yes => retry = yes);
                }
            }
            while (!success && retry);

            // The id is still listed here, so IsSongDownloading is true inside the callback.
            callback?.Invoke(song, success);
        }
        finally
        {
            // An id left behind would make songDownload ignore this song from then on.
            downloadingSongData.Remove(song.id);
        }
    }

    private static Steps FetchCharts(List<string> charts)
    {
        foreach (string id in charts)
        {
            yield return Wait.For(new CLoadPkgMgr.CLoadPkgAsynOp<CMapAsset>().getAsyn(id, autounload: true));
        }

        charts.ForEach(id => AssetBundleManager.UnloadAssetBundle(id.ToLowerInvariant(), unloadAll: false));
    }
}
