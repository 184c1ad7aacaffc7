using Velorin.Engine.Input;

namespace Velorin.Engine.Canvas;

/// <summary>Raises an event when the collider of its node is clicked. How it looks is up to other components.</summary>
public sealed class Button : Component, IPointerHandler
{
    public event Action? Clicked;

    /// <summary>When false it still hides what lies behind it, but raises nothing.</summary>
    public bool Interactable { get; set; } = true;

    public void ClearListeners() => Clicked = null;

    void IPointerHandler.OnPointerClick()
    {
        if (Interactable)
        {
            Clicked?.Invoke();
        }
    }
}
