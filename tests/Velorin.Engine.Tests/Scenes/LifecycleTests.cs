/*
 * Checks when nodes and components wake, first run, update and die, and how scene changes, frame
 * timing and parent transforms behave. The EngineRig field sets up the engine for a test and
 * Dispose takes it down, while the tests reach the engine through static members such as Stage,
 * Clock and App. Witness components write their callbacks into the shared _calls list, so
 * comparing one string checks both order and count.
 */
namespace Velorin.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly EngineRig _rig = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ATemplateWakesOnlyWhenWholeAndDiesAtTheEndOfTheFrame()
    {
        // "built" must head the log although it is added after both witnesses, which proves that
        // nothing wakes while the build callback still runs.
        var template = new Template("Pair", root =>
        {
            root.Add(new Witness("a", _calls));
            root.Child("Inner").Add(new Witness("b", _calls));
            _calls.Add("built");
        });

        var pair = template.Instantiate();
        _rig.Frames();
        // Destroy leaves the pair alive for now: it gets one more update in the next frame, is
        // then disabled parent first and destroyed child first, and the second of the two frames
        // adds nothing to the log.
        pair.Destroy();
        Assert.True(pair.IsAlive());
        _rig.Frames(2);

        Assert.False(pair.IsAlive());
        Assert.Equal(
            "built, a wake, a enable, b wake, b enable, a first, b first, a update, b update, a update, b update, "
            + "a disable, b disable, b destroy, a destroy",
            string.Join(", ", _calls));
    }

    [Fact]
    public void ANodeThatWasActiveOnlyForAMomentHasNoFirstRun()
    {
        var node = Stage.Scene.Adopt(new Node("Blink") { Active = false });
        node.Add(new Witness("a", _calls));
        node.Active = true;
        // Wake, enable and disable follow the switch at once, but the first run waits for a frame,
        // and by then the node is inactive again.
        node.Active = false;
        _rig.Frames(2);

        Assert.Equal(["a wake", "a enable", "a disable"], _calls);
    }

    [Fact]
    public void ALoadReplacesAllButKeptNodes()
    {
        var kept = Stage.Scene.Child("Kept one", x: 5);
        var left = Stage.Scene.Child("Left behind");
        Stage.Keep(kept);
        Stage.Register("Next", scene => scene.Child("Newcomer"));

        var load = Stage.Load("Next");
        _rig.Until(() => load.IsDone);

        Assert.False(left.IsAlive());
        Assert.Equal(5, Stage.Find("Kept one")!.WorldPosition.X);
        Assert.NotNull(Stage.Find("Newcomer"));
    }

    [Fact]
    public void ASceneBuiltAheadWakesOnlyOnStageAndIsDroppedWhenAnotherComes()
    {
        var built = new List<Node>();
        Stage.Register("Ahead", scene => built.Add(scene.Child("Early").Add(new Witness("a", _calls)).Node));
        Stage.Register("Other", scene => scene.Child("Else"));

        Stage.BuildAhead("Ahead");
        _rig.Frames(2);
        Assert.Empty(_calls);
        Assert.Null(Stage.Find("Early"));

        Stage.Open("Ahead");
        _rig.Frames();
        // A count of 1 shows that Open took the nodes already built instead of calling the builder
        // a second time.
        Assert.Equal((1, built[0]), (built.Count, Stage.Find("Early")));
        Assert.Equal("a wake, a enable, a first, a update", string.Join(", ", _calls));

        // One built ahead for a scene that did not come goes with the next change, and the scene is then built anew.
        Stage.BuildAhead("Ahead");
        Stage.Open("Other");
        Stage.Open("Ahead");
        // The builds are the one opened first, the one that "Other" dropped, and the one made by
        // the last Open. No frame runs in between, so Open has to change the scene before it
        // returns.
        Assert.Equal(3, built.Count);
        Assert.False(built[1].IsAlive());
        Assert.Same(built[2], Stage.Find("Early"));
    }

    [Fact]
    public void WhatASceneBuiltAheadWillShowIsPreparedBeforeAnyOfItWakes()
    {
        // Only frames that are drawn would wait for it.
        Graphics.SkipsFrames = false;
        Stage.Register("Ahead", scene => scene.Child("Early").Add(new Witness("a", _calls)).Node.Child("Inner").Add(new Witness("b", _calls)));

        Stage.BuildAhead("Ahead");
        Assert.Equal("a prepare, b prepare", string.Join(", ", _calls));
        Stage.Open("Ahead");
        _rig.Frames();
        Assert.Equal("a prepare, b prepare, a wake, a enable, b wake, b enable, a first, b first, a update, b update", string.Join(", ", _calls));
    }

    [Fact]
    public void TheFirstFrameLastsOneFrameHoweverLongTheProgramTookToStart()
    {
        _rig.Time.Advance(3);
        // The three seconds passed before this call must not reach Clock.Delta; from the second
        // frame on, the delta is the time that really went by.
        FrameLoop.BeginFrames();
        FrameLoop.RunFrame();
        Assert.Equal(1.0 / App.TargetFrameRate, Clock.Delta, 1e-6);
        _rig.Step(0.1);
        Assert.Equal(0.1, Clock.Delta, 1e-6);
    }

    [Fact]
    public void WhatWaitsForAFrameToBeShownRunsOnceTheHostHasShownIt()
    {
        var shown = new List<int>();
        App.OnceShown(() =>
        {
            shown.Add(Clock.Frame);
            // Asked for from inside a callback, this must wait for the next shown frame rather
            // than run in the same pass, hence first + 1 below.
            App.OnceShown(() => shown.Add(Clock.Frame));
        });

        FrameLoop.RunFrame();
        Assert.Empty(shown);
        FrameLoop.FrameShown();
        int first = Clock.Frame;
        Assert.Equal([first], shown);
        _rig.Frames(2);
        Assert.Equal([first, first + 1], shown);
    }

    [Fact]
    public void WorldTransformsFollowEveryAncestor()
    {
        // The hand starts at 100 + 10 = 110. Scaling by 2 makes its offset (20, 0) and the quarter
        // turn makes that (0, 20), so it ends at (100, 20). Reading the position before the change
        // also lets the second check catch a stale result.
        var arm = Stage.Scene.Child("Arm", 100, 0);
        var hand = arm.Child("Elbow").Child("Hand", 10, 0);
        Assert.Equal(110, hand.WorldPosition.X);

        (arm.Angle, arm.Scale) = (90, 2);

        Assert.True(Vector3.Distance(new(100, 20, 0), hand.WorldPosition) < 1e-3);
        Assert.True(Vector3.Distance(new(10, 20, 30), MathX.ToEuler(MathX.Euler(new(10, 20, 30)))) < 1e-3);
    }

    /// <summary>
    /// The prepare entry depends on Graphics.SkipsFrames: the test that leaves the rig's setting
    /// alone expects an empty log after BuildAhead.
    /// </summary>
    private sealed class Witness(string name, List<string> calls) : Component, IPreparesAhead
    {
        public void PrepareAhead() => calls.Add($"{name} prepare");

        protected override void OnWake() => calls.Add($"{name} wake");

        protected override void OnEnable() => calls.Add($"{name} enable");

        protected override void OnFirstRun() => calls.Add($"{name} first");

        protected override void OnUpdate() => calls.Add($"{name} update");

        protected override void OnDisable() => calls.Add($"{name} disable");

        protected override void OnDestroy() => calls.Add($"{name} destroy");
    }
}
