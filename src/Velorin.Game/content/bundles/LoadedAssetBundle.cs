namespace Velorin.Game.Content.AssetBundles;

/// <summary>An open bundle and the number of loads that asked for it.</summary>
public sealed class LoadedAssetBundle(AssetArchive bundle)
{
    public readonly AssetArchive m_AssetBundle = bundle;
    public int m_ReferencedCount = 1;
}
