using System.Globalization;

namespace Velorin.Composer.Notation;

/// <summary>One statement of a score: a keyword and the words after it.</summary>
internal sealed record ScoreLine(string File, int Number, string Keyword, string[] Words)
{
    public string Text => $"{Keyword} {string.Join(' ', Words)}";

    /// <summary>Drops comments and blank lines; a line that begins with a bar line continues the one before.</summary>
    public static List<ScoreLine> Split(string text, string file)
    {
        var lines = new List<ScoreLine>();
        foreach (var (index, raw) in text.Split('\n').Index())
        {
            var words = raw.Split("//")[0].Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
            if (words is ["|", ..] && lines.Count > 0)
            {
                lines[^1] = lines[^1] with { Words = [.. lines[^1].Words, .. words] };
            }
            else if (words.Length > 0)
            {
                lines.Add(new ScoreLine(file, index + 1, words[0], words[1..]));
            }
        }

        return lines;
    }

    public string Word(int index) => index < Words.Length ? Words[index] : throw Error($"'{Keyword}' needs more words");

    public float Real(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : throw Error($"'{text}' is not a number");

    public int Whole(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : throw Error($"'{text}' is not a whole number");

    public T Choice<T>(string text) where T : struct, Enum =>
        Enum.TryParse<T>(text, ignoreCase: true, out var value)
            ? value
            : throw Error($"'{text}' is not one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");

    public T Find<T>(IReadOnlyDictionary<string, T> known, string name) =>
        known.TryGetValue(name, out var value) ? value : throw Error($"unknown {typeof(T).Name.ToLowerInvariant()} '{name}'");

    /// <summary>The words from <paramref name="first"/> on, each of the form name=value.</summary>
    public IEnumerable<(string Name, string Value)> Options(int first) =>
        Words.Skip(first).Select(word =>
            word.Split('=') is [var name, var value] ? (name, value) : throw Error($"'{word}' is not of the form name=value"));

    /// <summary>The words from <paramref name="first"/> on, grouped by the bar lines between them.</summary>
    public string[] Bars(int first) => string.Join(' ', Words.Skip(first)).Split('|', StringSplitOptions.TrimEntries);

    public ScoreException Error(string message) => new($"{File}:{Number}: {message}");
}
