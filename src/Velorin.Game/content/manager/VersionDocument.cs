using System.Globalization;
using System.Text.Json;

namespace Velorin.Game.Content;

/// <summary>The server's word on the current content: its version, and the lowest application version that may use it.</summary>
internal sealed record VersionDocument(string Version, string? Minimum)
{
    /// <summary>Null when the request failed or its reply is not an object with a "version" text.</summary>
    public static VersionDocument? From(HttpCall reply)
    {
        try
        {
            return reply.Error is null && JsonSerializer.Deserialize<JsonElement>(reply.Text) is { ValueKind: JsonValueKind.Object } root &&
                root.TryGetProperty("version", out var version) && version.ValueKind == JsonValueKind.String &&
                version.GetString() is { Length: > 0 } code
                    ? new(code, root.TryGetProperty("min", out var minimum) ? minimum.ToString() : null)
                    : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether an application of that version must be upgraded first; null when the minimum is malformed.</summary>
    public bool? versionRequirement(string applicationVersion) =>
        Minimum is null ? false
        : Parse(Minimum) is { } minimum && Parse(applicationVersion) is { } own ? own.CompareTo(minimum) < 0
        : null;

    internal static int? Integer(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;

    private static (int, int, int)? Parse(string version) =>
        version.Split('.').Select(Integer).ToArray() is [{ } major, { } minor, { } patch] ? (major, minor, patch) : null;
}
