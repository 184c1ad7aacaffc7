namespace Velorin.Game.Backgrounds;

/// <summary>The build's settings for the mini-game background.</summary>
public sealed record MiniGameSettings
{
    public static MiniGameSettings Current { get; set; } = new();

    /// <summary>For development: steer the runner with D, A, Space, S and P, some of which are play keys too.</summary>
    public bool KeyboardControl { get; set; }
}
