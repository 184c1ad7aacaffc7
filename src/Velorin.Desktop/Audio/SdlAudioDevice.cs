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
/// place, and the output is tried again whenever a device comes or goes. The first opening goes on off the main thread, and
/// whatever next asks the device waits for it.
/// </summary>
public sealed unsafe class SdlAudioDevice : IAudioDevice
{
    private const double StallSeconds = 0.25;
    private const double LookSeconds = 1;

    private readonly SilentAudioDevice _standIn = new(() => Clock.Monotonic, isRealTime: true);
    private readonly Vector2[] _buffer = new Vector2[1024];
    private GCHandle _self;
    private Mixer? _mixer;
    private SDL_AudioStream* _stream;
    private int _bufferFrames;
    private double _lastRequest;
    private double _nextLook;
    private int? _failedWith;
    private bool _standingIn;
    private Task? _opening;
    private double _latency;

    public bool IsRealTime => true;

    public double Latency
    {
        get
        {
            Settle();
            return _latency;
        }
    }

    public void Open(Mixer mixer, int bufferFrames)
    {
        Settle();
        Close();
        (_mixer, _bufferFrames, _standingIn) = (mixer, bufferFrames, false);
        if (!_self.IsAllocated)
        {
            // The system takes tens of milliseconds to start its sound, in which the first scene can be built.
            _self = GCHandle.Alloc(this);
            _opening = Task.Run(() =>
            {
                SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
                OpenOrStandIn();
            });
            return;
        }

        OpenOrStandIn();
    }

    public void Update()
    {
        Settle();
        var silence = Clock.Monotonic - Volatile.Read(ref _lastRequest);
        if (!_standingIn && silence > StallSeconds)
        {
            StandIn(silence);
        }

        if (_standingIn)
        {
            _standIn.Update();
            _standingIn = _stream is null || silence > StallSeconds;
            if (_standingIn && Clock.Monotonic >= _nextLook)
            {
                _nextLook = Clock.Monotonic + LookSeconds;
                TryOpen();
            }
        }
    }

    public void Dispose()
    {
        Settle();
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
            _mixer!.Mix(part, _latency + (double)done / Mixer.SampleRate);
            fixed (Vector2* samples = part)
            {
                SDL_PutAudioStreamData(stream, (nint)samples, part.Length * sizeof(Vector2));
            }
        }
    }

    /// <summary>A number that changes with the set of devices.</summary>
    private static int DeviceSet()
    {
        using var devices = SDL_GetAudioPlaybackDevices();
        var set = 0;
        for (var i = 0; i < devices?.Count; i++)
        {
            set = HashCode.Combine(set, devices[i]);
        }

        return set;
    }

    private bool TryOpen()
    {
        // A failing attempt takes milliseconds, too long to repeat during a song for nothing. Listing the devices may wait for the
        // system to find them, so the first attempt, with no failure to compare, does not list them.
        if (_failedWith is { } failed && failed == DeviceSet())
        {
            return false;
        }

        Close();
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, _bufferFrames.ToString(CultureInfo.InvariantCulture));
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnRequest, GCHandle.ToIntPtr(_self));
        int granted;
        if (_stream is null || !SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(_stream), &format, &granted))
        {
            Log.Info($"No sound device ({SDL_GetError()}); playing silently.");
            _failedWith = DeviceSet();
            return false;
        }

        _failedWith = null;

        // SDL does not tell the driver's delay. Drivers keep about two buffers ahead of the one being filled.
        _latency = 2.0 * granted / format.freq;
        return SDL_ResumeAudioStreamDevice(_stream);
    }

    /// <summary>Waits for the first opening, if it is still under way.</summary>
    private void Settle()
    {
        if (_opening is { } opening)
        {
            _opening = null;
            opening.GetAwaiter().GetResult();
        }
    }

    private void OpenOrStandIn()
    {
        Volatile.Write(ref _lastRequest, Clock.Monotonic);
        if (!TryOpen())
        {
            StandIn(0);
        }
    }

    private void StandIn(double missedSeconds)
    {
        _mixer!.Skip(missedSeconds);
        _standIn.Open(_mixer, _bufferFrames);
        _standingIn = true;
        _nextLook = Clock.Monotonic + LookSeconds;
    }

    private void Close()
    {
        if (_stream is not null)
        {
            SDL_DestroyAudioStream(_stream);
            _stream = null;
            _latency = 0;
        }
    }
}
