namespace Velorin.Game.Shop;

/// <summary>The offer that an item row stands for.</summary>
public sealed class K7_ShopUI_ItemDataHolder : Component
{
    public required K7_ShopUI_ItemDataScriptableObject itemDataScriptableObject;
}
