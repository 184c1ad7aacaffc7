using Velorin.Game.Content.AssetBundles;

namespace Velorin.Game.Content;

public sealed partial class AssetBundleManagerUI
{
    private const int ClearingAttempts = 5;

    /// <summary>Answers whether the server has another content version. It asks only when the last install is a minute old.</summary>
    public void CheckCacheNeedRecache(Action<bool> callback)
    {
        Log.Info($"Content version in use: {versionCode}; newest: {newVersionCode}");
        if (newVersionCode == versionCode && Clock.LocalNow.Ticks - LastUpdate > TimeSpan.TicksPerMinute)
        {
            // An unreachable server leaves the codes equal, and the player plays on with what is cached.
            After(Run(GetServerVersion(null)), () => callback(newVersionCode != versionCode));
        }
        else
        {
            callback(newVersionCode != versionCode);
        }
    }

    /// <summary>Reads the version document into <see cref="newVersionCode"/>; the callback comes only when that succeeds.</summary>
    public Steps GetServerVersion(Action? callback)
    {
        var reply = HttpCall.Get(serverVersionLink);
        yield return reply;
        if (VersionDocument.From(reply) is { } document)
        {
            newVersionCode = document.Version;
            Log.Info($"Content version on the server: {newVersionCode}");
            callback?.Invoke();
        }
    }

    /// <summary>Forgets the content version, the catalogues and the open bundles, so that the next load starts afresh.</summary>
    public void ReCache()
    {
        DropCatalogues();
        AssetBundleManager.UnloadAllAssetBundle(unloadAll: false);
        Resources.ReleaseUnused();
        ForgetVersion();
    }

    /// <summary>Deletes every download behind a wait box, and then tells whether that succeeded.</summary>
    public void ClearCache(Action<bool>? callback = null) => Run(Clear(callback));

    private static void DropCatalogues()
    {
        CSongList.Clear();
        CSongRef.Clear();
        CSongPackageList.Clear();
        CAvatorList.Clear();
        CMapCalibrationList.Clear();
        CTrackList.Clear();
    }

    private Steps Clear(Action<bool>? callback)
    {
        var waitBox = CUILayer.MessageBoxNoBtn(CMultiLangMgr.getString("_mess_wait"));
        DropCatalogues();
        bool isCleared = false;
        for (int attempt = 0; attempt < ClearingAttempts && !isCleared; attempt++)
        {
            AssetBundleManager.UnloadAllAssetBundle(unloadAll: true);
            yield return Wait.NextFrame;
            isCleared = !AssetBundleManager.IsCacheInUse && DownloadCache.Clear();
        }

        ForgetVersion();
        waitBox.Dismiss();
        if (!isCleared)
        {
            yield return Prompt.Read("_error_clear_fail");
        }

        callback?.Invoke(isCleared);
    }

    private void ForgetVersion()
    {
        Preferences.Remove(StoredVersionKey);
        versionCode = "";
    }
}
