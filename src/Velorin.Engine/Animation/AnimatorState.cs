namespace Velorin.Engine.Animation;

/// <summary>
/// A clip in an <see cref="Animator"/> and the ways out of it, tried in the order given. <c>blend</c> is the time in seconds
/// over which the positions, angles and scales of nodes glide into the next state.
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(AnimationClip clip, int layer)
    {
        Playback = new Playback(clip);
        Layer = layer;
    }

    public string Name => Playback.Clip.Name;

    public int Layer { get; }

    public Playback Playback { get; }

    internal List<Transition> Transitions { get; } = [];

    internal List<StateBehaviour> Behaviours { get; } = [];

    /// <summary>Leaves when the clip has played through once.</summary>
    public AnimatorState Then(string state, float blend = 0, Func<Animator, bool>? when = null) =>
        Add(new Transition(state, null, when, AtEnd: true, blend));

    public AnimatorState OnTrigger(string trigger, string state, float blend = 0) =>
        Add(new Transition(state, trigger, null, AtEnd: false, blend));

    public AnimatorState OnBool(string flag, bool value, string state, float blend = 0) =>
        When(animator => animator.GetBool(flag) == value, state, blend);

    public AnimatorState When(Func<Animator, bool> condition, string state, float blend = 0) =>
        Add(new Transition(state, null, condition, AtEnd: false, blend));

    public AnimatorState With(StateBehaviour behaviour)
    {
        Behaviours.Add(behaviour);
        return this;
    }

    private AnimatorState Add(Transition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}
