namespace Velorin.Game.Backgrounds;

/// <summary>Of each pair of children, keeps the second exactly on the first.</summary>
public sealed class LetteringTextOutlineMeshFollow : Component
{
    private Pair[] allTextPairs = [];

    protected override void OnEnable() =>
        allTextPairs = [.. Node.Children.Chunk(2).Where(pair => pair.Length == 2).Select(pair => new Pair(pair[0], pair[1]))];

    // After the animators, or the follower would trail by a frame.
    protected override void OnLateUpdate()
    {
        foreach (var (leader, follower) in allTextPairs)
        {
            follower.LocalPosition = leader.LocalPosition;
            follower.LocalRotation = leader.LocalRotation;
            follower.LocalScale = leader.LocalScale;
        }
    }

    public readonly record struct Pair(Node parentTransform, Node childTransform);
}
