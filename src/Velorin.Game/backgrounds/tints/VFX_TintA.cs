namespace Velorin.Game.Backgrounds;

/// <summary>The first tint of a background.</summary>
public sealed class VFX_TintA : TintKeeper;
