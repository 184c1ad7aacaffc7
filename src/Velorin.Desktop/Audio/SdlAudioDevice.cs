using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Velorin.Engine.Audio;
using Velorin.Engine.Hosting;
using static SDL.SDL3;

namespace Velorin.Desktop.Audio;

/// <summary>
/// The system's default output. While there is none, or it has stopped asking for sound, a silent device keeps time in its
/// place, and the output is tried again every few seconds.
/// </summary>
public sealed unsafe class SdlAudioDevice : IAudioDevice
{
    private const double StallSeconds = 0.25;
    private const double RetrySeconds = 3;

    private readonly SilentAudioDevice _standIn = new(() => Clock.Monotonic, isRealTime: true);
    private readonly Vector2[] _buffer = new Vector2[1024];
    private GCHandle _self;
    private Mixer? _mixer;
    private SDL_AudioStream* _stream;
    private int _bufferFrames;
    private double _lastRequest;
    private double _nextTry;
    private bool _standingIn;

    public bool IsRealTime => true;

    public double Latency { get; private set; }

    public void Open(Mixer mixer, int bufferFrames)
    {
        Close();
        (_mixer, _bufferFrames) = (mixer, bufferFrames);
        if (!_self.IsAllocated)
        {
            _self = GCHandle.Alloc(this);
            SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }

        Volatile.Write(ref _lastRequest, Clock.Monotonic);
        if (!TryOpen())
        {
            Log.Info($"No sound device ({SDL_GetError()}); playing silently.");
            StandIn(0);
        }
    }

    public void Update()
    {
        var silence = Clock.Monotonic - Volatile.Read(ref _lastRequest);
        if (!_standingIn && silence > StallSeconds)
        {
            StandIn(silence);
        }

        if (_standingIn)
        {
            _standIn.Update();
            _standingIn = _stream is null || silence > StallSeconds;
            if (_standingIn && Clock.Monotonic >= _nextTry && HasOutput())
            {
                Close();
                TryOpen();
            }
        }
    }

    public void Dispose()
    {
        Close();
        if (_self.IsAllocated)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            _self.Free();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRequest(nint self, SDL_AudioStream* stream, int bytesWanted, int totalBytes) =>
        ((SdlAudioDevice)GCHandle.FromIntPtr(self).Target!).Fill(stream, bytesWanted / sizeof(Vector2));

    private void Fill(SDL_AudioStream* stream, int frames)
    {
        Volatile.Write(ref _lastRequest, Clock.Monotonic);
        for (var done = 0; done < frames; done += _buffer.Length)
        {
            var part = _buffer.AsSpan(0, Math.Min(frames - done, _buffer.Length));
            _mixer!.Mix(part, Latency + (double)done / Mixer.SampleRate);
            fixed (Vector2* samples = part)
            {
                SDL_PutAudioStreamData(stream, (nint)samples, part.Length * sizeof(Vector2));
            }
        }
    }

    private bool HasOutput()
    {
        _nextTry = Clock.Monotonic + RetrySeconds;
        using var devices = SDL_GetAudioPlaybackDevices();
        return devices is { Count: > 0 };
    }

    private bool TryOpen()
    {
        _nextTry = Clock.Monotonic + RetrySeconds;
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, _bufferFrames.ToString(CultureInfo.InvariantCulture));
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnRequest, GCHandle.ToIntPtr(_self));
        int granted;
        if (_stream is null || !SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(_stream), &format, &granted))
        {
            return false;
        }

        // SDL does not tell the driver's delay. Drivers keep about two buffers ahead of the one being filled.
        Latency = 2.0 * granted / format.freq;
        return SDL_ResumeAudioStreamDevice(_stream);
    }

    private void StandIn(double missedSeconds)
    {
        _mixer!.Skip(missedSeconds);
        _standIn.Open(_mixer, _bufferFrames);
        _standingIn = true;
        _nextTry = Clock.Monotonic + RetrySeconds;
    }

    private void Close()
    {
        if (_stream is not null)
        {
            SDL_DestroyAudioStream(_stream);
            _stream = null;
            Latency = 0;
        }
    }
}
