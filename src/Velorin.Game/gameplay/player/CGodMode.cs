namespace Velorin.Game.Gameplay;

/// <summary>Marks the play scene's root. It has no behaviour.</summary>
public sealed class CGodMode : Component;
