namespace Velorin.Game.Backgrounds;

/// <summary>An enemy that is drawn in flight.</summary>
public sealed class Zilo_Enemy_Fly01 : Zilo_Enemy;
