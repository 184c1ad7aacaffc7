namespace Velorin.Game.Backgrounds;

/// <summary>The third tint of a background.</summary>
public sealed class VFX_TintC : TintKeeper;
