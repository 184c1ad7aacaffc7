/*
 * Reads and writes files below one root folder, which the constructor creates. Relative paths are
 * resolved by FullPath, which throws for one that leads out of the root. Write goes through a
 * temporary sibling that is flushed and then renamed over the target, so a reader meets the old
 * content or the new. Most disk work runs inside Guard, which turns a denied access into an
 * IOException.
 */
namespace Velorin.Engine.Storage;

/// <summary>A folder on disk whose files only their owner can read.</summary>
public sealed class DiskFileStore : IFileStore
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const string UnfinishedSuffix = ".unfinished";

    private readonly string _root;

    // Writers of one path share its temporary name, which also keeps a killed write from leaving litter for ever.
    private readonly object[] _writeLocks = [.. Enumerable.Range(0, 16).Select(_ => new object())];

    public DiskFileStore(string folder)
    {
        _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        Guard(() => CreateFolder(_root));
    }

    public bool Exists(string path) => File.Exists(FullPath(path));

    public byte[] Read(string path) => Guard(() => File.ReadAllBytes(FullPath(path)));

    // A file being read may still be replaced or removed, as it may while nothing reads it.
    public Stream OpenRead(string path) =>
        Guard(() => new FileStream(FullPath(path), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));

    /// <summary>
    /// Paths whose hashes share their low four bits share a lock: they wait for each other, but
    /// cannot mix their content.
    /// </summary>
    public void Write(string path, ReadOnlySpan<byte> content)
    {
        string target = FullPath(path);
        string unfinished = target + UnfinishedSuffix;
        // The mask must match the 16 locks; it gives 0 to 15 for a negative hash too, as -1 & 15
        // is 15.
        lock (_writeLocks[target.GetHashCode() & 15])
        {
            using (var stream = Guard(() => CreateFile(unfinished)))
            {
                // A lambda cannot capture a span, so this stands outside Guard.
                stream.Write(content);
                // The content must reach the disk before the rename does, or a power cut could
                // leave the target's name on an incomplete file.
                stream.Flush(flushToDisk: true);
            }

            Guard(() => File.Move(unfinished, target, overwrite: true));
        }
    }

    /// <summary>
    /// Creates no folder, unlike Write: the target's must exist.
    /// </summary>
    public void Move(string from, string to) => Guard(() => File.Move(FullPath(from), FullPath(to), overwrite: true));

    public void Delete(string path) => Guard(() =>
    {
        string target = FullPath(path);
        if (Directory.Exists(target))
        {
            Directory.Delete(target, recursive: true);
        }
        else if (File.Exists(target))
        {
            // File.Delete throws when the parent folder is missing, hence the check before it.
            File.Delete(target);
        }
    });

    /// <summary>
    /// The paths are relative to the root, not to the folder, so they can be handed back to Read:
    /// listing "saves" gives "saves/a". Temporary files of killed writes are left out.
    /// </summary>
    public IReadOnlyList<string> List(string folder) => !Directory.Exists(FullPath(folder))
        ? []
        : [.. Guard(() => Directory.GetFiles(FullPath(folder)))
            .Where(file => !file.EndsWith(UnfinishedSuffix, StringComparison.Ordinal))
            .Select(file => Path.GetRelativePath(_root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];

    public DateTime LastWriteUtc(string path) => File.GetLastWriteTimeUtc(FullPath(path));

    public string FullPath(string path)
    {
        string full = path.Contains('\0') ? "" : Path.GetFullPath(Path.Combine(_root, path));
        // The root ends in a separator, so with root /data/ the path "../data2/x" is refused,
        // although /data2 begins with /data. The separator added to the result lets the root
        // itself pass.
        return (full + Path.DirectorySeparatorChar).StartsWith(_root, StringComparison.Ordinal)
            ? full
            : throw new IOException($"\"{path}\" lies outside the data folder.");
    }

    private static FileStream CreateFile(string path)
    {
        CreateFolder(Path.GetDirectoryName(path)!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            // Setting this property on Windows throws.
            options.UnixCreateMode = OwnerOnly;
        }

        return new FileStream(path, options);
    }

    /// <summary>
    /// A Unix folder needs the execute bit before its owner can reach the files in it.
    /// </summary>
    private static DirectoryInfo CreateFolder(string path) => OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(path)
        : Directory.CreateDirectory(path, OwnerOnly | UnixFileMode.UserExecute);

    private static void Guard(Action action) => Guard(() =>
    {
        // The value returned after this only selects the generic overload; without it the call
        // would recurse.
        action();
        return true;
    });

    /// <summary>Leaves callers one kind of failure to think about.</summary>
    private static T Guard<T>(Func<T> action)
    {
        try
        {
            return action();
        }
        catch (UnauthorizedAccessException denied)
        {
            throw new IOException(denied.Message, denied);
        }
    }
}
