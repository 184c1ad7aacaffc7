namespace Velorin.Services.Content;

/// <summary>The part of the built content that the services read and hand out.</summary>
internal sealed class ContentFolder(string contentDirectory)
{
    private readonly string _root = Path.GetFullPath(Path.Combine(contentDirectory, "server"));

    /// <summary>The file at a path inside a sub-folder, or null when there is none or the path leads out of it.</summary>
    public FileInfo? Find(string folder, string path)
    {
        if (path.Contains('\0'))
        {
            return null;
        }

        string inside = Path.Join(_root, folder) + Path.DirectorySeparatorChar;
        var file = new FileInfo(Path.Join(inside, path));
        return file.FullName.StartsWith(inside, StringComparison.Ordinal) && file.Exists ? file : null;
    }
}
