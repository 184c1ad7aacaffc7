using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Velorin.Engine.Assets;

/// <summary>
/// Downloaded bundles in the data folder, found by name and hash and never by address, which is unknown offline. A file's name
/// ends in the hash of its content, so a damaged one is recognised and counts as absent. Any thread may use it.
/// </summary>
public static partial class DownloadCache
{
    public const string Folder = "Cache";

    // Hashing is slow and presence is asked every frame: a file is checked again only when it has been written to.
    private static readonly ConcurrentDictionary<string, (DateTime Written, bool IsIntact)> Checked = new();

    public static string HashOf(ReadOnlySpan<byte> content) => Convert.ToHexStringLower(SHA256.HashData(content));

    public static string HashOf(Stream content) => Convert.ToHexStringLower(SHA256.HashData(content));

    /// <summary>Names and hashes come from the server, and become file names.</summary>
    public static bool IsValidName(string name) => PlainName().IsMatch(name);

    public static bool Contains(string name, string hash) => Find(name, hash) is not null;

    /// <summary>The path of the intact bundle with that hash, or null.</summary>
    public static string? Find(string name, string hash) =>
        IsValidName(name) && IsValidName(hash) && $"{Folder}/{name}/{hash}" is var path && IsIntact(path) ? path : null;

    /// <summary>The path of the intact bundle stored under that version, or null.</summary>
    public static string? Find(string name, int version) => IsValidName(name)
        ? App.Files.List($"{Folder}/{name}").FirstOrDefault(path => path.Contains($"/{VersionPrefix(version)}") && IsIntact(path))
        : null;

    /// <summary>Stores a bundle in place of its earlier forms, under its hash and the version if any, and returns its path.</summary>
    public static string Store(string name, byte[] content, int? version = null)
    {
        string folder = IsValidName(name) ? $"{Folder}/{name}" : throw new IOException($"\"{name}\" is not a bundle name.");
        string path = $"{folder}/{(version is { } number ? VersionPrefix(number) : "")}{HashOf(content)}";
        App.Files.Write(path, content);
        Checked[path] = (App.Files.LastWriteUtc(path), true);
        foreach (string earlier in App.Files.List(folder).Where(other => other != path))
        {
            App.Files.Delete(earlier);
        }

        return path;
    }

    /// <summary>
    /// The bundle, checked whole against its hash as it is opened, for a reader that takes only the files it needs: a bundle is
    /// megabytes, and reading it into one array for each load would leave as many for the collector. The caller disposes it.
    /// </summary>
    /// <exception cref="IOException">The file has gone or been damaged since it was found.</exception>
    public static Stream Open(string path)
    {
        var written = App.Files.LastWriteUtc(path);
        var stream = App.Files.OpenRead(path);
        try
        {
            bool isIntact = path.EndsWith(HashOf(stream), StringComparison.Ordinal);
            Checked[path] = (written, isIntact);
            stream.Position = 0;
            return isIntact ? stream : throw new IOException($"{path} is damaged.");
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>Removes every bundle; false when that could not be done.</summary>
    public static bool Clear()
    {
        Checked.Clear();
        try
        {
            App.Files.Delete(Folder);
            return true;
        }
        catch (IOException failure)
        {
            Log.Warning($"The download cache was not cleared: {failure.Message}");
            return false;
        }
    }

    private static string VersionPrefix(int version) => FormattableString.Invariant($"v{version}-");

    private static bool IsIntact(string path)
    {
        try
        {
            return App.Files.Exists(path) &&
                (Checked.TryGetValue(path, out var known) && known.Written == App.Files.LastWriteUtc(path)
                    ? known.IsIntact
                    : OpensIntact(path));
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <exception cref="IOException">The file is gone or damaged.</exception>
    private static bool OpensIntact(string path)
    {
        using var stream = Open(path);
        return true;
    }

    [GeneratedRegex(@"\A[A-Za-z0-9_][A-Za-z0-9_.\-]{0,119}\z")]
    private static partial Regex PlainName();
}
