namespace Velorin.Game.Shop;

/// <summary>The motion of the row pages: in each frame a value covers a share of what is left of its way.</summary>
internal static class Approach
{
    /// <summary>Calls <paramref name="step"/> with each frame's share until that much of the whole way has been covered.</summary>
    public static Steps Run(float speed, Action<float> step, float until = 0.99f)
    {
        for (float progress = 0; progress < until;)
        {
            float share = Clock.Delta * speed;
            step(share);
            progress = MathX.Lerp(progress, 1, share);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The same, with a last step that covers all the rest.</summary>
    public static Steps Settle(float speed, Action<float> step, float until = 0.99f)
    {
        yield return Wait.For(Run(speed, step, until));
        step(1);
    }

    public static void ApproachX(this Node node, float x, float share) => node.X = MathX.Lerp(node.X, x, share);

    public static void ApproachY(this Node node, float y, float share) => node.Y = MathX.Lerp(node.Y, y, share);

    public static void ApproachAlpha(this Renderer renderer, float alpha, float share) =>
        renderer.Alpha = MathX.Lerp(renderer.Alpha, alpha, share);
}
