namespace Velorin.Game.Content.AssetBundles;

/// <summary>
/// Gets bundles into the download cache and keeps them open, with their dependencies, by reference count. Its state is static;
/// one instance on a persistent node advances the downloads and loads.
/// </summary>
public sealed partial class AssetBundleManager : Component
{
    private const string NoManifest = "Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize()";

    private static readonly Dictionary<string, LoadedAssetBundle> m_LoadedAssetBundles = [];
    private static readonly Dictionary<string, BundleRequest> m_DownloadingWWWs = [];
    private static readonly Dictionary<string, string> m_DownloadingErrors = [];
    private static readonly List<AssetBundleLoadOperation> m_InProgressOperations = [];
    private static readonly Dictionary<string, string[]> m_Dependencies = [];

    public static string m_BaseDownloadingURL { get; private set; } = "";

    /// <summary>The content version, under which the manifest is cached.</summary>
    public static int m_versionCode { get; set; }

    /// <summary>The preferred bundle variants, best first.</summary>
    public static string[] m_ActiveVariants { get; set; } = [];

    public static AssetBundleManifest? m_AssetBundleManifest { get; internal set; }

    public static void SetSourceAssetBundleURL(string absolutePath) =>
        m_BaseDownloadingURL = absolutePath + Utility.GetPlatformName() + "/";

    /// <summary>Starts loading the manifest of <see cref="m_versionCode"/>.</summary>
    public static AssetBundleLoadManifestOperation Initialize()
    {
        LoadAssetBundle(Utility.GetPlatformName(), isManifest: true);
        return Start(new AssetBundleLoadManifestOperation(Utility.GetPlatformName()));
    }

    public static AssetBundleLoadAssetOperation LoadAssetAsync(string bundleName, string assetName, Type type)
    {
        string name = RemapVariantName(bundleName);
        LoadAssetBundle(name, isManifest: false);
        return Start(new AssetBundleLoadAssetOperationFull(name, assetName, type));
    }

    public static bool isCached(string name) =>
        isCachedNoDependiceChecking(name) && DependenciesOf(name).All(isCachedNoDependiceChecking);

    public static bool isCachedNoDependiceChecking(string? name) => FindInCache(name ?? "") is not null;

    public static string[] DependenciesOf(string name) => m_AssetBundleManifest?.DependenciesOf(name) ?? [];

    /// <summary>How far the bundle's own download has come; null when none is running.</summary>
    public static float? DownloadProgress(string name) => m_DownloadingWWWs.GetValueOrDefault(name)?.Progress;

    /// <summary>Why the bundle's last download failed, or null.</summary>
    public static string? DownloadError(string name) => m_DownloadingErrors.GetValueOrDefault(name);

    /// <summary>The bundle, once it and all it depends on are at hand. Null without an error means "not yet".</summary>
    public static LoadedAssetBundle? GetLoadedAssetBundle(string name, out string? error)
    {
        string[] awaited = m_LoadedAssetBundles.TryGetValue(name, out var bundle)
            ? [.. (m_Dependencies.GetValueOrDefault(name) ?? []).Where(IsMissing)]
            : [name];
        string? failed = awaited.FirstOrDefault(other => !m_DownloadingWWWs.ContainsKey(other));
        error = failed is null ? null : DownloadError(failed) ?? $"{failed} is not being loaded.";
        return awaited.Length == 0 ? bundle : null;
    }

    protected override void OnUpdate()
    {
        if (m_DownloadingWWWs.Count > 0)
        {
            foreach (var (name, request) in m_DownloadingWWWs.Where(download => download.Value.IsDone).ToList())
            {
                TakeUp(name, request);
            }
        }

        m_InProgressOperations.RemoveAll(static operation => !operation.Update());
    }

    private static T Start<T>(T operation)
        where T : AssetBundleLoadOperation
    {
        m_InProgressOperations.Add(operation);
        return operation;
    }

    private static bool IsMissing(string name) => !m_LoadedAssetBundles.ContainsKey(name) && !isCachedNoDependiceChecking(name);

    private static string? FindInCache(string name) => DownloadCache.Find(name, m_AssetBundleManifest?.HashOf(name) ?? "");

    private static void TakeUp(string name, BundleRequest request)
    {
        m_DownloadingWWWs.Remove(name);
        if (request.CachePath is { } path)
        {
            // The archive is read on other threads, which must not see a later manifest.
            var manifest = m_AssetBundleManifest;
            m_LoadedAssetBundles[name] = new(new AssetArchive(name, () => DownloadCache.Open(path), OpenDependency));

            AssetArchive? OpenDependency(string other) => DownloadCache.Find(other, manifest?.HashOf(other) ?? "") is { } file
                ? new AssetArchive(other, () => DownloadCache.Open(file))
                : null;
        }
        else
        {
            m_DownloadingErrors[name] = request.Error ?? $"{name} is not a valid asset bundle.";
        }
    }

    private static void LoadAssetBundle(string name, bool isManifest)
    {
        if (!isManifest && m_AssetBundleManifest is null)
        {
            Log.Error(NoManifest);
            return;
        }

        bool wasHandled = LoadAssetBundleInternal(name, isManifest);
        if (!isManifest)
        {
            LoadDependencies(name, onlyMissing: wasHandled);
        }
    }

    /// <summary>Returns whether the bundle was loaded or downloading already.</summary>
    private static bool LoadAssetBundleInternal(string name, bool isManifest)
    {
        if (m_LoadedAssetBundles.TryGetValue(name, out var bundle))
        {
            bundle.m_ReferencedCount++;
            return true;
        }

        if (m_DownloadingWWWs.ContainsKey(name))
        {
            return true;
        }

        m_DownloadingErrors.Remove(name);
        m_DownloadingWWWs[name] = isManifest
            ? BundleRequest.ByVersion(m_BaseDownloadingURL + name, name, m_versionCode)
            : BundleRequest.ByHash(m_BaseDownloadingURL + name, name, m_AssetBundleManifest!.HashOf(name));
        return false;
    }

    /// <summary>A bundle that is open already holds its dependencies, but one of them may have failed and need another try.</summary>
    private static void LoadDependencies(string name, bool onlyMissing)
    {
        string[] dependencies = m_Dependencies[name] = [.. DependenciesOf(name).Select(RemapVariantName)];
        foreach (string dependency in dependencies.Where(dependency => !onlyMissing || IsMissing(dependency)))
        {
            LoadAssetBundleInternal(dependency, isManifest: false);
        }
    }

    private static string RemapVariantName(string name)
    {
        string stem = name.Split('.')[0];
        string? best = m_AssetBundleManifest?.BundlesWithVariant.Where(bundle => bundle.Split('.')[0] == stem).MinBy(Rank);
        if (best is not null && Rank(best) == int.MaxValue)
        {
            Log.Warning($"No active variant of {stem}; using {best}.");
        }

        return best ?? name;

        static int Rank(string bundle) => Array.IndexOf(m_ActiveVariants, bundle.Split('.')[1]) is >= 0 and int rank ? rank : int.MaxValue;
    }
}
