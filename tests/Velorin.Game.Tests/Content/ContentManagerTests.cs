/*
 * Checks how content bundles are fetched, verified, cached and released, from the manifest to a
 * loaded chart. The loads go through Load, which runs the loader to its end and hands back the
 * object, or null after a failure. Failures are staged by Network.Intercept, which stands between
 * a request and the service, and Network.Paths tells afterwards what was requested. A test clears
 * the intercept before the try that is meant to succeed.
 */
using Velorin.Game.Content.AssetBundles;
using Velorin.Game.Tests.Online;
using Velorin.Testing.Isolation;

namespace Velorin.Game.Tests.Content;

public sealed class ContentManagerTests
{
    private const string Chart = "_map_ember_hard";

    private static AssetBundleManagerUI Manager => CGlobalMgr.AssetBundleManagerUI;

    [Fact]
    public void AChartComesOverHttpAndAfterARestartFromTheCacheWithTheServicesDown()
    {
        using var folder = new TempFolder();
        // The first run has a process of its own, so that no static state reaches the second and
        // the folder is the only link. The static lambda captures nothing and gets the path as its
        // argument.
        FreshProcess.Run(folder.Path, static data =>
        {
            using var first = new Scenario(data);
            Scenario.InScene(first, _ => { });
            Assert.NotEmpty(Load<CMapAsset>(first, Chart)!.m_notes.m_notes);
        });

        using var game = new Scenario(folder.Path);
        Scenario.InScene(game, _ => { });
        // Stopped only once the scene is up and before the load, which leaves the cache as the
        // chart's one source.
        game.StopServices();
        var chart = Load<CMapAsset>(game, Chart);
        Assert.NotEmpty(chart!.m_notes.m_notes);
        Assert.DoesNotContain(game.Network.Paths, path => path.EndsWith(Chart));
    }

    [Theory]
    [InlineData("altered")]
    [InlineData("cut off")]
    public void ADamagedDownloadIsRefusedAndTheNextTryFetchesItAgain(string damage)
    {
        using var game = Scenario.WithoutScenes();
        game.Finish(Manager.Initialize());
        game.Network.Intercept = async (request, send, _) =>
        {
            var reply = await send();
            // The manifest and the other bundles pass unchanged, so that a failure can come only
            // from the chart.
            if (!request.RequestUri!.AbsolutePath.EndsWith(Chart))
            {
                return reply;
            }

            byte[] body = await reply.Content.ReadAsByteArrayAsync();
            // Of 9 bytes, "altered" inverts byte 4 and keeps the length, while "cut off" keeps the
            // first 3. The first case can therefore not be noticed by the length.
            body = damage == "altered" ? [.. body.Select((b, i) => i == body.Length / 2 ? (byte)~b : b)] : body[..(body.Length / 3)];
            // The status defaults to OK, so the refusal has to come from the body.
            return new HttpResponseMessage { Content = new ByteArrayContent(body) };
        };

        Assert.Null(Load<CMapAsset>(game, Chart));
        Assert.False(Manager.isCached(Chart));

        game.Network.Intercept = null;
        Assert.NotNull(Load<CMapAsset>(game, Chart));
        Assert.True(Manager.isCached(Chart));
        // One request for the damaged body and one for the good one.
        Assert.Equal(2, game.Network.Paths.Count(path => path.EndsWith(Chart)));
    }

    [Fact]
    public void AChartWhoseSongFailsToComeEndsWithThatFailureAndLoadsOnTheNextTry()
    {
        using var game = Scenario.WithoutScenes();
        game.Finish(Manager.Initialize());
        // The interception below only matters while the chart depends on this audio.
        Assert.Contains("_audio_ember", AssetBundleManager.DependenciesOf(Chart));
        game.Network.Intercept = (request, send, _) => request.RequestUri!.AbsolutePath.EndsWith("_audio_ember")
            ? Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.BadGateway))
            : send();

        Assert.Null(Load<CMapAsset>(game, Chart));
        Assert.Null(AssetBundleManager.DownloadProgress("_audio_ember"));

        game.Network.Intercept = null;
        Assert.NotNull(Load<CMapAsset>(game, Chart));
    }

    [Fact]
    public void ForgettingTheVersionClosesEveryBundleWhateverItsCount()
    {
        using var game = Scenario.WithoutScenes();
        // Two loads that keep their references bring the count to at least 2, so that closing just
        // one reference would not reach 0.
        Load<CMapAsset>(game, Chart, autounload: false);
        Load<CMapAsset>(game, Chart, autounload: false);
        Assert.True(AssetBundleManager.ReferenceCount(Chart) >= 2);

        Manager.ReCache();
        Assert.Equal(0, AssetBundleManager.ReferenceCount(Chart));
        Assert.False(AssetBundleManager.IsCacheInUse);
        Assert.False(Manager.IsSettled);
    }

    [Fact]
    public void AManifestThatFailsToComeSettlesNothingEvenWithAnOldOneHeld()
    {
        using var game = Scenario.WithoutScenes();
        game.Finish(Manager.Initialize());
        string version = Manager.versionCode;
        Manager.ReCache();
        // With a manifest left in the cache, the forged reply might never be asked for.
        DownloadCache.Clear();

        game.Network.Forge("/Android/Android", "not a manifest");
        // Started without waiting, because the attempt ends only after the message box below is
        // answered.
        var attempt = CGlobalMgr.get.Run(Manager.InitializeOnce());
        game.Answer(AssetBundleManagerUI.EssentialFailure, "Ok");
        game.Until(() => attempt.IsDone);
        Assert.False(Manager.IsSettled);
        Assert.Equal("", Manager.versionCode);

        game.Network.Intercept = null;
        game.Finish(Manager.Initialize());
        Assert.Equal(version, Manager.versionCode);
    }

    [Fact]
    public void ASongsProgressWeighsEveryChartRecordAndWhatItNeedsAlikeAndASharedBundleOnce()
    {
        using var game = Scenario.WithoutScenes();
        game.Finish(Manager.Initialize());
        game.Finish(CSongList.LoadAsync());
        var ember = CSongList.songList!.Songs.Single(song => song.Maps.Any(map => map.id == Chart));
        Assert.Equal(["_audio_ember"], ember.Maps.SelectMany(map => AssetBundleManager.DependenciesOf(map.id)).Distinct());

        // Three chart records of which two are on offer: four bundles, with the song's audio, and the hard chart brings two.
        var song = new CSongList.SongData { id = ember.id, Maps = [.. ember.Maps.Take(2), ember[Chart]!] };
        // Drops the first record, which leaves the two charts that are loaded below.
        song.RegularMaps = song.Maps[1..];
        Assert.Equal(0, Manager.SongDownloadProgress(song));
        Load<CMapAsset>(game, Chart);
        Assert.Equal(0.5f, Manager.SongDownloadProgress(song), 1e-6f);
        Load<CMapAsset>(game, song.Maps[1].id);
        Assert.Equal(1, Manager.SongDownloadProgress(song));
    }

    [Fact]
    public void OfflineTheCheckForNewContentAnswersNo()
    {
        using var game = Scenario.WithoutScenes();
        game.Finish(Manager.Initialize());
        game.Step(120);
        game.Network.IsDown = true;

        // Null stands for no answer yet, which keeps a missing callback apart from a no.
        bool? answer = null;
        Manager.CheckCacheNeedRecache(needed => answer = needed);
        game.Until(() => answer is not null);
        Assert.False(answer);
    }

    private static T? Load<T>(Scenario game, string id, bool autounload = true)
        where T : Asset
    {
        var load = new CLoadPkgMgr.CLoadPkgAsynOp<T>();
        game.Finish(load.getAsyn(id, autounload));
        return load.obj;
    }
}
