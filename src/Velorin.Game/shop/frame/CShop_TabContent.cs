namespace Velorin.Game.Shop;

/// <summary>Marks the root of what one tab shows.</summary>
public sealed class CShop_TabContent : Component;
