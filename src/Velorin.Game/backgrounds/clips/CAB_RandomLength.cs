namespace Velorin.Game.Backgrounds;

/// <summary>Leaves its state after a number of cycles that is drawn at each entry.</summary>
public sealed class CAB_RandomLength : StateBehaviour
{
    /// <summary>Played when there is no trigger to set.</summary>
    public string NextStateName = "";
    public string TriggerName = "";
    public required int[] numCycle;

    private int length;
    private double timeEnter;

    public override void OnEnter(Animator animator, AnimatorState state) => (length, timeEnter) = (Rng.Pick(numCycle), Clock.Time);

    public override void OnUpdate(Animator animator, AnimatorState state)
    {
        if ((Clock.Time - timeEnter) / state.Playback.Length < length)
        {
            return;
        }

        if (TriggerName.Length == 0)
        {
            animator.Play(NextStateName);
        }
        else
        {
            animator.SetTrigger(TriggerName);
        }
    }
}
