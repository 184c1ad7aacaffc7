namespace Velorin.Composer.Mixing;

/// <summary>Gives a mix its ending and its loudness, and keeps its peaks under the ceiling.</summary>
internal static class Mastering
{
    /// <summary>The encoder changes the waveform, so decoded peaks come out higher than this.</summary>
    private static readonly float Ceiling = Stereo.Gain(-2);
    private static readonly float Inaudible = Stereo.Gain(-58);

    public static Stereo Finish(Stereo mix, Arrangement arrangement)
    {
        var sheet = arrangement.Sheet;
        if (sheet.Ending == Ending.Loop)
        {
            var end = arrangement.Frames(arrangement.End);
            mix.Add(mix.Slice(end..), 1);
            mix = mix.Slice(..end);
        }

        // Limiting takes some loudness away, which the second round gives back.
        for (var round = 0; round < 2; round++)
        {
            var gain = Stereo.Gain(sheet.Loudness - Loudness.Of(mix));
            mix.Scale(gain, gain);
            Limit(mix);
        }

        if (sheet.Ending == Ending.Trim)
        {
            var length = mix.Length;
            while (length > 1 && mix.PeakAt(length - 1) < Inaudible)
            {
                length--;
            }

            mix = mix.Slice(..length);
        }

        mix.Fade(0, sheet.Ending switch { Ending.Fade => 1.5, Ending.Trim => 0.1 * mix.Length / Stereo.Rate, _ => 0 });
        return mix;
    }

    /// <summary>The whole piece is at hand, so the gain can fall ahead of each peak without delaying the sound.</summary>
    private static void Limit(Stereo sound)
    {
        const float FallPerFrame = 1 / (0.01f * Stereo.Rate), Recovery = 1 / (0.05f * Stereo.Rate);

        var allowed = new float[sound.Length];
        var gain = 1f;
        for (var i = sound.Length - 1; i >= 0; i--)
        {
            allowed[i] = gain = Math.Min(gain + FallPerFrame, Ceiling / Math.Max(Ceiling, sound.PeakAt(i)));
        }

        for (var i = 0; i < sound.Length; i++)
        {
            gain = Math.Min(allowed[i], gain + (1 - gain) * Recovery);
            sound.Left[i] *= gain;
            sound.Right[i] *= gain;
        }
    }
}
