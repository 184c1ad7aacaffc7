namespace Velorin.Engine.Audio;

/// <summary>The application's mixer and the device that plays it.</summary>
public static class AudioOutput
{
    private static IAudioDevice? _device;

    /// <summary>The frames that the device is handed at a time: 256 is quicker to answer, 512 safer from gaps.</summary>
    public static int BufferFrames { get; private set; } = 512;

    /// <summary>Seconds from starting a sound to hearing it.</summary>
    public static double Latency => _device?.Latency ?? 0;

    public static bool IsMuted => Mixer.Muted;

    internal static Mixer Mixer { get; } = new(static () => Clock.Monotonic);

    internal static bool IsRealTime => _device is { IsRealTime: true };

    /// <summary>Stops every sound and opens the device again with that buffer size.</summary>
    public static void Reset(int bufferFrames)
    {
        lock (Mixer.Gate)
        {
            Mixer.Stop(null);
        }

        BufferFrames = bufferFrames;
        _device?.Open(Mixer, bufferFrames);
    }

    internal static void Start(IAudioDevice? device, int bufferFrames)
    {
        _device = device ?? new SilentAudioDevice(static () => Clock.Monotonic);
        Reset(bufferFrames);
    }

    internal static void Stop()
    {
        _device?.Dispose();
        _device = null;
    }

    /// <summary>Brings every position up to this moment.</summary>
    internal static void Update()
    {
        _device?.Update();
        Mixer.Listen();
    }
}
