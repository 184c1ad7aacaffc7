using System.Text.Json;
using Velorin.Engine.Rendering;

namespace Velorin.Engine.Assets;

/// <summary>The pictures and values that a package hands to the template it names.</summary>
public sealed class TemplateContent(IReadOnlyDictionary<string, Sprite> pictures, IReadOnlyDictionary<string, JsonElement> values)
{
    private static readonly JsonSerializerOptions ValueForm = new(JsonSerializerDefaults.Web)
    {
        IncludeFields = true,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    public static TemplateContent Empty { get; } = new(new Dictionary<string, Sprite>(), new Dictionary<string, JsonElement>());

    /// <summary>By file name, without the extension.</summary>
    public IReadOnlyDictionary<string, Sprite> Pictures => pictures;

    public Sprite Sprite(string name) =>
        FindSprite(name) ?? throw new KeyNotFoundException($"The package has no picture \"{name}\".");

    public Sprite? FindSprite(string name) => pictures.GetValueOrDefault(name);

    /// <summary>A number, a text, an enumeration by name, an array or a record.</summary>
    public T Value<T>(string name, T fallback) =>
        values.TryGetValue(name, out var value) ? value.Deserialize<T>(ValueForm) ?? fallback : fallback;
}
