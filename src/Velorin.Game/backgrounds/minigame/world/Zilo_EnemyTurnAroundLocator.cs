namespace Velorin.Game.Backgrounds;

/// <summary>Marks the trigger at which enemies turn back from a gap.</summary>
public sealed class Zilo_EnemyTurnAroundLocator : Component;
