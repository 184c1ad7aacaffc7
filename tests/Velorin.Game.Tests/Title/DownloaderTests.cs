/*
 * Drives the title screen's downloads and cache clearing through a running game whose network the
 * tests control, and checks the messages, the requests made and the files on disk. Each scenario
 * test opens its own game at the title and answers the boxes in the order the game raises them,
 * because a later step can only reach what the earlier box uncovers. Choose walks to a button on
 * the data page and accepts its question, while Fail makes one bundle answer with a gateway error
 * until Intercept is set again. StubbornFiles wraps the host's file store so that clearing the
 * cache can be made to fail.
 */
using System.Net;

namespace Velorin.Game.Tests.Title;

public sealed class DownloaderTests
{
    private const string Essential = AssetBundleManagerUI.EssentialFailure;

    [Fact]
    public void NeighboursInALongListAreDownloadedFarApart()
    {
        // Each expected order is a walk by one constant step, modulo the length: 1 for five ids, 5
        // for six (0, 5, 4, 3, 2, 1) and 3 for ten (0, 3, 6, 9, 2, 5, 8, 1, 4, 7). The step shares
        // no factor with the length, so every id comes up exactly once.
        Assert.Equal("abcde", Spread("abcde"));
        Assert.Equal("afedcb", Spread("abcdef"));
        Assert.Equal("0369258147", Spread("0123456789"));

        static string Spread(string ids) => string.Concat(CStartUp_Downloader.Spread([.. ids.Select(id => $"{id}")]));
    }

    [Fact]
    public void ARefusalGivesTheTitleBackAndASecondPassAsksOnlyForWhatFailed()
    {
        using var game = Scenario.AtTitle();
        game.Tap("Start");
        game.Until(() => game.Message is not null);
        game.Seconds(0.8);
        game.Screenshot("title-download-question");
        game.Answer("_mess_confrim_download", "No");
        game.Answer("_error_confrim_download", "Ok");
        // Reaching the settings button shows that the title has come back after the refusal.
        game.WaitToReach("Settings");

        // Only this one bundle fails, so the size in the next question can be checked against a
        // known remainder.
        Fail(game, "_cover_ember");
        game.Tap("Start");
        game.Answer("_mess_confrim_download", "Yes");
        int mostAtOnce = 0;
        var downloader = Stage.Scene.GetBelow<CStartUp_Downloader>()!;
        // The condition is also the sampler: each evaluation keeps the highest thread count seen
        // so far, and the wait ends only when a download has been seen running and a message is
        // up.
        game.Until(() => (mostAtOnce = Math.Max(mostAtOnce, downloader.DownloadThread)) > 0 && game.Message is not null);
        Assert.Equal(CStartUp_Downloader.MaxDownloadThread, mostAtOnce);
        // The leading space matters: without it a larger remainder such as 10.4 MB would pass too.
        Assert.Contains(" 0.4 MB", game.Message);

        // The network has to work again before the second Yes, or the retry would meet the same
        // failure.
        game.Network.Intercept = null;
        game.Answer("_mess_confrim_download", "Yes");
        game.Until(() => CGlobalMgr.get.page == CGlobalMgr.Page.FREE_PLAY);
    }

    [Fact]
    public void DownloadingEverythingGivesUpWithoutANetworkAndClearingReportsWhenItIsDone()
    {
        using var game = Scenario.AtTitle();
        game.Network.IsDown = true;
        Choose(game, "Download", "_mess_download_alldata");
        game.Answer(Essential, "Ok");

        game.Network.IsDown = false;
        Fail(game, "_map_ember_hard");
        Choose(game, "Download", "_mess_download_alldata");
        game.Answer(Essential, "Ok");
        // Exactly five requests for the failing bundle, counted over the whole run so far. The
        // check must stay ahead of the next download, which asks for the same bundle again.
        Assert.Equal(5, game.Network.Paths.Count(path => path.EndsWith("_map_ember_hard")));
        game.WaitToReach("Start");
        Assert.Null(game.Message);

        game.Network.Intercept = null;
        Choose(game, "Download", "_mess_download_alldata");
        game.Answer("_mess_download_complete", "Ok");
        Assert.All(CSongList.songList!.Songs, song => Assert.True(CGlobalMgr.AssetBundleManagerUI.IsSongDownloaded(song)));

        Choose(game, "Delete", "_mess_clear_alldata");
        // The message is only waited for, not answered, so the folder check below runs while the
        // box is still up: completion may not be reported before the folder is gone.
        game.Until(() => game.Message == CMultiLangMgr.getString("_mess_clear_complete"));
        Assert.False(Directory.Exists(Path.Combine(game.DataFolder, DownloadCache.Folder)));
    }

    [Fact]
    public void ACacheThatCannotBeClearedIsTriedFiveTimesAndThenReportedWithoutTheWaitBox()
    {
        StubbornFiles? files = null;
        // The lambda runs when the scenario builds its host, and also stores the wrapper in the
        // local variable so that the test can read its counter afterwards.
        using var game = new Scenario(host: host => host with { Files = files = new StubbornFiles(host.Files) }).OpenTitle();
        Choose(game, "Download", "_mess_download_alldata");
        game.Answer("_mess_download_complete", "Ok");

        Choose(game, "Delete", "_mess_clear_alldata");
        game.Answer("_error_clear_fail", "Ok");
        game.WaitUntilGone("MessageBox");
        Assert.Equal(5, files!.RefusedDeletes);
        Assert.True(Directory.Exists(Path.Combine(game.DataFolder, DownloadCache.Folder)));
        Assert.False(CGlobalMgr.AssetBundleManagerUI.IsSettled);
    }

    [Fact]
    public void AnAvatarThatNamesNoTemplateIsPassedOver()
    {
        using var game = Scenario.AtTitle();
        Choose(game, "Download", "_mess_download_alldata");
        game.Answer("_mess_download_complete", "Ok");
        // Changed only after everything has been downloaded, so nothing but this avatar could add
        // an entry to the missing list.
        CAvatorList.g_avatorList!.avators[0].prefabId = "";

        List<string> missing = [];
        game.Finish(CStartUp_Downloader.FindMissing(all: true, missing));

        Assert.Empty(missing);
    }

    private static void Choose(Scenario game, string button, string question)
    {
        // Settings is tapped only from the title state. A second call made while the settings are
        // still open goes straight to the tab.
        if (CStartScene_Mgr.Instance.SceneState == EStartSceneState.TITLE)
        {
            game.Tap("Settings");
        }

        game.Tap("Tabs/Data");
        game.Tap($"DataPage/{button}");
        game.Answer(question, "Yes");
    }

    /// <summary>
    /// Matches the end of the request path and passes other requests on through send. It replaces
    /// any earlier Intercept and stays in force until that is assigned again.
    /// </summary>
    private static void Fail(Scenario game, string bundle) => game.Network.Intercept = (request, send, _) =>
        request.RequestUri!.AbsolutePath.EndsWith(bundle) ? Task.FromResult(new HttpResponseMessage(HttpStatusCode.BadGateway)) : send();

    /// <summary>Files as on disk, but the download cache refuses to be deleted, as when another program holds it.</summary>
    private sealed class StubbornFiles(IFileStore files) : IFileStore
    {
        public int RefusedDeletes { get; private set; }

        public bool Exists(string path) => files.Exists(path);

        public byte[] Read(string path) => files.Read(path);

        public Stream OpenRead(string path) => files.OpenRead(path);

        public void Write(string path, ReadOnlySpan<byte> content) => files.Write(path, content);

        public void Move(string from, string to) => files.Move(from, to);

        public void Delete(string path)
        {
            // Only the cache folder itself is refused; deleting any other path goes through. The
            // count rises before the throw, so each refused attempt is included.
            if (path == DownloadCache.Folder)
            {
                RefusedDeletes++;
                throw new IOException("The folder is in use.");
            }

            files.Delete(path);
        }

        public IReadOnlyList<string> List(string folder) => files.List(folder);

        public DateTime LastWriteUtc(string path) => files.LastWriteUtc(path);

        public string FullPath(string path) => files.FullPath(path);
    }
}
