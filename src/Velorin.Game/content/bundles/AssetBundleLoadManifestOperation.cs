namespace Velorin.Game.Content.AssetBundles;

/// <summary>Loads the manifest and installs it. When the load fails, the manifest before it stays installed.</summary>
public sealed class AssetBundleLoadManifestOperation(string bundleName)
    : AssetBundleLoadAssetOperationFull(bundleName, AssetBundleManifest.AssetName, typeof(AssetBundleManifest))
{
    public override bool Update()
    {
        bool isRunning = base.Update();
        if (!isRunning && GetAsset<AssetBundleManifest>() is { } manifest)
        {
            AssetBundleManager.m_AssetBundleManifest = manifest;
        }

        return isRunning;
    }
}
