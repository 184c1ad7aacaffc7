namespace Velorin.Engine.Audio;

/// <summary>Where the sound goes. A device draws on the mixer at the pace at which it plays.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False on a stepped clock, where nothing is decoded until its samples are asked for.</summary>
    bool IsRealTime { get; }

    /// <summary>Seconds from starting a sound to hearing it.</summary>
    double Latency { get; }

    /// <summary>Starts the output, or starts it again with another buffer size.</summary>
    void Open(Mixer mixer, int bufferFrames);

    /// <summary>Called on the main thread each frame and whenever a position is needed.</summary>
    void Update();
}
