using Velorin.Game.Content.AssetBundles;

namespace Velorin.Game.Content;

/// <summary>The hub's content manager: settles which content version is in use and loads assets from its bundles.</summary>
public sealed partial class AssetBundleManagerUI : Component
{
    /// <summary>The key of the text that says that content without which the game cannot start is missing.</summary>
    public const string EssentialFailure = "_error_download_fail_essential";

    private const string StoredVersionKey = "DataVersionCode";

    /// <summary>The content base address, from the server list.</summary>
    public string serverURL = "";

    private Routine? _settling;

    /// <summary>The address of the version document, from the server list. It reads with the time added, to get past caches.</summary>
    public string serverVersionLink
    {
        get => FormattableString.Invariant($"{field}?t={Clock.LocalNow.Ticks}");
        set;
    } = "";

    /// <summary>The content version in use; empty until its manifest is installed.</summary>
    public string versionCode { get; private set; } = "";

    /// <summary>The newest content version seen on the server.</summary>
    public string newVersionCode { get; private set; } = "";

    /// <summary>When the version in use was installed, in ticks of local time.</summary>
    public long LastUpdate { get; private set; }

    public bool IsSettled => versionCode.Length > 0;

    private static IReadOnlyCollection<string> abList =>
        AssetBundleManager.m_AssetBundleManifest?.Bundles.Keys ?? (IReadOnlyCollection<string>)[];

    /// <summary>Settles the content version and installs its manifest, trying again after every failure that the player has read.</summary>
    public Steps Initialize()
    {
        while (!IsSettled)
        {
            yield return Wait.For(InitializeOnce());
        }
    }

    /// <summary>One attempt of <see cref="Initialize"/>, shared by all who ask meanwhile.</summary>
    public Steps InitializeOnce()
    {
        if (!IsSettled)
        {
            yield return _settling = _settling is { IsDone: false } ? _settling : Run(Settle());
        }
    }

    public LoadClass<T> GetLoadClass<T>()
        where T : Asset => new();

    /// <summary>Loads an asset into the holder, which stays empty when the manifest has no such bundle or the load fails.</summary>
    public Steps LoadAync<T>(string assetBundleName, string assetName, LoadClass<T> loadClass)
        where T : Asset
    {
        yield return Wait.For(Initialize());
        if (abList.Contains(assetBundleName))
        {
            loadClass.request = AssetBundleManager.LoadAssetAsync(assetBundleName, assetName, typeof(T));
            yield return Run(loadClass.request);
            loadClass.obj = loadClass.request.GetAsset<T>() ?? loadClass.obj;
        }
    }

    /// <summary>Does nothing: an open bundle holds no memory, and what was loaded from it goes when nothing refers to it.</summary>
    public void Unload(string assetbundleName)
    {
    }

    /// <summary>Whether the package is built in, or cached with all it depends on.</summary>
    public bool isCached(string assetBundleName) =>
        COfflineLoadPkgList.IsPackageOffline(assetBundleName) || AssetBundleManager.isCached(assetBundleName.ToLowerInvariant());

    public bool IsAssetBundleDownloading(string name) =>
        WithDependencies(name).Any(bundle => AssetBundleManager.DownloadProgress(bundle) is not null);

    private static string[] WithDependencies(string id) =>
        [id.ToLowerInvariant(), .. AssetBundleManager.DependenciesOf(id.ToLowerInvariant())];

    /// <summary>Never ends: the box stays, and its button opens the download page.</summary>
    private static Wait DemandUpgrade()
    {
        CUILayer.MessageBox(CMultiLangMgr.getString("_error_plz_upgrade"), CUI_MessageBox.MB_Type.OK, (box, _) =>
        {
            App.OpenInBrowser(CMultiLangMgr.DownloadPage);
            box.StartDetecting();
        });
        return Wait.Until(() => false);
    }

    private Steps Settle()
    {
        yield return Wait.For(CGlobalMgr.Server.SetUrl());
        var reply = HttpCall.Get(serverVersionLink);
        yield return reply;

        // Offline, the version of the last run serves, and its manifest comes from the cache.
        var document = VersionDocument.From(reply) ?? new(Preferences.GetString(StoredVersionKey), Minimum: null);
        bool? mustUpgrade = document.versionRequirement(App.Version);
        if (mustUpgrade == true)
        {
            yield return DemandUpgrade();
        }
        else if (mustUpgrade == false && VersionDocument.Integer(document.Version) is { } code)
        {
            yield return Wait.For(Install(document.Version, code));
        }

        if (!IsSettled)
        {
            Log.Info($"The content version could not be settled: {document}");
            yield return Prompt.Read(EssentialFailure);
        }
    }

    private Steps Install(string version, int code)
    {
        AssetBundleManager.m_versionCode = code;
        AssetBundleManager.SetSourceAssetBundleURL($"{serverURL}{version.Trim()}/");
        var load = AssetBundleManager.Initialize();
        yield return Wait.For(load);
        if (load.GetAsset<AssetBundleManifest>() is not null)
        {
            Preferences.Set(StoredVersionKey, version);
            versionCode = newVersionCode = version;
            LastUpdate = Clock.LocalNow.Ticks;
        }
    }

    /// <summary>The holder of one typed load.</summary>
    public sealed class LoadClass<T>
        where T : Asset
    {
        public AssetBundleLoadAssetOperation? request;
        public T? obj;
    }
}
