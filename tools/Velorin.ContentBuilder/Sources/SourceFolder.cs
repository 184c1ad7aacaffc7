using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velorin.ContentBuilder.Sources;

/// <summary>The folder of sources. Paths are relative to it and use forward slashes; listings are in ordinal order.</summary>
internal sealed class SourceFolder(string root)
{
    private static readonly JsonSerializerOptions Lenient = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        IncludeFields = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    private static readonly JsonSerializerOptions Strict = new(Lenient) { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };

    /// <summary>Reads a JSON file anywhere; unless it is <paramref name="strict"/>, keys that the type lacks are passed over.</summary>
    public static T ReadJsonFile<T>(string file, bool strict)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(file), strict ? Strict : Lenient)
                ?? throw new JsonException("The file holds nothing.");
        }
        catch (JsonException failure)
        {
            throw new ContentException(file, failure.Message, failure.LineNumber + 1);
        }
        catch (IOException)
        {
            throw new ContentException(file, "The file is missing.");
        }
    }

    /// <summary>The path below <paramref name="folder"/>, without its extension.</summary>
    public static string NameOf(string path, string folder = "") => Path.ChangeExtension(path, null)[folder.Length..].TrimStart('/');

    public string FullPath(string path) => Path.Combine(root, path);

    public bool Exists(string path) => File.Exists(FullPath(path));

    /// <summary>The first of the stem's files that exists, or null.</summary>
    public string? Find(string stem, params string[] extensions) => extensions.Select(extension => stem + extension).FirstOrDefault(Exists);

    public byte[] Read(string path) => Exists(path) ? File.ReadAllBytes(FullPath(path)) : throw Fault(path, "The file is missing.");

    public T ReadJson<T>(string path, bool strict = true) => ReadJsonFile<T>(FullPath(path), strict);

    /// <summary>The files in the folder and below it, less hidden ones; with extensions given, only those that have one of them.</summary>
    public string[] Files(string folder, params string[] extensions) =>
    [
        .. List(folder, full => Directory.EnumerateFiles(full, "*", new EnumerationOptions { RecurseSubdirectories = true }))
            .Where(path => extensions.Length == 0 || extensions.Contains(Path.GetExtension(path))),
    ];

    public string[] Folders(string folder) => [.. List(folder, Directory.EnumerateDirectories)];

    /// <summary>A fault in a file, on the first line that holds <paramref name="culprit"/> when there is one.</summary>
    public ContentException Fault(string path, string message, string? culprit = null)
    {
        int index = culprit is not null && Exists(path)
            ? Array.FindIndex(File.ReadAllLines(FullPath(path)), line => line.Contains(culprit, StringComparison.Ordinal))
            : -1;
        return new ContentException(FullPath(path), message, index < 0 ? null : index + 1);
    }

    public ContentException UnknownId(string path, string id) => Fault(path, $"The id \"{id}\" is unknown.", id);

    private IEnumerable<string> List(string folder, Func<string, IEnumerable<string>> list) => Directory.Exists(FullPath(folder))
        ? list(FullPath(folder)).Select(path => Path.GetRelativePath(root, path).Replace('\\', '/')).Order(StringComparer.Ordinal)
        : [];
}
