namespace Velorin.Engine.Audio;

/// <summary>Makes no sound but keeps time by a monotonic clock (in seconds), so that songs still run and end.</summary>
public sealed class SilentAudioDevice(Func<double> now, bool isRealTime = false) : IAudioDevice
{
    private Mixer? _mixer;
    private double _playedUntil;

    public bool IsRealTime => isRealTime;

    public double Latency => 0;

    public void Open(Mixer mixer, int bufferFrames)
    {
        _mixer = mixer;
        _playedUntil = now();
    }

    public void Update()
    {
        var time = now();
        _mixer?.Skip(time - _playedUntil);
        _playedUntil = time;
    }

    public void Dispose() => _mixer = null;
}
