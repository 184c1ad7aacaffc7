/*
 * Builds the cat's sprites and the animator that runs them. The cat sits until Bored fires, passes
 * through a brief ponder that rolls Whim and counts in Antics, and goes on to stretch, hop or
 * look, each of which leads back to sit.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>A cat that sits for a while and then looks about or hops; after a few of those it has a good stretch.</summary>
internal static class StreetCat
{
    private const string Whim = "whim";
    private const string Antics = "antics";
    private const string Bored = "bored";

    public static Animator Add(Scenery scene, float x, float y)
    {
        // The clips move and stretch the inner Pose, so the place given by x and y stays untouched
        // on the outer node.
        var cat = scene.Root.Child("Cat", x, y).Child("Pose");
        var tail = scene.Put("cat-tail", 18, 4, parent: cat);
        scene.Put("cat-body", parent: cat);
        var head = scene.Put("cat-head", 0, 50, parent: cat);

        var animator = cat.Add<Animator>();
        animator.Add(new AnimationClip("sit", loop: true).Angle(tail, (0, 10), (0.9f, -22, Ease.Smooth), (1.8f, 10, Ease.Smooth)))
            .With(new CAB_RandomLength { TriggerName = Bored, numCycle = [1, 2, 3] })
            .OnTrigger(Bored, "ponder");
        // The conditions can hold together, so their order counts: stretch goes before hop, and
        // look, which has no condition, comes last.
        animator.Add(new AnimationClip("ponder") { Length = 0.05f })
            .With(new CAB_Random { randomParameterName = Whim, rangeMin = 0, rangeMax = 1 })
            .With(new CAB_Counter { counterParameterName = Antics })
            .Then("stretch", when: self => self.GetInteger(Antics) > 3)
            .Then("hop", when: self => self.GetInteger(Whim) == 1)
            .Then("look");
        animator.Add(new AnimationClip("look").Angle(head, (0, 0), (0.3f, 24, Ease.OutCubic), (1.2f, 24), (1.6f, -16), (2.2f, 0, Ease.Smooth)))
            .Then("sit");
        animator.Add(new AnimationClip("hop").Y(cat, (0, 0), (0.22f, 40, Ease.OutQuad), (0.44f, 0, Ease.InQuad))).Then("sit");
        // Without the reset Antics would stay above 3 and the next ponder would lead straight here
        // again.
        animator.Add(new AnimationClip("stretch").Stretch(cat, (0, Vector2.One), (0.7f, new(0.88f, 1.22f), Ease.Smooth), (1.5f, Vector2.One)))
            .With(new CAB_Counter { counterParameterName = Antics, counterOperation = CAB_Counter.CounterOperation.SET, value = 0 })
            .Then("sit");
        return animator;
    }
}
