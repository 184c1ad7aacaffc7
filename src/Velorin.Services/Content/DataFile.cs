/*
 * Finds the file anew on each read of Value, but parses it only on the first read or when its
 * write time or length differs from the remembered stamp.
 */
namespace Velorin.Services.Content;

/// <summary>A JSON file of the built content, read again when it changes so that new content needs no restart.</summary>
internal sealed class DataFile<T>(ContentFolder folder, string path)
    where T : class
{
    private static readonly JsonSerializerOptions Options = new(Wire.Json)
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Lock _gate = new();
    private (DateTime Written, long Length) _stamp;
    private T? _value;

    public T Value
    {
        get
        {
            var file = folder.Find(path) ?? throw new FileNotFoundException($"The content has no {path}; build it first.");
            // One caller at a time compares and parses, so value and stamp are always changed as a
            // pair.
            lock (_gate)
            {
                if (_value is null || _stamp != (file.LastWriteTimeUtc, file.Length))
                {
                    using var json = file.OpenRead();
                    _value = JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"{path} is empty.");
                    // Set only after a successful parse: a file that fails to parse throws on each
                    // read until it is readable, and the old value is not served.
                    _stamp = (file.LastWriteTimeUtc, file.Length);
                }

                return _value;
            }
        }
    }
}
