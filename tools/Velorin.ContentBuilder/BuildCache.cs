using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Velorin.ContentBuilder;

/// <summary>
/// Costly results, stored under a hash of everything that went into them. Several builds may share the folder at once: an entry
/// appears whole or not at all, and is made by only one of them.
/// </summary>
internal sealed class BuildCache(string folder)
{
    private static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(50);
    private static readonly ConcurrentDictionary<string, string> SourceHashes = new();

    public static string KeyOf(params object[] ingredients) => DownloadCache.HashOf(Encoding.UTF8.GetBytes(string.Join('\n', ingredients)));

    /// <summary>The hash of an embedded source file of this tool, for the keys of what that code makes.</summary>
    public static string HashOfCode(string name) => SourceHashes.GetOrAdd(name, static name =>
    {
        using var source = typeof(BuildCache).Assembly.GetManifestResourceStream(name)!;
        return Convert.ToHexStringLower(SHA256.HashData(source));
    });

    public byte[] Get(string kind, string key, Func<byte[]> make)
    {
        string path = Path.Combine(folder, kind, key);
        if (!File.Exists(path))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var turn = AwaitTurn(path);
            if (!File.Exists(path))
            {
                OutputFolder.WriteAtomically(path, make());
            }
        }

        return File.ReadAllBytes(path);
    }

    /// <summary>The entry's lock, which the system releases if this process dies; null once another build has made the entry.</summary>
    private static FileStream? AwaitTurn(string path)
    {
        string lockFile = path + ".lock";
        while (!File.Exists(path))
        {
            try
            {
                return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, 0, FileOptions.DeleteOnClose);
            }
            catch (IOException) when (File.Exists(lockFile) || File.Exists(path))
            {
                Thread.Sleep(LockRetry);
            }
        }

        return null;
    }
}
