namespace Velorin.Game.Events;

/// <summary>A tap target of the prize pick: raises <see cref="onClick"/> when its collider is pressed.</summary>
public sealed class K7_RandomPrizeClickableCollider : Component, IPointerHandler
{
    public event Action? onClick;

    public Collider collider => field ??= Node.Require<Collider>();

    void IPointerHandler.OnPointerDown() => onClick?.Invoke();
}
