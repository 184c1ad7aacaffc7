namespace Velorin.Services.Content;

/// <summary>A folder of built content, out of which no path can lead.</summary>
internal sealed class ContentFolder(string directory)
{
    private readonly string _root = Path.GetFullPath(directory + Path.DirectorySeparatorChar);

    public ContentFolder Folder(string name) => new(_root + name);

    /// <summary>The file at a path inside the folder; null when there is none.</summary>
    public FileInfo? Find(string path) =>
        !path.Contains('\0') && new FileInfo(_root + path) is { Exists: true } file
        && file.FullName.StartsWith(_root, StringComparison.Ordinal)
            ? file
            : null;
}
