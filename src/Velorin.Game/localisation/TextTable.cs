using System.Text.Json;

namespace Velorin.Game.Localisation;

/// <summary>Texts by key and language, read from files of the form <c>{ "key": { "en": "", "zh_tw": "", "jp": "" } }</c>.</summary>
public sealed class TextTable
{
    private const string ResourcePrefix = "texts/";

    // Room for each language by its number.
    private const int Languages = (int)ELanguage.jp + 1;

    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly Lazy<TextTable> Compiled = new(ReadBuiltIn);

    // Each key's texts by language. Keyed by the string alone, the table uses the dictionary's code that the runtime comes with
    // compiled: one keyed by a pair with a language of ours is compiled when the first label asks for its text, before the
    // first frame.
    private readonly Dictionary<string, string?[]> _texts = [];

    /// <summary>Every file of <c>content/texts</c>. They are compiled in, so even a failure to load content can be told.</summary>
    public static TextTable BuiltIn => Compiled.Value;

    public IEnumerable<string> Keys => _texts.Keys;

    /// <summary>
    /// Starts reading <see cref="BuiltIn"/> off the main thread, as the program starts: the first scene's labels ask for their
    /// texts as it is built, and a first use that finds the reading under way waits for it.
    /// </summary>
    public static void ReadAhead() => BackgroundWork.Run(static () => _ = Compiled.Value).Forget();

    /// <summary>Any language but Chinese and Japanese reads as English.</summary>
    public string Find(string? key, ELanguage language)
    {
        var read = language is ELanguage.zh_tw or ELanguage.jp ? language : ELanguage.en;
        return _texts.TryGetValue(key ?? "", out var texts) ? texts[(int)read] ?? "" : "";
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
                var language = Enum.Parse<ELanguage>(text.Name);
                if (!_texts.TryGetValue(entry.Name, out var texts))
                {
                    _texts[entry.Name] = texts = new string?[Languages];
                }

                if (texts[(int)language] is not null)
                {
                    Log.Error($"{fileName} repeats the text key \"{entry.Name}\".");
                }
                else
                {
                    texts[(int)language] = text.Value.GetString() ?? "";
                }
            }
        }
    }
}
