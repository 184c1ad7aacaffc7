namespace Velorin.Game.Content.AssetBundles;

public sealed partial class AssetBundleManager
{
    /// <summary>Open bundles read from the download cache, so it must not be cleared under them.</summary>
    public static bool IsCacheInUse => m_LoadedAssetBundles.Count > 0 || m_DownloadingWWWs.Count > 0;

    /// <summary>0 for a bundle that is not loaded.</summary>
    public static int ReferenceCount(string name) => m_LoadedAssetBundles.GetValueOrDefault(name)?.m_ReferencedCount ?? 0;

    /// <summary>Drops one reference of the bundle and of each of its dependencies.</summary>
    /// <param name="name">The bundle's name.</param>
    /// <param name="unloadAll">Whether what was loaded from a bundle goes with it.</param>
    public static void UnloadAssetBundle(string name, bool unloadAll)
    {
        m_Dependencies.Remove(name, out string[]? dependencies);
        foreach (string each in (string[])[name, .. dependencies ?? []])
        {
            if (m_LoadedAssetBundles.TryGetValue(each, out var bundle) && --bundle.m_ReferencedCount == 0)
            {
                Close(each, unloadAll);
            }
        }
    }

    /// <summary>Closes every bundle whatever its count and gives up the downloads, so that none outlives its content version.</summary>
    public static void UnloadAllAssetBundle(bool unloadAll)
    {
        foreach (var download in m_DownloadingWWWs.Values)
        {
            download.Dispose();
        }

        foreach (string name in m_LoadedAssetBundles.Keys.OrderBy(name => name == Utility.GetPlatformName()).ToList())
        {
            Close(name, unloadAll);
        }

        m_DownloadingWWWs.Clear();
        m_Dependencies.Clear();
    }

    /// <summary>Closes a bundle that could not be read, and its dependencies, whatever their counts.</summary>
    internal static void Forget(string name)
    {
        foreach (string each in (string[])[name, .. DependenciesOf(name)])
        {
            Close(each, unloadAll: false);
        }
    }

    private static void Close(string name, bool unloadAll)
    {
        if (m_LoadedAssetBundles.Remove(name, out var bundle) && unloadAll)
        {
            bundle.m_AssetBundle.DestroyLoaded();
        }
    }
}
