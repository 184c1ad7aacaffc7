/*
 * Decodes a song from its start to the end of the wanted stretch, resamples the last 20 seconds of
 * that to the rate of Stereo, fades it and encodes it again. The cache key holds the song's hash,
 * the start and a hash of the code, so a change to any of them cuts anew.
 */
using NVorbis;
using Velorin.Composer.Mixing;

namespace Velorin.ContentBuilder.Songs;

/// <summary>Cuts the preview of a song that brings none.</summary>
internal static class Excerpt
{
    private const int Seconds = 20;

    /// <param name="cache">Keeps the result.</param>
    /// <param name="ogg">The whole song.</param>
    /// <param name="from">Seconds; the excerpt begins earlier when the song would end too soon.</param>
    public static byte[] Of(BuildCache cache, byte[] ogg, float from) => cache.Get(
        "excerpts", BuildCache.KeyOf(DownloadCache.HashOf(ogg), from, BuildCache.HashOfCode(nameof(Excerpt))), () => Cut(ogg, from));

    private static byte[] Cut(byte[] ogg, float from)
    {
        using var reader = new VorbisReader(new MemoryStream(ogg));
        int channels = reader.Channels, rate = reader.SampleRate;
        // With a start of 50 s this has room for 70 s; a song of 60 s ends the reading early, and
        // the excerpt then begins at 40 s.
        float[] samples = new float[(int)((Math.Max(0, from) + Seconds) * rate) * channels];
        int end = reader.ReadSamples(samples, 0, samples.Length) / channels;
        int start = Math.Max(0, end - Seconds * rate);

        // One source frame fewer than were read, because SampleAt also needs the frame after the
        // one it is asked for.
        var excerpt = new Stereo(Stereo.Frames((end - start - 1.0) / rate));
        for (int frame = 0; frame < excerpt.Length; frame++)
        {
            double at = start + (double)frame * rate / Stereo.Rate;
            excerpt.Left[frame] = SampleAt(at, 0);
            // A mono song gives its only channel to both sides.
            excerpt.Right[frame] = SampleAt(at, Math.Min(1, channels - 1));
        }

        excerpt.Fade(0.05, 2);
        return Vorbis.Encode(excerpt);

        // Position 10.25 mixes three quarters of frame 10 with one quarter of frame 11.
        float SampleAt(double at, int channel) =>
            float.Lerp(samples[(int)at * channels + channel], samples[((int)at + 1) * channels + channel], (float)(at % 1));
    }
}
