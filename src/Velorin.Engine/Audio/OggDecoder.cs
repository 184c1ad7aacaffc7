using System.Buffers.Binary;
using NVorbis;

namespace Velorin.Engine.Audio;

/// <summary>Decodes any stretch of an Ogg Vorbis file held in memory.</summary>
internal sealed class OggDecoder(byte[] ogg)
{
    private const int PageHeaderSize = 27;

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
            var reader = ReaderAt(firstFrame);
            var read = reader.ReadSamples(_samples, 0, target.Length * reader.Channels) / reader.Channels;
            SampleBlocks.ToStereo(_samples, reader.Channels, target[..read]);
            _nextFrame += read;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The decoder reports damage with all kinds of exception, and one on a pool thread would end the process.
            _reader = null;
        }
    }

    // The library's own seeking loses itself at some places of some streams and then reads for ever, so a stretch is
    // reached by reading up to it: on from where the reader stands when it lies ahead, from the start when it lies behind.
    private VorbisReader ReaderAt(int frame)
    {
        var reader = _reader is not null && frame >= _nextFrame ? _reader : Open();
        while (_nextFrame < frame)
        {
            var wanted = Math.Min(frame - _nextFrame, SampleBlocks.BlockFrames);
            var read = reader.ReadSamples(_samples, 0, wanted * reader.Channels) / reader.Channels;
            if (read == 0)
            {
                break;
            }

            _nextFrame += read;
        }

        return reader;
    }

    private VorbisReader Open()
    {
        _reader?.Dispose();
        _reader = new VorbisReader(new MemoryStream(ogg), closeOnDispose: true);
        _nextFrame = 0;
        Array.Resize(ref _samples, SampleBlocks.BlockFrames * _reader.Channels);
        return _reader;
    }
}
