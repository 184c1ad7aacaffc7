using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Velorin.Engine.Audio;
using Velorin.Engine.Rendering;

namespace Velorin.Engine.Assets;

/// <summary>
/// The JSON form of assets. A record is stored as its public fields; a picture or a sound as its name in the archive; a template
/// as a <see cref="StoredTemplate"/>; a field of type <see cref="Asset"/> as <c>{"kind": ..., "data": ...}</c>. Content can thus
/// name only the kinds and templates listed here, never a type.
/// </summary>
public sealed class AssetFormat
{
    // Converters are shared by all loads, so that the serialiser's reflection is done once; each thread tells them its archive.
    [ThreadStatic]
    private static ArchiveReader? _reader;

    private readonly Dictionary<string, Type> _kinds;
    private readonly IReadOnlyDictionary<string, TemplateBuilder> _templates;
    private readonly JsonSerializerOptions _options;

    public AssetFormat(IReadOnlyDictionary<string, Type> recordKinds, IReadOnlyDictionary<string, TemplateBuilder> templates)
    {
        _kinds = new(recordKinds) { ["picture"] = typeof(Sprite), ["sound"] = typeof(AudioClip), ["template"] = typeof(Template) };
        _templates = templates;
        _options = new()
        {
            IncludeFields = true,
            RespectNullableAnnotations = true,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsOnly } },
            Converters =
            {
                new JsonStringEnumConverter(),
                new Reference<string, Sprite>(name => _reader!.Sprite(name)),
                new Reference<string, AudioClip>(path => _reader!.Sound(path)),
                new Reference<StoredTemplate, Template>(CreateTemplate),
                new Reference<JsonElement, Asset>(CreateByKind),
            },
        };
    }

    /// <summary>The stored form of a record. A sprite is written as its name; sounds and templates are the caller's to add.</summary>
    public JsonNode Write(object record) => JsonSerializer.SerializeToNode(record, record.GetType(), _options)!;

    /// <summary>The stored form of a field of type <see cref="Asset"/> that holds a <typeparamref name="T"/>.</summary>
    public JsonNode WriteWithKind<T>(JsonNode data)
        where T : Asset => new JsonObject { ["kind"] = _kinds.First(kind => kind.Value == typeof(T)).Key, ["data"] = data };

    internal Asset? Read(byte[] json, Type type, ArchiveReader reader)
    {
        _reader = reader;
        try
        {
            return JsonSerializer.Deserialize(json, type, _options) as Asset;
        }
        finally
        {
            _reader = null;
        }
    }

    private static void KeepFieldsOnly(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(member => member.AttributeProvider is PropertyInfo).ToList())
        {
            type.Properties.Remove(property);
        }
    }

    private Template CreateTemplate(StoredTemplate stored)
    {
        // Content may be newer than the application. Failing would keep the start-up download from ever ending.
        var build = _templates.GetValueOrDefault(stored.Name) ?? ((_, _) => Log.Warning($"There is no template \"{stored.Name}\"."));
        var pictures = stored.Pictures.ToDictionary(name => name, name => _reader!.Sprite(name));
        var content = new TemplateContent(pictures, stored.Values);
        return new Template(stored.Name, root => build(root, content));
    }

    private Asset CreateByKind(JsonElement stored) =>
        stored.ValueKind == JsonValueKind.Object && _kinds.TryGetValue(stored.GetProperty("kind").ToString(), out var type) &&
        stored.GetProperty("data").Deserialize(type, _options) is Asset asset
            ? asset
            : throw new JsonException("The asset is of no known kind.");

    /// <summary>Reads a stored description and makes the asset from it.</summary>
    private sealed class Reference<TStored, TAsset>(Func<TStored, TAsset> create) : JsonConverter<TAsset>
        where TAsset : Asset
    {
        public override TAsset Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            create(JsonSerializer.Deserialize<TStored>(ref reader, options)!);

        public override void Write(Utf8JsonWriter writer, TAsset value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.Name);
    }
}
