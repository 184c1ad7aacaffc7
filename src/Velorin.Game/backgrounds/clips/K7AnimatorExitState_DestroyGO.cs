namespace Velorin.Game.Backgrounds;

/// <summary>Destroys the animator's node when its state is left.</summary>
public sealed class K7AnimatorExitState_DestroyGO : StateBehaviour
{
    public override void OnExit(Animator animator, AnimatorState state) => animator.Node.Destroy();
}
