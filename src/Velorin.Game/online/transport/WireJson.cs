using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Velorin.Game.Online;

/// <summary>The JSON of the web services: the public fields of a record, under their own names.</summary>
public static class WireJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { LeaveOutProperties } },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Null when the text is not such a record.</summary>
    public static T? Read<T>(string? text)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text ?? "", Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // The properties of a save record unmask its fields; the wire carries the masked form alone.
    private static void LeaveOutProperties(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(member => member.AttributeProvider is System.Reflection.PropertyInfo).ToList())
        {
            type.Properties.Remove(member);
        }
    }
}
