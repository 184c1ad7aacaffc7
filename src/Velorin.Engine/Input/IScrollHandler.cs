namespace Velorin.Engine.Input;

/// <summary>A component that takes the drags and the wheel over all colliders at and below its node. A drag cancels a press below.</summary>
public interface IScrollHandler
{
    void OnDragBegin() { }

    /// <summary>Every frame of the drag.</summary>
    void OnDrag() { }

    void OnDragEnd() { }

    /// <summary>Positive notches scroll up.</summary>
    void OnWheel(float notches) { }
}
