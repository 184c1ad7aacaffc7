namespace Velorin.Composer;

/// <summary>A score's audio as Ogg Vorbis, and the excerpt for song selection when the score names one.</summary>
public sealed record Recording(byte[] Ogg, byte[]? PreviewOgg)
{
    private const double PreviewSeconds = 16;

    internal static Recording Of(Arrangement arrangement)
    {
        var sound = Mastering.Finish(Mixer.Mix(arrangement), arrangement);
        var ogg = Vorbis.Encode(sound);
        if (arrangement.Passages.FirstOrDefault(entry => ReferenceEquals(entry.Section, arrangement.Sheet.Preview)) is not { } first)
        {
            return new Recording(ogg, null);
        }

        var start = arrangement.Frames(first.Start);
        var excerpt = sound.Slice(start..Math.Min(sound.Length, start + Stereo.Frames(PreviewSeconds)));
        excerpt.Fade(0.05, 2);
        return new Recording(ogg, Vorbis.Encode(excerpt));
    }
}
