using Velorin.Engine.Audio;
using Velorin.Engine.Rendering;
using Velorin.Engine.Social;
using Velorin.Engine.Storage;

namespace Velorin.Engine.Hosting;

/// <summary>Everything outside the game, handed to <see cref="FrameLoop.Start"/>.</summary>
public sealed record Host
{
    /// <summary>The monotonic clock, the wall clock and the time zone.</summary>
    public required TimeProvider Time { get; init; }

    public required Random Random { get; init; }

    public required Action<LogLevel, string> Log { get; init; }

    /// <summary>The player's private data folder.</summary>
    public required IFileStore Files { get; init; }

    public required HttpMessageHandler Http { get; init; }

    public required ISystemServices System { get; init; }

    public IGraphicsDevice Graphics { get; init; } = new NullGraphicsDevice();

    /// <summary>Without one, sources play silently in step with <see cref="Time"/>.</summary>
    public IAudioDevice? Audio { get; init; }

    /// <summary>
    /// The buffer size that the audio device first opens with, asked once the preferences are loaded: one that the game would
    /// change at once costs opening the device twice. Without it, <see cref="AudioOutput.BufferFrames"/> as it stands.
    /// </summary>
    public Func<int>? AudioBufferFrames { get; init; }

    /// <summary>Without one, nobody can sign in.</summary>
    public IGameService GameService { get; init; } = new NoGameService();
}
