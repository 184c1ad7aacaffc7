namespace Velorin.Game.Shop;

/// <summary>The offer that a track row stands for.</summary>
public sealed class K7_ShopUI_MusicDataHolder : Component
{
    public required K7_ShopUI_MusicDataScriptableObject musicDataScriptableObject;
}
