/*
 * Shared spelling rules: the JSON options serve both uploads and replies, and numbers and times
 * are written culture-free.
 */
namespace Velorin.Services.Http;

/// <summary>How values are spelled in requests and replies.</summary>
internal static class Wire
{
    public const int MaxScore = 1_000_000;

    /// <summary>
    /// Null properties are left out of replies. In uploads, a missing required constructor
    /// parameter or an enum given as a number throws JsonException.
    /// </summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Text(DateTimeOffset time) => Text(time.ToUnixTimeMilliseconds());

    /// <summary>
    /// Null for empty, spaced, grouped or overflowing text: "-5" parses, " 5" and "1,000" do not.
    /// </summary>
    public static long? Number(string? text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number) ? number : null;
}
