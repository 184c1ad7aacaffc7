namespace Velorin.Game.UI;

/// <summary>Passes the pointer events of its node's collider on to a component elsewhere.</summary>
public sealed class PointerRelay : Component, IPointerHandler
{
    public Action? Down { get; init; }

    public Action? Held { get; init; }

    public Action? Up { get; init; }

    void IPointerHandler.OnPointerDown() => Down?.Invoke();

    void IPointerHandler.OnPointerHeld() => Held?.Invoke();

    void IPointerHandler.OnPointerUp() => Up?.Invoke();
}
