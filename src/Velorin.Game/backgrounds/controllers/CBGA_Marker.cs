namespace Velorin.Game.Backgrounds;

/// <summary>Marks a background template; it does nothing.</summary>
public sealed class CBGA_Marker : Component;
