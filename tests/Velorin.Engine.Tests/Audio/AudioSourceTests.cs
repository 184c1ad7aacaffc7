/*
 * Tests playback position, mixing, spectrum and decoding of an AudioSource without real sound
 * hardware. Most tests let EngineRig move the time; two replace its audio device with Speaker,
 * whose Take pulls frames from the mixer on demand, so mixing can run ahead of the clock. Source
 * adds its node to the current scene, so a rig must exist first.
 */
namespace Velorin.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private const int Rate = Mixer.SampleRate;

    [Fact]
    public void ASongKeepsTimeThroughPauseAndSeekAndRestsAtItsEnd()
    {
        using var rig = new EngineRig();
        var source = Source(Tone(440, seconds: 3));
        // Moves the clock off zero, so that a position counted from anything but the call to Play
        // would show.
        rig.Time.Advance(5);
        source.Play();
        rig.Seconds(1);
        source.Pause();
        rig.Seconds(1);
        Assert.Equal(1, source.Time, 0.001);

        source.Time = 2;
        source.Pitch = 2;
        source.Play();
        // At double pitch, a quarter of a second moves the position by half a second, from 2 to
        // 2.5.
        rig.Seconds(0.25);
        Assert.Equal(2.5, source.Time, 0.001);

        rig.Seconds(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(source.Clip!.Length, source.Time);

        source.Loop = true;
        source.Play();
        // Playing again after the end starts from 0: 2 seconds at double pitch make 4, which wraps
        // round the 3-second clip to 1.
        rig.Seconds(2);
        Assert.Equal(1, source.Time, 0.001);

        AudioOutput.Reset(256);
        Assert.Equal((false, 0), (source.IsPlaying, source.SamplePosition));
    }

    [Fact]
    public void ThePositionIsWhatIsHeardNotWhatIsMixed()
    {
        var speaker = new Speaker { Latency = 0.1 };
        using var rig = new EngineRig(adjust: host => host with { Audio = speaker });
        var source = Source(Tone(440, seconds: 0.5f));
        source.Play();
        // Mixes a whole second at once, beyond the end of the clip, while the clock stands still;
        // nothing has been heard yet.
        speaker.Take(Rate);
        Assert.Equal(0, source.Time);

        rig.Step(0.5);
        // After 0.5 seconds, less the latency of 0.1, the listener is at 0.4. The end is heard at
        // 0.6, which the next step passes.
        Assert.Equal((true, 0.4), (source.IsPlaying, Math.Round(source.Time, 3)));
        rig.Step(0.11);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShotsMixOverTheClipAndTheListenerMutesThem()
    {
        var speaker = new Speaker();
        using var rig = new EngineRig(adjust: host => host with { Audio = speaker });
        var listener = Stage.Scene.Add<AudioListener>();
        var level = AudioClip.FromSamples("level", [.. Enumerable.Repeat(0.4f, 8000)]);
        var source = Source(level);
        source.Volume = 0.5f;
        source.Play();
        source.ReadOutput(new float[1]);
        source.PlayOneShot(level, 0.5f);
        // The clip gives 0.4 * 0.5 = 0.2. The one-shot is scaled by its own volume and the
        // source's, 0.4 * 0.5 * 0.5 = 0.1.
        Assert.Equal(0.3f, speaker.Take(256)[0].Y, 0.001);

        listener.Enabled = false;
        Assert.All(speaker.Take(256), frame => Assert.Equal(Vector2.Zero, frame));
        listener.Enabled = true;
        // Muting does not end the sounds: both are still there afterwards, as 8000 frames outlast
        // the few blocks taken here.
        Assert.Equal(0.3f, speaker.Take(256)[0].X, 0.001);

        source.Node.Active = false;
        Assert.Equal(0, speaker.Take(256)[0].X);
    }

    [Fact]
    public void TheSpectrumPeaksAtTheToneAndIsEmptyWhilePaused()
    {
        using var rig = new EngineRig();
        // Exactly 100 cycles in 2048 samples, so the tone falls on the centre of bin 100.
        var source = Source(Tone(100f * Rate / 2048, seconds: 2));
        var spectrum = new float[AudioSource.SpectrumBins];
        source.Play();
        rig.Seconds(0.75);

        source.ReadSpectrum(spectrum);
        Assert.Equal(0.36, spectrum[100], 0.01);
        Assert.True(spectrum[110] < 0.001);

        source.Pause();
        // The array still holds the earlier peak, so reading while paused must overwrite it with
        // zeros.
        source.ReadSpectrum(spectrum);
        Assert.Equal(0, spectrum.Max());
    }

    [Fact]
    public void BytesThatAreNoSoundAreRefused() =>
        Assert.Throws<InvalidDataException>(() => AudioClip.FromOgg("junk", [.. "OggS"u8, .. new byte[40]]));

    [Fact]
    public void AJumpAnywhereInASongHearsWhatPlayingThroughWouldHave()
    {
        using var rig = new EngineRig();
        var ogg = File.ReadAllBytes(Repository.PathOf("artifacts/content/builtin/sounds/music-title.ogg"));
        float[] left;
        using (var reader = new NVorbis.VorbisReader(new MemoryStream(ogg)))
        {
            var samples = new float[reader.Channels * reader.TotalSamples];
            reader.ReadSamples(samples, 0, samples.Length);
            // The samples of the channels alternate, so each first one of a group belongs to the
            // left.
            left = [.. samples.Where((_, index) => index % reader.Channels == 0)];
        }

        var source = Source(AudioClip.FromOgg("title", ogg));
        source.Play();
        rig.Frames();

        // Forwards and back; the first calls for the stretch from 868,352, where the decoder's own seeking used to lose itself
        // in this recording and never come back.
        foreach (int frame in new[] { 870_000, 306_176, 1_200_000, 469_120, 3000 })
        {
            source.SamplePosition = frame;
            var heard = new float[1024];
            // Runs on a thread of its own so that a decoder that hangs fails the test after a
            // minute; as a background thread it cannot keep the process alive.
            var reading = new Thread(() => source.ReadOutput(heard)) { IsBackground = true };
            reading.Start();
            Assert.True(reading.Join(TimeSpan.FromSeconds(60)), $"The decoder never came back from frame {frame}.");
            // ReadOutput gives the 1024 samples leading up to the position, so a jump must stay at
            // or above 1024. They have to match exactly, without tolerance.
            Assert.Equal(left.AsSpan(frame - heard.Length, heard.Length).ToArray(), heard);
        }
    }

    private static AudioSource Source(AudioClip clip) => Stage.Scene.Child("Source").Add(new AudioSource { Clip = clip });

    private static AudioClip Tone(float hertz, float seconds) => AudioClip.FromSamples(
        "tone", [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(i => (float)Math.Sin(Math.Tau * hertz * i / Rate))]);

    private sealed class Speaker : IAudioDevice
    {
        /// <summary>
        /// Set by Open, so Take works only once the engine has opened the device.
        /// </summary>
        private Mixer _mixer = null!;

        public bool IsRealTime => false;

        public double Latency { get; init; }

        public Vector2[] Take(int frames)
        {
            var output = new Vector2[frames];
            _mixer.Mix(output, Latency);
            return output;
        }

        public void Open(Mixer mixer, int bufferFrames) => _mixer = mixer;

        public void Update() { }

        public void Dispose() { }
    }
}
