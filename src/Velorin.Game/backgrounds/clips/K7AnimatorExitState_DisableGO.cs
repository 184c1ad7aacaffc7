namespace Velorin.Game.Backgrounds;

/// <summary>Deactivates the animator's node when its state is left.</summary>
public sealed class K7AnimatorExitState_DisableGO : StateBehaviour
{
    public override void OnExit(Animator animator, AnimatorState state) => animator.Node.Active = false;
}
