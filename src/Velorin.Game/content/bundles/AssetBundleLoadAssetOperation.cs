namespace Velorin.Game.Content.AssetBundles;

/// <summary>A load that ends with an asset, or without one.</summary>
public abstract class AssetBundleLoadAssetOperation : AssetBundleLoadOperation
{
    public abstract T? GetAsset<T>()
        where T : Asset;
}
