/*
 * Caps what a gzipped upload may unpack to while the JSON deserializer reads it. Bytes are counted
 * as the inner stream delivers them, and passing the limit throws InvalidDataException, which Form
 * turns into a refusal of the field.
 */
namespace Velorin.Services.Http;

/// <summary>Reads another stream up to a number of bytes; reading beyond them fails as a malformed body does.</summary>
internal sealed class BoundedStream(Stream inner, long maxBytes) : Stream
{
    private long _read;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => _read;
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        int count = inner.Read(buffer);
        // Checked after the read, so exactly the limit still passes: with a limit of 10, reads of
        // 6 and 4 succeed, the final 0 at the end too, and one more byte throws. The total stays
        // over the limit, so later reads fail as well.
        _read += count;
        return _read <= maxBytes ? count : throw new InvalidDataException($"More than {maxBytes} bytes.");
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            inner.Dispose();
        }

        base.Dispose(disposing);
    }
}
