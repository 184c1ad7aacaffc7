namespace Velorin.Game.Backgrounds;

/// <summary>The second tint of a background.</summary>
public sealed class VFX_TintB : TintKeeper;
