namespace Velorin.Game.Shop;

/// <summary>The offer that a package row stands for.</summary>
public sealed class K7_ShopUI_PackageDataHolder : Component
{
    public required K7_ShopUI_PackageDataScriptableObject packageDataScriptableObject;
}
