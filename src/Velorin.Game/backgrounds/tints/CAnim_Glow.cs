namespace Velorin.Game.Backgrounds;

/// <summary>The tint of a glow.</summary>
public sealed class CAnim_Glow : TintKeeper;
