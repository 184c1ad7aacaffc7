namespace Velorin.Game.UI;

/// <summary>Raises an event when the collider of its node is clicked.</summary>
public class K7_UI_buttonEvent : Component, IPointerHandler
{
    public delegate void OnPressEvent();

    public event OnPressEvent? onPressedEvent;

    void IPointerHandler.OnPointerClick() => onPressedEvent?.Invoke();
}
