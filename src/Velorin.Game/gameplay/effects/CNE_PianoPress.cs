namespace Velorin.Game.Gameplay;

/// <summary>The light of one lane under a finger; <see cref="LaneLights"/> works it.</summary>
public sealed class CNE_PianoPress : Component
{
    public required SpriteRenderer sp { get; init; }
}
