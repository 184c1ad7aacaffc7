/*
 * Reads one track's part from its short notation: a regular expression splits the text, the bars
 * are checked against the section, and the phrase and track are looked up by name. Both must
 * already be in the sheet, or the line is reported as an error.
 */
using System.Text.RegularExpressions;

namespace Velorin.Composer.Notation;

/// <summary>
/// What one track plays in a section, written track=phrase, then optionally a transposition (+12), the bars (@5-8, @8) and
/// a sweep of the track's filter (&lt; opening, &gt; closing, _ muffled).
/// </summary>
internal sealed partial record Part(Instrument Track, Phrase Phrase, int Transpose, int FirstBar, int EndBar, Sweep Sweep)
{
    public static Part Read(ScoreLine line, Sheet sheet, Section section, string track, string text)
    {
        var match = Syntax().Match(text);
        if (!match.Success)
        {
            throw line.Error($"cannot read the part '{text}'");
        }

        int? Number(string group) => match.Groups[group].Success ? line.Whole(match.Groups[group].Value) : null;
        var first = Number("first") ?? 1;
        var last = Number("last") ?? Number("first") ?? section.Bars;
        if (first < 1 || last < first || last > section.Bars)
        {
            throw line.Error($"'{text}' lies outside the section's {section.Bars} bars");
        }

        var sweep = match.Groups["sweep"].Value switch
        {
            "<" => Sweep.Opening,
            ">" => Sweep.Closing,
            "_" => Sweep.Muffled,
            _ => Sweep.None,
        };
        var phrase = line.Find(sheet.Phrases, match.Groups["phrase"].Value);
        return new Part(line.Find(sheet.Tracks, track), phrase, Number("shift") ?? 0, first - 1, last, sweep);
    }

    /// <summary>
    /// Digits directly after the name belong to it, so a transposition needs its sign:
    /// riff2+12@5-8&lt; is phrase riff2, up 12, in bars 5 to 8, opening.
    /// </summary>
    [GeneratedRegex(@"^(?<phrase>[a-zA-Z][a-zA-Z0-9]*)(?<shift>[+-]\d+)?(@(?<first>\d+)(-(?<last>\d+))?)?(?<sweep>[<>_])?$")]
    private static partial Regex Syntax();
}
