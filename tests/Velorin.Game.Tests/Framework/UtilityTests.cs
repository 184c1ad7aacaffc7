/*
 * Exercises the framework's small helpers one by one: string packing, enum parsing, the object
 * pool, the timeline, singletons, platform adapters, system helpers and the screen fit. They run
 * on an EngineRig, without the hub or a loaded game, by adding components to the current scene and
 * stepping time by hand. xUnit makes a new instance of the class for each test, so the rig is
 * fresh every time and Dispose ends it. The nested classes at the end are the smallest subclasses
 * that make the abstract helpers observable.
 */
namespace Velorin.Game.Tests.Framework;

public sealed class UtilityTests : IDisposable
{
    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheSmallFunctionsKeepTheirContracts()
    {
        Assert.Equal("星 and é", CStringExtension.Unzip(CStringExtension.Zip("星 and é")));
        // Text that was never zipped must raise an error and not come back as a string.
        Assert.Throws<InvalidDataException>(() => CStringExtension.Unzip("no gzip data"u8.ToArray()));
        string[] names = ["jp", "JP", "3"];
        // Names are matched by case, and a number does not pass as a name, so "JP" and "3" both
        // fall back to the given default.
        Assert.Equal([ELanguage.jp, ELanguage.en, ELanguage.en], names.Select(name => CEnum.ToEnum(name, ELanguage.en)));
        // All 1600 pairs from 1 to 40 are compared with the library's greatest common divisor,
        // including equal numbers, where only (1, 1) is coprime.
        Assert.All(
            from u in Enumerable.Range(1, 40) from v in Enumerable.Range(1, 40) select (u, v),
            pair => Assert.Equal(BigInteger.GreatestCommonDivisor(pair.u, pair.v).IsOne, CMath.coprime(pair.u, pair.v)));

        List<int> sorted = [];
        // 3 and 5 come twice, and both copies must be kept side by side.
        Array.ForEach([3, 5, 1, 4, 5, 0, 3], sorted.AddSorted);
        Assert.Equal([0, 1, 3, 3, 4, 5, 5], sorted);
    }

    [Fact]
    public void ThePoolHandsOutTheLongestIdleObjectAndGrowsOnlyWhenAllAreInUse()
    {
        var (made, preloads, spawns) = (0, 0, 0);
        var note = new Template("Note", root =>
        {
            made++;
            var pooled = root.Add<CObjectPoolObject>();
            pooled.m_preloadEvent += () => preloads++;
            pooled.m_spawnedEvent += () => spawns++;
        });
        var pool = Stage.Scene.Child("Pool").Add(new CObjectPool { m_prefab = [new("note", note, 2), new("bare", new("Bare", _ => { }))] });
        // The two objects are made up front, but the preload event is raised once for the pair.
        Assert.Equal((2, 1, 2), (made, preloads, pool.getPoolCount("note")));

        // Two are ready, so the third call has to make a new one, which raises the count of made
        // objects from 2 to 3.
        var (a, b, c) = (pool.getObject("note"), pool.getObject("note"), pool.getObject("note"));
        b.returnToPool();
        // Returning an object twice must not queue it twice, or two callers could later be handed
        // the same one. The count of 2 below is b once and a once.
        b.returnToPool();
        a.returnToPool();

        Assert.Equal((3, 3, 2), (made, spawns, pool.getPoolCount("note")));
        Assert.Equal((false, true), (a.Node.IsLive, c.Node.IsLive));
        // b went back before a, so it has been idle longer and comes out first.
        Assert.Equal([b, a], new[] { pool.getObject("note"), pool.getObject("note") });
        Assert.Throws<KeyNotFoundException>(() => pool.getObject("unknown"));
        // The "bare" template has no CObjectPoolObject. The pool is built with it all the same,
        // and the error comes when one is asked for.
        Assert.Throws<InvalidOperationException>(() => pool.getObject("bare"));
    }

    [Fact]
    public void ATimelineFinishesAWindowThatOneFrameJumpsOverAndThenRests()
    {
        var fold = Stage.Scene.Child("Fold").Add(new Fold { length = 0.3f, animateSpeed = 1 });
        _rig.Step(0.05);
        // The timer goes from 0.05 to 0.25 and skips the whole window from 0.1 to 0.2. The window
        // must still be reported once with t at 1, or the animation would stop short of its end.
        _rig.Step(0.2);
        Assert.Equal(1, fold.Progress);

        _rig.Step(0.2);
        _rig.Frames(10);
        // Three poses for three steps: once the timer has reached the length, the ten further
        // frames pose nothing.
        Assert.Equal((3, 0), (fold.Poses, fold.Closings));

        fold.animateSpeed = -1;
        _rig.Seconds(1);
        // Played backwards, the timeline passes its window down to 0 and then poses just once at
        // or below the start.
        Assert.Equal((0, 1), (fold.Progress, fold.Closings));

        fold.AnimateAt(0.15f, 1);
        // (0.15 - 0.1) / 0.1 = 0.5. AnimateAt shows that moment without moving the timer, which
        // stays at 0.
        Assert.Equal(0.5f, fold.Progress, 1e-4f);
        Assert.Equal(0, fold.timer);
    }

    [Fact]
    public void TheNewestSceneSingletonWinsAndTheFirstGlobalOneStays()
    {
        var (older, newer) = (Stage.Scene.Child("A").Add<Local>(), Stage.Scene.Child("B").Add<Local>());
        // The older one no longer is the instance, so its end must not clear the reference to the
        // newer one.
        older.DestroyNow();
        Assert.Same(newer.Node, Local.InstanceNode);
        newer.DestroyNow();
        Assert.Null(Local.g_instance);

        var first = Stage.Scene.Child("C").Add<Global>();
        // A second global one does not replace the first, and its removal leaves the first in
        // place. Only when the first is gone can another take over.
        Stage.Scene.Child("D").Add<Global>().DestroyNow();
        Assert.Same(first, Global.Instance);
        first.DestroyNow();
        Assert.Same(Stage.Scene.Child("E").Add<Global>(), Global.Instance);
    }

    [Fact]
    public void OneTimeAdaptersDoTheirWorkAndGoAway()
    {
        var (gpg, ios) = (PlatformSwitch.Platfrom.GPG, PlatformSwitch.Platfrom.IOS);
        var (ours, theirs, panel) = (Stage.Scene.Child("Ours"), Stage.Scene.Child("Theirs"), Stage.Scene.Child("Panel", 1, 2));
        var camera = panel.Add<Camera>();
        // Switched off beforehand, so that being live later shows that the adapter turned it on.
        ours.Active = false;
        panel.Add<DebugConsole>();
        panel.Add<CPixelPerfectCamera>();
        panel.Add(new CPlatfromObject(new(gpg, ours), new(ios, theirs), new(ios, null)));
        // Of the two entries for the running platform the first counts, giving 20 and not 30. Only
        // X is set; Y keeps its 2.
        panel.Add(new CPlatfromObjectPosition(new(ios, 10), new(gpg, 20), new(gpg, 30)));
        panel.Add(new CPlatfromObjectEnable(new(gpg, true), new(gpg, false), new(ios, true)));
        _rig.Frames();

        Assert.Equal((true, false), (ours.IsLive, theirs.IsAlive()));
        Assert.Equal((new Vector2(20, 2), false, 640), (panel.XY, panel.Active, camera.OrthographicSize));
        // The adapters take themselves off the node once they have run, so just the camera is
        // left.
        Assert.Equal([camera], panel.Components);
    }

    [Fact]
    public void TheSystemHelpersCollectHoldTheRotationAndCaptureTheScreen()
    {
        var helpers = Stage.Scene.Child("Helpers");
        helpers.Add<CAutoGC>();
        helpers.Add(new CAutoLandscape { Auto = false });
        _rig.Frames();
        // Read after the helpers' first frame, so that only a collection during the 60 frames
        // below counts.
        int collections = GC.CollectionCount(GC.MaxGeneration);
        Screen.TurnsToLandscapeLeft = true;
        _rig.Frames(60);
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > collections);
        Assert.False(Screen.TurnsToLandscapeLeft);

        Picture? capture = null;
        Screen.Resize(64, 36);
        _rig.Finish(CSystem.GetScreenCapture(png => capture = Picture.Decode(png)));
        Assert.Equal((64, 36), (capture!.Width, capture.Height));
    }

    [Fact]
    public void TheScreenFitKeepsTheDesignsShapeAndCoversTheRestWithStripsReachingPastTheEdge()
    {
        var camera = Stage.Scene.Child("Camera").Add(new Camera { Clear = ClearMode.Color, Background = Color.White });
        var fit = camera.Node.Add(new CScreenResCorrection());
        _rig.Frames();
        // The design is 1080 by 1920. At 1440 wide, 360 are left over, 180 on each side, so the
        // far strip begins at 180 + 1080 = 1260. It is given the full screen width instead of 180
        // and so runs past the edge. At 2400 high the strips are 240, and the far one begins at
        // 2160.
        foreach (var (width, height, screenCase, view, near, far, strip) in new (int, int, int, Rect, Rect, Rect, (int, int))[]
        {
            (1080, 1920, 0, new(0, 0, 1080, 1920), default, default, default),
            (1440, 1920, 1, new(180, 0, 1080, 1920), new(0, 0, 180, 1920), new(1260, 0, 1440, 1920), (1350, 960)),
            (1080, 2400, 2, new(0, 240, 1080, 1920), new(0, 0, 1080, 240), new(0, 2160, 1080, 2400), (540, 2280)),
        })
        {
            // A new size is taken up on the next tenth frame, not before.
            (int before, var strips) = (fit.screenCase, (fit.a, fit.b));
            Screen.Resize(width, height);
            while (Clock.Frame % 10 != 9)
            {
                _rig.Frames();
                Assert.Equal((before, strips), (fit.screenCase, (fit.a, fit.b)));
            }

            _rig.Frames();
            Assert.Equal((screenCase, view), (fit.screenCase, camera.PixelRect));
            var picture = Screen.Capture();
            Assert.Equal(Color.White, picture[width / 2, height / 2]);
            if (screenCase != 0)
            {
                Assert.Equal((near, far), (fit.a, fit.b));
                Assert.Equal(Color.Black, picture[strip.Item1, strip.Item2]);
            }
        }
    }

    private sealed class Local : CSingleton<Local>;

    private sealed class Global : CSingletonGlobal<Global>;

    private sealed class Fold : CAnim
    {
        public float Progress { get; private set; }

        public int Poses { get; private set; }

        public int Closings { get; private set; }

        protected override void OnUpdate() => AnimUpdate();

        protected override void Animate()
        {
            Poses++;
            // t belongs to the window that inside has just tested. Outside it the last progress is
            // kept.
            Progress = inside(0.1f, 0.2f) ? t : Progress;
            Closings += under(0) ? 1 : 0;
        }
    }
}
