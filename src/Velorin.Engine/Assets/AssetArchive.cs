using System.Collections.Concurrent;
using System.Text.Json;
using Velorin.Engine.Rendering;

namespace Velorin.Engine.Assets;

/// <summary>
/// A built-in package or a downloaded bundle: a zip of JSON, PNG and Ogg files. It holds none of them in memory; each load opens
/// the file anew and unpacks only what it reads, and what was loaded lives for as long as it is referenced.
/// </summary>
public sealed class AssetArchive(string name, Func<Stream> open, Func<string, AssetArchive?>? findDependency = null)
{
    private readonly ConcurrentQueue<WeakReference<Texture>> _textures = new();

    /// <summary>An archive held in memory whole.</summary>
    public AssetArchive(string name, Func<byte[]> read, Func<string, AssetArchive?>? findDependency = null)
        : this(name, () => new MemoryStream(read(), writable: false), findDependency)
    {
    }

    public string Name => name;

    /// <summary>The named asset; null when the archive has none of that name.</summary>
    /// <exception cref="InvalidDataException">The archive, or one that it depends on, is missing or damaged.</exception>
    public Asset? Load(string assetName, Type type, AssetFormat format)
    {
        try
        {
            using var files = ReadFiles();
            if (files.Find(ArchiveFiles.AssetFile(assetName)) is not { } json)
            {
                return null;
            }

            var asset = format.Read(json, type, new ArchiveReader(this, files));
            asset?.Name = assetName;
            return asset;
        }
        catch (Exception failure) when (failure is IOException or JsonException or KeyNotFoundException or ArgumentException)
        {
            throw new InvalidDataException(failure.Message, failure);
        }
    }

    public T? Load<T>(string assetName, AssetFormat format)
        where T : Asset => Load(assetName, typeof(T), format) as T;

    /// <summary>Loads off the main thread.</summary>
    public Task<Asset?> LoadAsync(string assetName, Type type, AssetFormat format) =>
        BackgroundWork.Run(() => Load(assetName, type, format));

    /// <summary>Frees the pictures loaded from this archive, whoever still refers to them.</summary>
    public void DestroyLoaded()
    {
        while (_textures.TryDequeue(out var weak))
        {
            if (weak.TryGetTarget(out var texture))
            {
                texture.Dispose();
            }
        }
    }

    internal ArchiveFiles.Contents ReadFiles() => ArchiveFiles.Open(open());

    internal AssetArchive Dependency(string dependency) =>
        findDependency?.Invoke(dependency) ?? throw new InvalidDataException($"{name} needs {dependency}, which is missing.");

    internal Texture Track(Texture texture)
    {
        while (_textures.TryPeek(out var oldest) && !oldest.TryGetTarget(out _))
        {
            _textures.TryDequeue(out _);
        }

        _textures.Enqueue(new(texture));
        return texture;
    }
}
