using System.Buffers.Binary;
using NVorbis;

namespace Velorin.Engine.Audio;

/// <summary>Decodes any stretch of an Ogg Vorbis file held in memory.</summary>
internal sealed class OggDecoder(byte[] ogg)
{
    private const int PageHeaderSize = 27;

    // The library's seeking is unreliable within a file's first page.
    private const int FirstSeekableFrame = 4 * SampleBlocks.BlockFrames;

    private VorbisReader? _reader;
    private float[] _samples = [];
    private int _nextFrame;

    /// <summary>Reads the rate and the length from the pages alone; opening the decoder would cost milliseconds.</summary>
    public static (int SampleRate, int Frames) ReadHeader(ReadOnlySpan<byte> ogg)
    {
        var sampleRate = 0;
        var frames = 0L;
        while (ogg.Length > PageHeaderSize && ogg.StartsWith("OggS"u8) && ogg.Length >= PageHeaderSize + ogg[26])
        {
            var size = 0;
            foreach (var segment in ogg.Slice(PageHeaderSize, ogg[26]))
            {
                size += segment;
            }

            var body = ogg[(PageHeaderSize + ogg[26])..];
            if (body.Length < size)
            {
                break;
            }

            if (sampleRate == 0 && size >= 16 && body.StartsWith("\u0001vorbis"u8))
            {
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[12..]);
            }

            frames = Math.Max(frames, BinaryPrimitives.ReadInt64LittleEndian(ogg[6..]));
            ogg = body[size..];
        }

        return sampleRate > 0 && frames is > 0 and < int.MaxValue
            ? (sampleRate, (int)frames)
            : throw new InvalidDataException("Not an Ogg Vorbis sound.");
    }

    /// <summary>Fills <paramref name="target"/>; whatever is damaged comes out as silence.</summary>
    public void Decode(int firstFrame, Span<Vector2> target)
    {
        target.Clear();
        try
        {
            var reader = _reader is not null && firstFrame == _nextFrame ? _reader : Seek(firstFrame);
            var read = reader.ReadSamples(_samples, 0, target.Length * reader.Channels) / reader.Channels;
            SampleBlocks.ToStereo(_samples, reader.Channels, target[..read]);
            _nextFrame = firstFrame + target.Length;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The decoder reports damage with all kinds of exception, and one on a pool thread would end the process.
            _reader = null;
        }
    }

    private VorbisReader Seek(int frame)
    {
        if (frame >= FirstSeekableFrame)
        {
            var open = _reader ?? Open();
            try
            {
                open.SeekTo(frame);
                return open;
            }
            catch (Exception exception) when (exception is InvalidDataException or ArgumentException or InvalidOperationException)
            {
                // Reading up to the frame is slow but always works.
            }
        }

        var reader = Open();
        for (var skipped = 0; skipped < frame; skipped += SampleBlocks.BlockFrames)
        {
            reader.ReadSamples(_samples, 0, _samples.Length);
        }

        return reader;
    }

    private VorbisReader Open()
    {
        _reader = new VorbisReader(new MemoryStream(ogg), closeOnDispose: true);
        Array.Resize(ref _samples, SampleBlocks.BlockFrames * _reader.Channels);
        return _reader;
    }
}
