namespace Velorin.Engine.Storage;

/// <summary>
/// A private folder. Paths are relative, with "/" between their parts, and cannot leave it. Any thread may use it.
/// Failures are an <see cref="IOException"/>.
/// </summary>
public interface IFileStore
{
    bool Exists(string path);

    byte[] Read(string path);

    /// <summary>The file to read from where a reader seeks, without holding it whole in memory. The caller disposes it.</summary>
    Stream OpenRead(string path);

    /// <summary>Replaces the file whole or not at all, even if the process dies meanwhile. Creates its folder.</summary>
    void Write(string path, ReadOnlySpan<byte> content);

    /// <summary>Renames a file, replacing the target.</summary>
    void Move(string from, string to);

    /// <summary>Removes a file, or a folder with all in it; nothing when there is neither.</summary>
    void Delete(string path);

    /// <summary>The paths of the files directly in a folder; none when it does not exist.</summary>
    IReadOnlyList<string> List(string folder);

    DateTime LastWriteUtc(string path);

    /// <summary>Where the player finds the file.</summary>
    string FullPath(string path);
}
