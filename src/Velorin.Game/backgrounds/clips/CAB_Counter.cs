namespace Velorin.Game.Backgrounds;

/// <summary>Adds to an animator's whole number, or sets it, on entering its state.</summary>
public sealed class CAB_Counter : StateBehaviour
{
    public required string counterParameterName;
    public CounterOperation counterOperation;
    public int value = 1;

    public enum CounterOperation
    {
        ADD,
        SET,
    }

    public override void OnEnter(Animator animator, AnimatorState state)
    {
        int start = counterOperation == CounterOperation.ADD ? animator.GetInteger(counterParameterName) : 0;
        animator.SetInteger(counterParameterName, start + value);
    }
}
