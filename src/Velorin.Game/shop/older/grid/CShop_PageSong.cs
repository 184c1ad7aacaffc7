namespace Velorin.Game.Shop;

/// <summary>Marks the song page of the grid shop.</summary>
public sealed class CShop_PageSong : CSingleton<CShop_PageSong>;
