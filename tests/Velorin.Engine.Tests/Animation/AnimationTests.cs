/*
 * Covers curves, clip events, the animator's layers and tweens, on one node in a scene driven by
 * EngineRig. Time moves only when a test calls the rig, with Seconds, Frames or a single long
 * Step, so values can be worked out exactly. Callbacks write numbers into the shared _events list,
 * whose order shows what ran and how often.
 */
namespace Velorin.Engine.Tests.Animation;

public sealed class AnimationTests : IDisposable
{
    /// <summary>
    /// Must stay ahead of _node: field initialisers run in order, and the next one asks Stage for
    /// its scene.
    /// </summary>
    private readonly EngineRig _rig = new();
    private readonly Node _node = Stage.Scene.Child("Subject");
    private readonly List<int> _events = [];

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0.5f, 3)]
    [InlineData(1.5f, 5.5f)]
    [InlineData(2.9f, 10)]
    [InlineData(3, 0)]
    public void ACurveEasesIntoEachKeyAndHoldsItsEnds(float time, float value) =>
        Assert.Equal(value, new Curve((0, 2), (1, 4), (2, 10, Ease.InQuad), (3, 0, Ease.Step)).Evaluate(time), 0.001);

    [Fact]
    public void AClipHaltedByItsEventsStepsForwardsAndBackwardsWithoutRepeatingOne()
    {
        var clip = new AnimationClip("Steps").X(_node, (0, 0), (1, 100));
        var player = _node.Add(new ClipPlayer(clip));
        foreach (var step in new[] { 0, 1, 2 })
        {
            clip.Event(step * 0.33f, () =>
            {
                _events.Add(step);
                // Halts the clip exactly at the event's time, not where the frame would have
                // ended, hence the X of 33 below.
                player.Default.Speed = 0;
            });
        }

        player.Play();
        foreach (var speed in new[] { 1, 1, 1, -1 })
        {
            // Each round sets off from the event that stopped the last one, which must not be
            // raised again. Three rounds forwards reach 0, 1 and 2; the one backwards reaches 1.
            player.Default.Speed = speed;
            _rig.Seconds(1);
        }

        Assert.Equal([0, 1, 2, 1], _events);
        Assert.Equal(33, _node.X, 0.001);

        player.Default.Speed = 9;
        _rig.Seconds(1);
        // The event at 0.66 has set the speed to 0 again, so a second push is needed to reach the
        // end.
        player.Default.Speed = 9;
        _rig.Seconds(1);
        Assert.Equal((100, false), (_node.X, player.IsPlaying));
    }

    [Theory]
    [InlineData(10, new[] { 0, 1, 0, 1, 0 })]
    [InlineData(-10, new[] { 0, 1, 0, 1, 0 })]
    [InlineData(0, new int[0])]
    public void ALoopRaisesEveryEventThatALongFramePasses(float speed, int[] expected)
    {
        var clip = new AnimationClip("Loop", loop: true) { Length = 1 };
        var player = _node.Add(new ClipPlayer(clip.Event(0, () => _events.Add(0)).Event(0.5f, () => _events.Add(1))));
        player.Default.Speed = speed;
        player.Play();
        // One frame of 0.22 at speed 10 covers 2.2 lengths and passes 0, 0.5, 1, 1.5 and 2. At
        // speed 0 not even the event at the start is raised.
        _rig.Step(0.22);

        Assert.Equal(expected, _events);
    }

    [Fact]
    public void AnAnimatorFollowsTriggersFlagsAndClipEndsOnEachLayer()
    {
        var animator = _node.Add<Animator>();
        animator.Add(new AnimationClip("Idle", loop: true).X(_node, (1, 0))).OnTrigger("Hit", "Flinch").OnBool("Go", true, "Run", 1);
        // Flinch lasts half a second, so the second that follows takes it back to Idle, with one
        // enter and one exit seen.
        animator.Add(new AnimationClip("Flinch").X(_node, (0.5f, -5))).Then("Idle").With(new Witness(_events));
        animator.Add(new AnimationClip("Run", loop: true).X(_node, (1, 100)));
        animator.Add(new AnimationClip("Bob").Y(_node, (0, 0), (10, 10)), layer: 1);

        animator.SetTrigger("Hit");
        _rig.Frames();
        Assert.Equal(-5, _node.X);
        _rig.Seconds(1);
        Assert.True(animator.IsIn("Idle"));
        Assert.Equal([1, -1], _events);

        animator.SetBool("Go", true);
        _rig.Seconds(0.5);
        // Run has a single key and so stands at 100 throughout; 50 is the one-second blend from
        // Idle's 0, half done.
        Assert.Equal(50, _node.X, 0.1);
        // Layer 1 runs on through the changes on layer 0: one frame, 1 second and 0.5 seconds make
        // 1.517.
        Assert.Equal(1.517, _node.Y, 0.01);
    }

    [Fact]
    public void ATweenStartsFromTheValueAfterItsDelayAndEndsWithItsOwner()
    {
        _node.MoveTo(new(100, 0), 1).WithEase(Ease.Linear).WithDelay(0.5f).OnComplete(() => _events.Add(1));
        // Set during the delay, and still the start of the tween: after half of its second it is
        // at 50 + 25 = 75.
        _node.X = 50;
        _rig.Seconds(1);
        Assert.Equal(75, _node.X, 0.1);
        _rig.Seconds(1);
        Assert.Equal(100, _node.X);

        _node.FadeTo(0, 1).OnComplete(() => _events.Add(2));
        // Stopping a tween, like destroying its node below, leaves the value where it is and does
        // not call OnComplete.
        _node.StopTweens();
        _node.ScaleTo(2, 1).OnComplete(() => _events.Add(3));
        _node.Destroy();
        _rig.Seconds(2);
        Assert.Equal([1], _events);
        Assert.Equal(1, _node.Opacity);
    }

    private sealed class Witness(List<int> seen) : StateBehaviour
    {
        public override void OnEnter(Animator animator, AnimatorState state) => seen.Add(1);

        public override void OnExit(Animator animator, AnimatorState state) => seen.Add(-1);
    }
}
