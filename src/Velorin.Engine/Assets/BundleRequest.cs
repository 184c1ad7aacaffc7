using Velorin.Engine.Net;

namespace Velorin.Engine.Assets;

/// <summary>Gets one bundle into the <see cref="DownloadCache"/>, unless it is there already. It never throws.</summary>
public sealed class BundleRequest : IDisposable
{
    private readonly Routine _routine;
    private HttpCall? _download;

    private BundleRequest(string address, string name, string? hash, int? version) =>
        _routine = Scheduler.Start(Fetch(address, name, hash, version), owner: null);

    public bool IsDone => _routine.IsDone;

    /// <summary>Why the transfer failed, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>Where the cache holds the bundle. Null when what arrived was not the bundle that was asked for.</summary>
    public string? CachePath { get; private set; }

    public float Progress => IsDone ? 1 : _download?.Progress ?? 0;

    /// <summary>A bundle whose content must have that SHA-256 hash.</summary>
    public static BundleRequest ByHash(string address, string name, string hash) => new(address, name, hash, null);

    /// <summary>A bundle known only by a version number: the manifest, which gives the hashes of the others.</summary>
    public static BundleRequest ByVersion(string address, string name, int version) => new(address, name, null, version);

    /// <summary>Gives the request up.</summary>
    public void Dispose() => _routine.Stop();

    private Steps Fetch(string address, string name, string? hash, int? version)
    {
        if (!DownloadCache.IsValidName(name))
        {
            yield break;
        }

        var search = BackgroundWork.Run(() => version is { } number ? DownloadCache.Find(name, number) : DownloadCache.Find(name, hash!));
        yield return search;
        if (Succeeded(search) && CachePath is not null)
        {
            yield break;
        }

        _download = HttpCall.Get(address);
        yield return _download;
        Error = _download.Error;
        if (Error is null)
        {
            byte[] content = _download.Bytes;
            var storing = BackgroundWork.Run(() => IsGenuine(content, hash) ? DownloadCache.Store(name, content, version) : null);
            yield return storing;
            Error = Succeeded(storing) ? null : storing.Exception!.GetBaseException().Message;
        }
    }

    private static bool IsGenuine(byte[] content, string? hash) =>
        hash is null ? ArchiveFiles.IsSound(content) : DownloadCache.HashOf(content) == hash;

    private bool Succeeded(Task<string?> step)
    {
        CachePath = step.IsCompletedSuccessfully ? step.Outcome() : null;
        return step.IsCompletedSuccessfully;
    }
}
