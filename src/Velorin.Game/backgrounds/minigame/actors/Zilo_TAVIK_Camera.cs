namespace Velorin.Game.Backgrounds;

/// <summary>Keeps the camera level with the runner.</summary>
public sealed class Zilo_TAVIK_Camera : CSingleton<Zilo_TAVIK_Camera>
{
    private const float HalfWidth = MiniGameArt.HalfScreenWidth;

    private Node target = null!;

    /// <summary>Whether a place on the road is on screen, or within a margin of it.</summary>
    public bool Shows(float x, float margin) => Math.Abs(x - Node.X) <= HalfWidth + margin;

    protected override void OnFirstRun() => target = Zilo_TAVIKControl.Instance.Node;

    protected override void OnLateUpdate() => Node.X = target.X;
}
