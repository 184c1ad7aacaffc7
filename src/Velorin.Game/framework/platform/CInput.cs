namespace Velorin.Game.Framework;

/// <summary>The way to the frame's touches.</summary>
public static class CInput
{
    public static ReadOnlySpan<Touch> getTouches() => Touches.Current;
}
