namespace Velorin.Composer.Notation;

/// <summary>A root and the semitones of the third, fifth and any further notes above it.</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [4, 7],
        ["m"] = [3, 7],
        ["dim"] = [3, 6],
        ["sus2"] = [2, 7],
        ["sus4"] = [5, 7],
        ["7"] = [4, 7, 10],
        ["7sus4"] = [5, 7, 10],
        ["m7"] = [3, 7, 10],
        ["maj7"] = [4, 7, 11],
        ["9"] = [4, 7, 10, 14],
        ["m9"] = [3, 7, 10, 14],
        ["maj9"] = [4, 7, 11, 14],
    };

    public static Chord Read(ScoreLine line, string text)
    {
        var (root, quality) = Pitch.ReadName(line, text);
        return new Chord(root, Qualities.GetValueOrDefault(quality) ?? throw line.Error($"unknown chord '{text}'"));
    }

    /// <summary>
    /// The chord within the octave above <paramref name="low"/>, over its root. Keeping every chord in one octave is what
    /// makes the voices move by small steps from one to the next.
    /// </summary>
    public int[] Voicing(int low)
    {
        int[] upper = Intervals.Length > 2 ? Intervals : [0, .. Intervals];
        return [Pitch.Fold(Root, low - 12), .. upper.Select(interval => Pitch.Fold(Root + interval, low))];
    }

    /// <summary>The pitch of a degree (1 the root, 8 its octave). A triad answers its missing seventh with the octave.</summary>
    public int Degree(int degree, int low)
    {
        var (octave, step) = Math.DivRem(degree - 1, 7);
        int[] steps = [0, 2, Intervals[0], 5, Intervals[1], 9, Intervals.Length > 2 ? Intervals[2] : 12];
        return Pitch.Fold(Root, low) + 12 * octave + steps[step];
    }
}
