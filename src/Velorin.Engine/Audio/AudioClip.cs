using Velorin.Engine.Assets;

namespace Velorin.Engine.Audio;

/// <summary>A sound or a piece of music. Making one is cheap: it stays compressed until it is played.</summary>
public sealed class AudioClip : Asset
{
    private AudioClip(string name, int sampleRate, int frames, SampleBlocks blocks)
    {
        Name = name;
        SampleRate = sampleRate;
        Frames = frames;
        Blocks = blocks;
        LiveAssets.Track(this);
    }

    public int SampleRate { get; }

    /// <summary>The number of samples in one channel.</summary>
    public int Frames { get; }

    /// <summary>The duration in seconds.</summary>
    public float Length => (float)((double)Frames / SampleRate);

    internal SampleBlocks Blocks { get; }

    /// <exception cref="InvalidDataException">The bytes are not an Ogg Vorbis file.</exception>
    public static AudioClip FromOgg(string name, byte[] ogg)
    {
        var (sampleRate, frames) = OggDecoder.ReadHeader(ogg);
        return new AudioClip(name, sampleRate, frames, new SampleBlocks(frames, new OggDecoder(ogg).Decode));
    }

    /// <summary>Makes a clip of samples in -1..1; with two channels they are interleaved.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int channels = 1, int sampleRate = Mixer.SampleRate)
    {
        var frames = samples.Length / channels;
        return new AudioClip(name, sampleRate, frames, new SampleBlocks(frames, Copy));

        void Copy(int firstFrame, Span<Vector2> target) =>
            SampleBlocks.ToStereo(samples.AsSpan(firstFrame * channels), channels, target);
    }

    public override string ToString() => Name;
}
