namespace Velorin.Engine.Input;

/// <summary>A component that hears what the pointer does to the collider of its node. Implement only what you need.</summary>
public interface IPointerHandler
{
    void OnPointerDown() { }

    /// <summary>Every frame while the press that began here lasts.</summary>
    void OnPointerHeld() { }

    /// <summary>The pointer left the collider during its press, or the press was taken away.</summary>
    void OnPointerExit() { }

    /// <summary>Released over the collider that it was pressed on; comes just before <see cref="OnPointerUp"/>.</summary>
    void OnPointerClick() { }

    /// <summary>Released, wherever that was.</summary>
    void OnPointerUp() { }
}
