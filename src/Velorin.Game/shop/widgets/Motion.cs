namespace Velorin.Game.Shop;

/// <summary>
/// The timing of a change of look, in seconds. A change replaces the one that its subject is going through, and an instant one
/// is made there and then, so the same code animates an entry and resets a recycled view.
/// </summary>
public readonly record struct Motion(float Seconds, float Delay = 0)
{
    public static Motion Instant => default;

    public void Move(Node node, Vector2 position) => Change(node, node.XY, position, value => node.XY = value);

    public void Scale(Node node, float scale) => Change(node, new(node.Scale), new(scale), value => node.Scale = value.X);

    public void Resize(Box box, Vector2 size) => Change(box, box.Size, size, value => box.Size = value);

    public void Place(Node node, Vector2 position, float opacity)
    {
        var (from, to) = (new Vector3(node.XY, node.Opacity), new Vector3(position, opacity));
        Play(node, progress =>
        {
            var pose = Vector3.Lerp(from, to, progress);
            (node.XY, node.Opacity) = (pose.XY(), pose.Z);
        });
    }

    /// <summary>The renderer's node is active for as long as anything of it shows.</summary>
    public void Fade(Renderer renderer, float alpha) =>
        Change(renderer, new(renderer.Alpha), new(alpha), value => (renderer.Alpha, renderer.Node.Active) = (value.X, value.X > 0));

    /// <summary>Calls <paramref name="apply"/> with the eased progress from 0 to 1.</summary>
    public void Play(SceneObject subject, Action<float> apply)
    {
        subject.StopTweens();
        if (this == Instant)
        {
            apply(1);
        }
        else
        {
            Tween.Over(subject, Seconds, apply).WithDelay(Delay);
        }
    }

    private void Change(SceneObject subject, Vector2 from, Vector2 to, Action<Vector2> set) =>
        Play(subject, progress => set(Vector2.Lerp(from, to, progress)));
}
