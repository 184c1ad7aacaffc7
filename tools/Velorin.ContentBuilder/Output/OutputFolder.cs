namespace Velorin.ContentBuilder.Output;

/// <summary>Writes built files so that a game that is running never reads half of one.</summary>
internal static class OutputFolder
{
    /// <summary>Makes the folder hold exactly these files, touching only those that differ.</summary>
    public static void Mirror(string folder, IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        var wanted = files.ToDictionary(file => Path.GetFullPath(Path.Combine(folder, file.Key)), file => file.Value);
        Parallel.ForEach(wanted, file => Update(file.Key, file.Value));
        foreach (var file in Directory.CreateDirectory(folder).GetFiles("*", SearchOption.AllDirectories))
        {
            if (!wanted.ContainsKey(file.FullName))
            {
                file.Delete();
            }
        }
    }

    public static void Update(string path, byte[] content)
    {
        if (!Holds(path, content))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            WriteAtomically(path, content);
        }
    }

    public static bool Holds(string path, byte[] content) =>
        new FileInfo(path) is { Exists: true } file && file.Length == content.Length && File.ReadAllBytes(path).SequenceEqual(content);

    public static void WriteAtomically(string path, byte[] content)
    {
        string temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(temporary, content);
        File.Move(temporary, path, overwrite: true);
    }
}
