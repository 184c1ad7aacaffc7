namespace Velorin.Engine.Audio;

/// <summary>
/// The decoded part of a clip, as blocks of stereo frames. A short sound stays here whole; of a song only the few seconds
/// last asked for do. The audio thread reads without locking while a pool thread decodes.
/// </summary>
internal sealed class SampleBlocks(int frames, SampleBlocks.Decoder decode) : IThreadPoolWorkItem
{
    public const int BlockFrames = 16384;
    private const int MostResident = 12;
    private const int BlocksAhead = 3;

    private readonly Vector2[]?[] _blocks = new Vector2[]?[frames / BlockFrames + 1];
    private readonly bool[] _wanted = new bool[frames / BlockFrames + 1];
    private readonly long[] _lastUse = new long[frames / BlockFrames + 1];
    private readonly List<int> _resident = [];
    private readonly Lock _decoding = new();
    private long _uses;
    private int _queued;

    public delegate void Decoder(int firstFrame, Span<Vector2> target);

    public static void ToStereo(ReadOnlySpan<float> samples, int channels, Span<Vector2> target)
    {
        var right = Math.Min(1, channels - 1);
        for (var i = 0; i < target.Length; i++)
        {
            target[i] = new Vector2(samples[i * channels], samples[i * channels + right]);
        }
    }

    public bool Has(int frame) => _blocks[frame / BlockFrames] is not null;

    /// <summary>The frame, or silence when it is not decoded.</summary>
    public Vector2 this[int frame] => _blocks[frame / BlockFrames] is { } block ? block[frame % BlockFrames] : default;

    /// <summary>Has the second or so from <paramref name="frame"/> decoded in the background.</summary>
    public void Prefetch(int frame)
    {
        var missing = false;
        for (var ahead = 0; ahead < BlocksAhead; ahead++)
        {
            // Wrapping round keeps the start ready for a loop.
            var index = (frame / BlockFrames + ahead) % _blocks.Length;
            _lastUse[index] = Interlocked.Increment(ref _uses);
            missing |= _wanted[index] = _blocks[index] is null;
        }

        if (missing && Interlocked.Exchange(ref _queued, 1) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
    }

    /// <summary>Decodes the block that holds <paramref name="frame"/> on the calling thread.</summary>
    public void Load(int frame)
    {
        var index = frame / BlockFrames;
        lock (_decoding)
        {
            _wanted[index] = false;
            _lastUse[index] = Interlocked.Increment(ref _uses);
            if (_blocks[index] is not null)
            {
                return;
            }

            var first = index * BlockFrames;
            var count = Math.Min(BlockFrames, frames - first);
            var block = _resident.Count < MostResident ? new Vector2[Math.Min(BlockFrames, frames + 1)] : EvictOldest();
            decode(first, block.AsSpan(0, count));
            _resident.Add(index);
            Volatile.Write(ref _blocks[index], block);
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        Volatile.Write(ref _queued, 0);
        for (var index = 0; index < _wanted.Length; index++)
        {
            if (_wanted[index])
            {
                Load(index * BlockFrames);
            }
        }
    }

    private Vector2[] EvictOldest()
    {
        var oldest = _resident[0];
        foreach (var index in _resident)
        {
            oldest = _lastUse[index] < _lastUse[oldest] ? index : oldest;
        }

        var block = _blocks[oldest]!;
        _blocks[oldest] = null;
        _resident.Remove(oldest);
        return block;
    }
}
