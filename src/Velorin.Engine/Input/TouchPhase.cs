namespace Velorin.Engine.Input;

/// <summary>What a touch did in this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>Taken away, as when the window loses the focus.</summary>
    Canceled,
}
