namespace Velorin.Engine.Input;

/// <summary>A finger, the left mouse button or a play key, in one frame.</summary>
/// <param name="FingerId">The lowest number that was free when it began; it keeps it to its end.</param>
/// <param name="Position">In screen pixels.</param>
/// <param name="Delta">The movement since the frame before.</param>
/// <param name="Key">The key that it is, if any.</param>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta = default, KeyCode Key = KeyCode.None)
{
    public bool IsKey => Key != KeyCode.None;

    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
