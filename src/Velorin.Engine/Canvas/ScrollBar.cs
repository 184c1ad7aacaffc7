using Velorin.Engine.Input;

namespace Velorin.Engine.Canvas;

/// <summary>
/// Shows where a vertical scroll view stands, and moves it when pressed. Its node's box is the track, and needs a
/// <see cref="Collider"/>. It fades away while the view is disabled or has nothing to scroll.
/// </summary>
public sealed class ScrollBar : Component, IPointerHandler
{
    private const float FadeSeconds = 0.15f;

    public required ScrollView View { get; init; }

    /// <summary>A child's box, with its pivot in the middle.</summary>
    public required Box Handle { get; init; }

    private Rect Track => Node.Require<Box>().Rect;

    private float Lowest => Track.Y + Handle.Height / 2;

    private float Highest => Track.Top - Handle.Height / 2;

    void IPointerHandler.OnPointerHeld()
    {
        if (Node.Pressable)
        {
            View.StopMovement();
            View.NormalizedPosition = View.NormalizedPosition with { Y = MathX.Progress(Lowest, Highest, Pointer.PositionIn(Node).Y) };
        }
    }

    protected override void OnEnable() => Node.Opacity = 0;

    protected override void OnLayout()
    {
        Node.Pressable = View is { Enabled: true, Range.Y: > 0 };
        Node.Opacity = MathX.MoveTowards(Node.Opacity, Node.Pressable ? 1 : 0, Clock.Delta / FadeSeconds);
        Handle.Height = Track.Height * View.Viewport.Height / (View.Viewport.Height + View.Range.Y);
        Handle.Node.Y = MathX.Lerp(Lowest, Highest, View.NormalizedPosition.Y);
    }
}
