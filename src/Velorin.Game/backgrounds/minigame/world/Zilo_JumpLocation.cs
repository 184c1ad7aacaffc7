namespace Velorin.Game.Backgrounds;

/// <summary>Marks the trigger at which the runner leaps over a gap.</summary>
public sealed class Zilo_JumpLocation : Component;
