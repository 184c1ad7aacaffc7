namespace Velorin.Game.SongSelect;

/// <summary>
/// A timeline in which every element fades, slides or grows in a window of its own. The pose depends on the timer alone,
/// so the timeline can be reversed at any moment and a long frame skips nothing.
/// </summary>
public abstract class StagedAnim : CAnim
{
    private readonly Dictionary<Node, Vector2> _places = [];

    protected override void OnUpdate() => AnimUpdate();

    protected sealed override void Animate()
    {
        Pose();
        Cue();
    }

    /// <summary>Puts every element where the timer says.</summary>
    protected abstract void Pose();

    /// <summary>Sets off whatever is due because the timer has moved.</summary>
    protected virtual void Cue()
    {
    }

    /// <summary>Goes to a moment at once, without cues.</summary>
    protected void JumpTo(float time)
    {
        timer = _timerLast = time;
        Pose();
    }

    protected float During(float from, float to, Ease ease = Ease.Linear) => ease.At(MathX.Progress(from, to, timer));

    /// <summary>Draws the node from that moment on.</summary>
    protected void ShowFrom(Node node, float time) => node.Active = timer >= time;

    protected void FadeIn(Node node, float from, float to, Ease ease = Ease.Linear) => node.Opacity = During(from, to, ease);

    /// <summary>Brings the node over <paramref name="travel"/> to the place where it was built.</summary>
    protected void SlideIn(Node node, float from, float to, Vector2 travel, Ease ease) =>
        Displace(node, travel * (During(from, to, ease) - 1));

    /// <summary>Fades linearly while sliding.</summary>
    protected void Enter(Node node, float from, float to, Vector2 travel, Ease ease)
    {
        FadeIn(node, from, to);
        SlideIn(node, from, to, travel, ease);
    }

    /// <summary>Moves the node this far from the place where it was built.</summary>
    protected void Displace(Node node, Vector2 offset)
    {
        _places.TryAdd(node, node.XY);
        node.XY = _places[node] + offset;
    }
}
