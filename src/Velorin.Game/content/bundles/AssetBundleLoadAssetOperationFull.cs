namespace Velorin.Game.Content.AssetBundles;

/// <summary>Waits for a bundle and its dependencies, then reads one asset from it.</summary>
public class AssetBundleLoadAssetOperationFull(string bundleName, string assetName, Type type) : AssetBundleLoadAssetOperation
{
    private readonly string m_AssetBundleName = bundleName;
    private readonly string m_AssetName = assetName;
    private readonly Type m_Type = type;
    private string? m_DownloadingError;
    private Task<Asset?>? m_Request;
    private bool _isDone;

    public override T? GetAsset<T>()
        where T : class => m_Request is { IsCompletedSuccessfully: true } ? m_Request.Outcome() as T : null;

    public override float Progress() => m_Request is { IsCompleted: true } ? 1 : 0;

    public override bool IsDone() => _isDone;

    public override bool Update()
    {
        m_Request ??= AssetBundleManager.GetLoadedAssetBundle(m_AssetBundleName, out m_DownloadingError)?.m_AssetBundle
            .LoadAsync(m_AssetName, m_Type, ContentFormat.Instance);
        _isDone = m_Request?.IsCompleted ?? m_DownloadingError is not null;
        if (_isDone && m_Request?.Exception is { } failure)
        {
            // Its file may have been damaged since it was opened: the next attempt must look at the cache again.
            m_DownloadingError = failure.GetBaseException().Message;
            AssetBundleManager.Forget(m_AssetBundleName);
        }

        // Every waiter is told of the failure through the missing asset and handles it (a retry, a fall-back), so it is no error.
        if (m_DownloadingError is not null)
        {
            Log.Warning($"{m_AssetBundleName} {m_DownloadingError}");
        }

        return !_isDone;
    }
}
