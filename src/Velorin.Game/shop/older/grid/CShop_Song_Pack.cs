namespace Velorin.Game.Shop;

/// <summary>Marks a song package of the grid shop.</summary>
public sealed class CShop_Song_Pack : Component;
