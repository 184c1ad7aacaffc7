/*
 * Runs one layer of the state machine, once per animation phase. A requested state waits in Next
 * until Advance enters it, then the first open transition may replace it before the clip is
 * sampled, so a frame poses only the state it ends up in. Transitions go back through the
 * animator's Play, which fills Next on the target state's layer. Parameters belong to the
 * animator, so a trigger used up here is gone for the layers after it.
 */
namespace Velorin.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>The running state of one layer.</summary>
    private sealed class Layer
    {
        private float _blendLeft;

        public AnimatorState? Current { get; private set; }

        public AnimatorState? Next { get; set; }

        public float NextProgress { get; set; }

        public float NextBlend { get; set; }

        public List<Transition> FromAnyState { get; } = [];

        public void Advance(Animator animator, float seconds)
        {
            EnterNext(animator);
            if (Current is null)
            {
                return;
            }

            if ((FirstOpen(animator, FromAnyState) ?? FirstOpen(animator, Current.Transitions)) is { } transition)
            {
                if (transition.Trigger is not null)
                {
                    animator.ResetTrigger(transition.Trigger);
                }

                animator.Play(transition.To, 0, transition.Blend);
                EnterNext(animator);
            }

            var elapsed = Math.Abs(seconds);
            // Each step mixes from the pose already on the nodes, so the share grows as time runs
            // out: a blend of 1 s at 0.25 s a frame gives 1/4, 1/3, 1/2, then 1.
            var weight = _blendLeft > elapsed ? elapsed / _blendLeft : 1;
            _blendLeft -= elapsed;
            Current.Playback.Advance(seconds, weight);
            foreach (var behaviour in Current.Behaviours)
            {
                behaviour.OnUpdate(animator, Current);
            }
        }

        private Transition? FirstOpen(Animator animator, List<Transition> transitions)
        {
            var playback = Current!.Playback;
            foreach (var transition in transitions)
            {
                // A looping clip counts as ended after one lap in either direction, hence the
                // absolute value.
                if ((!transition.AtEnd || playback.HasFinished || (playback.Clip.Loop && Math.Abs(playback.Progress) >= 1))
                    && (transition.Trigger is null || animator.GetBool(transition.Trigger))
                    && (transition.When is null || transition.When(animator)))
                {
                    return transition;
                }
            }

            return null;
        }

        private void EnterNext(Animator animator)
        {
            if (Next is not { } entered)
            {
                return;
            }

            var left = Current;
            var backwards = entered.Playback.Speed < 0 && !entered.Playback.Clip.Loop;
            (Current, Next, _blendLeft) = (entered, null, NextBlend);
            // A clip that runs backwards without looping starts from its end: progress 0 becomes
            // 1.
            entered.Playback.Progress = backwards ? 1 - NextProgress : NextProgress;
            for (var i = 0; i < left?.Behaviours.Count; i++)
            {
                left.Behaviours[i].OnExit(animator, left);
            }

            foreach (var behaviour in entered.Behaviours)
            {
                behaviour.OnEnter(animator, entered);
            }
        }
    }
}
