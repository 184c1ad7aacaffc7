using System.Globalization;
using System.Text;
using System.Text.Json.Serialization;
using Velorin.Engine.Assets;

namespace Velorin.Desktop.Profiles;

/// <summary>What the game has registered with the platform, and the texts of the platform's screens.</summary>
/// <param name="Boards">The title of each board.</param>
public sealed record PlatformCatalogue(
    List<Achievement> Achievements, Dictionary<string, string> Boards, Dictionary<string, Dictionary<string, string>> Texts)
{
    private const string FallbackLanguage = "en";

    [JsonIgnore]
    public Func<string> Language { get; set; } = () => FallbackLanguage;

    public static PlatformCatalogue Load() => AssetJson.Read<PlatformCatalogue>(Encoding.UTF8.GetBytes(Resources.Text("data/platform")));

    public string Text(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Translate(Texts[key]), values);

    public string Translate(Dictionary<string, string> text) => text.GetValueOrDefault(Language()) ?? text[FallbackLanguage];
}
