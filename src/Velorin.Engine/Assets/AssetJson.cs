using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velorin.Engine.Assets;

/// <summary>The JSON form of the plain records that describe content: indexes and sprite sheets.</summary>
public static partial class AssetJson
{
    // The engine's own records are read by code made at compile time, which needs no warming up; others by reflection.
    private static readonly JsonSerializerOptions Options = new(Compiled.Default.Options)
    {
        TypeInfoResolver = JsonTypeInfoResolver.Combine(Compiled.Default, new DefaultJsonTypeInfoResolver()),
    };

    public static T Read<T>(ReadOnlySpan<byte> json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"A {typeof(T).Name} was expected.");

    public static byte[] Write<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    [JsonSourceGenerationOptions(
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true)]
    [JsonSerializable(typeof(ResourceIndex))]
    [JsonSerializable(typeof(SpriteSheet))]
    private sealed partial class Compiled : JsonSerializerContext;
}
