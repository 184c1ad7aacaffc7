namespace Velorin.Composer.Notation;

/// <summary>Pitches are counted in semitones, with middle C (c4) at 60.</summary>
internal static class Pitch
{
    private const string Letters = "c.d.ef.g.a.b";

    public static float Hertz(float pitch) => 440 * MathF.Pow(2, (pitch - 69) / 12);

    /// <summary>The lowest pitch from <paramref name="low"/> up that has the same name as <paramref name="pitch"/>.</summary>
    public static int Fold(int pitch, int low) => low + (((pitch - low) % 12) + 12) % 12;

    /// <summary>Reads a pitch such as "f#4" or "bb2".</summary>
    public static int Read(ScoreLine line, string text)
    {
        var (semitone, octave) = ReadName(line, text);
        return semitone + 12 * (line.Whole(octave) + 1);
    }

    /// <summary>Reads the letter and accidental at the start of a text, and gives back what follows them.</summary>
    public static (int Semitone, string Suffix) ReadName(ScoreLine line, string text)
    {
        var semitone = text.Length > 0 && char.IsLetter(text[0]) ? Letters.IndexOf(char.ToLowerInvariant(text[0])) : -1;
        return text switch
        {
            _ when semitone < 0 => throw line.Error($"'{text}' does not begin with the name of a note"),
            [_, '#', .. var suffix] => (semitone + 1, suffix),
            [_, 'b', .. var suffix] => (semitone - 1, suffix),
            _ => (semitone, text[1..]),
        };
    }
}
