namespace Velorin.Game.Backgrounds;

/// <summary>Draws an animator's whole number on entering its state; both ends of the range may come up.</summary>
public sealed class CAB_Random : StateBehaviour
{
    public required string randomParameterName;
    public int rangeMin;
    public int rangeMax;

    public override void OnEnter(Animator animator, AnimatorState state) =>
        animator.SetInteger(randomParameterName, Rng.Range(rangeMin, rangeMax + 1));
}
