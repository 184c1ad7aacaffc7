/*
 * Runs one attempt to fetch the content that the device lacks. RunPass initialises the manager,
 * loads the song and avatar lists, lets FindMissing collect the absent packages and loads the
 * fixed catalogues that are cached. If anything is left, it may ask the player before Fetch gets
 * the other catalogues and then the packages. The steps return no result but share _outcome,
 * current and totalAsset, so two passes must not overlap.
 */
namespace Velorin.Game.Framework;

public sealed partial class CStartUp_Downloader
{
    private const float MegabytesPerPackage = 0.4f;
    private const int EntriesPerSlice = 100;
    /// <summary>
    /// This is 30 microseconds. It is compared only once in 100 entries, so a slice can run longer.
    /// </summary>
    private const double SliceSeconds = 0.03e-3;

    private static readonly (string Id, Func<Steps> Load)[] FixedCatalogues =
    [
        (CSongRef.PackageId, CSongRef.LoadAsync),
        (CSongPackageList.PackageId, CSongPackageList.LoadAsync),
        (CMapCalibrationList.PackageId, CMapCalibrationList.LoadAsync),
        (CTrackList.PackageId, CTrackList.LoadAsync),
    ];

    private Outcome _outcome;

    /// <summary>How the last pass ended.</summary>
    private enum Outcome
    {
        Complete,
        Refused,
        PackagesMissing,
        CatalogueMissing,

        /// <summary>The player has closed the box that says that the download failed.</summary>
        FailureShown,
    }

    /// <summary>The packages to fetch in this pass.</summary>
    public int totalAsset { get; private set; }

    /// <summary>The packages of this pass that are done with.</summary>
    public int current { get; private set; }

    /// <summary>Adds to <paramref name="missing"/> the packages that are not on the device: avatar templates, covers, previews and, with <paramref name="all"/>, charts.</summary>
    public static Steps FindMissing(bool all, List<string> missing)
    {
        int walked = 0;
        double sliceStart = Clock.Monotonic;
        // The song and avatar lists must be loaded before this runs; RunPass checks both for null
        // first.
        var songs = CSongList.songList!.Songs;
        yield return Wait.For(Walk(CAvatorList.g_avatorList!.avators.Select(avatar => avatar.prefabId)));
        yield return Resources.ReleaseUnused();
        yield return Wait.For(Walk(songs.SelectMany(song => new[] { song.Cover.id, song.PreviewAudio.id })));
        yield return Resources.ReleaseUnused();
        if (all)
        {
            // A course's record names no package: its charts are those of other songs.
            yield return Wait.For(Walk(songs.Where(song => !song.IsWaveTest).SelectMany(song => song.Maps).Select(map => map.id)));
        }

        Steps Walk(IEnumerable<string> ids)
        {
            foreach (string id in ids)
            {
                // The count and the slice carry on from one walk to the next, so short lists can
                // share a frame.
                if (walked++ % EntriesPerSlice == 0 && Clock.Monotonic - sliceStart > SliceSeconds)
                {
                    yield return Wait.NextFrame;
                    sliceStart = Clock.Monotonic;
                }

                // Skips empty ids and keeps the list distinct, which DownloadAll relies on because
                // it files its routines by id.
                if (!string.IsNullOrEmpty(id) && !missing.Contains(id) && !Manager.isCached(id))
                {
                    missing.Add(id);
                }
            }
        }
    }

    /// <summary>One attempt to get everything; it leaves its result in <see cref="_outcome"/>.</summary>
    private Steps RunPass(bool all, bool asksFirst)
    {
        ShowStatus("_mess_checking_server_version");
        // Each stage first sets the outcome that holds if the pass stops there, so a plain yield
        // break leaves the right reason behind.
        _outcome = Outcome.FailureShown;
        yield return Wait.For(Manager.InitializeOnce());
        if (!Manager.IsSettled)
        {
            yield break;
        }

        _outcome = Outcome.CatalogueMissing;
        yield return Wait.For(CSongList.LoadAsync());
        yield return Wait.For(CAvatorList.LoadAsync());
        if (CSongList.songList is null || CAvatorList.g_avatorList is null)
        {
            yield break;
        }

        ShowStatus("_mess_check_file");
        List<string> packages = [];
        yield return Wait.For(FindMissing(all, packages));
        // ToLookup runs at once, so what counts as missing is settled here and the total agrees
        // with what Fetch loads later. Catalogues already on the device are loaded now, even if
        // the player then declines the download.
        var catalogues = FixedCatalogues.ToLookup(catalogue => Manager.isCached(catalogue.Id), catalogue => catalogue.Load);
        foreach (var load in catalogues[true])
        {
            yield return Wait.For(load());
        }

        (current, totalAsset) = (0, packages.Count + catalogues[false].Count());
        _outcome = Outcome.Complete;
        // With nothing missing, the pass ends as Complete without a question or a fetch.
        if (totalAsset > 0 && asksFirst)
        {
            yield return Wait.For(AskToDownload());
        }

        if (totalAsset > 0 && _outcome != Outcome.Refused)
        {
            yield return Wait.For(Fetch(catalogues[false], packages));
        }
    }

    private Steps AskToDownload()
    {
        // The size is an estimate from the count alone: 31 items give 12.4.
        string question = CMultiLangMgr.Format("_mess_confrim_download", totalAsset * MegabytesPerPackage);
        // A yes keeps the Complete that RunPass has set.
        yield return Prompt.Answer(question, yes => _outcome = yes ? _outcome : Outcome.Refused);
        if (_outcome == Outcome.Refused)
        {
            yield return Prompt.Read("_error_confrim_download");
        }
    }

    private Steps Fetch(IEnumerable<Func<Steps>> catalogues, List<string> packages)
    {
        ShowStatus("_mess_downloading");
        _loadingBar.Node.Active = true;
        // RunPass comes here only with a total above zero, so the fraction has a divisor.
        _loadingBar.setFraction(current, totalAsset);
        foreach (var load in catalogues)
        {
            yield return Wait.For(load());
            CountOneDone();
        }

        // Without these lists the pass ends before any package is started.
        if (CSongList.songList is null || CSongRef.songRef is null || CSongPackageList.g_packageList is null ||
            CMapCalibrationList.List is null)
        {
            _outcome = Outcome.CatalogueMissing;
            yield break;
        }

        yield return Wait.For(DownloadAll(packages));
        _outcome = downloadError ? Outcome.PackagesMissing : Outcome.Complete;
    }

    /// <summary>
    /// Catalogues and packages count towards the same total, so both Fetch and DownloadAssetBundle
    /// call this once for each item.
    /// </summary>
    private void CountOneDone() => _loadingBar.setFraction(++current, totalAsset);
}
