using System.Text.Json;

namespace Velorin.Game.Localisation;

/// <summary>Texts by key and language, read from files of the form <c>{ "key": { "en": "", "zh_tw": "", "jp": "" } }</c>.</summary>
public sealed class TextTable
{
    private const string ResourcePrefix = "texts/";

    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly Lazy<TextTable> Compiled = new(ReadBuiltIn);

    private readonly Dictionary<(string Key, ELanguage Language), string> _texts = [];

    /// <summary>Every file of <c>content/texts</c>. They are compiled in, so even a failure to load content can be told.</summary>
    public static TextTable BuiltIn => Compiled.Value;

    public IEnumerable<string> Keys => _texts.Keys.Select(entry => entry.Key).Distinct();

    /// <summary>
    /// Starts reading <see cref="BuiltIn"/> off the main thread, as the program starts: the first scene's labels ask for their
    /// texts as it is built, and a first use that finds the reading under way waits for it.
    /// </summary>
    public static void ReadAhead() => BackgroundWork.Run(static () => _ = Compiled.Value).Forget();

    /// <summary>Any language but Chinese and Japanese reads as English.</summary>
    public string Find(string? key, ELanguage language)
    {
        return _texts.GetValueOrDefault((key ?? "", language is ELanguage.zh_tw or ELanguage.jp ? language : ELanguage.en), "");
    }

    private static TextTable ReadBuiltIn()
    {
        var table = new TextTable();
        var assembly = typeof(TextTable).Assembly;
        foreach (string name in assembly.GetManifestResourceNames())
        {
            if (name.StartsWith(ResourcePrefix, StringComparison.Ordinal))
            {
                using var file = assembly.GetManifestResourceStream(name)!;
                table.Add(name, file);
            }
        }

        return table;
    }

    private void Add(string fileName, Stream file)
    {
        using var document = JsonDocument.Parse(file, Lenient);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            foreach (var text in entry.Value.EnumerateObject())
            {
                if (!_texts.TryAdd((entry.Name, Enum.Parse<ELanguage>(text.Name)), text.Value.GetString() ?? ""))
                {
                    Log.Error($"{fileName} repeats the text key \"{entry.Name}\".");
                }
            }
        }
    }
}
