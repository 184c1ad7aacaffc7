namespace Velorin.Engine.Animation;

/// <summary>Code that belongs to a state of an <see cref="Animator"/>.</summary>
public abstract class StateBehaviour
{
    public virtual void OnEnter(Animator animator, AnimatorState state)
    {
    }

    public virtual void OnUpdate(Animator animator, AnimatorState state)
    {
    }

    public virtual void OnExit(Animator animator, AnimatorState state)
    {
    }
}
