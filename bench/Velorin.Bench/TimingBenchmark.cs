using System.Diagnostics;
using Velorin.Desktop.Audio;

namespace Velorin.Bench;

/// <summary>
/// A play in real time, its sound recorded through SDL's disk driver: how far the song clock strays from a stopwatch, and
/// after a pause and a resume, from the position of the audio.
/// </summary>
public sealed class TimingBenchmark : Benchmark
{
    private const double FrameSeconds = 1 / 60.0;

    public override void Run()
    {
        using var recording = new TempFolder();
        SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_AUDIO_DRIVER, "disk");
        SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_AUDIO_DISK_OUTPUT_FILE, Path.Combine(recording.Path, "sound.raw"));
        using var game = Scenario.ReadyToPlay(host: host => host with { Time = TimeProvider.System, Audio = new SdlAudioDevice() });
        game.Patience = TimeSpan.FromMilliseconds(5);
        game.StartPlay(TextChart.Of("#001:n 0 20 20;", bars: 30));
        var play = CMapPlayer.Instance;
        var song = play._reference.m_audioSource;

        // Against the stopwatch, from the first frame of the song on.
        var (watch, start) = (Stopwatch.StartNew(), SongSeconds(play));
        double strayed = 0;
        while (watch.Elapsed.TotalSeconds < 20)
        {
            // The frame reads its clock as it begins.
            double now = watch.Elapsed.TotalSeconds;
            RealFrame(game);
            strayed = Math.Max(strayed, Math.Abs(SongSeconds(play) - start - now));
        }

        Report("timing_clock_vs_stopwatch_ms", strayed * 1000);

        // Paused for a while, then on again after the lead.
        play.m_isPlaying = false;
        for (var paused = Stopwatch.StartNew(); paused.Elapsed.TotalSeconds < 2;)
        {
            RealFrame(game);
        }

        play.m_isPlaying = true;
        while (!play.m_isPlaying)
        {
            RealFrame(game);
        }

        double apart = 0, firstHeard = song.Time;
        var resumed = Stopwatch.StartNew();
        while (resumed.Elapsed.TotalSeconds < 10)
        {
            // What is heard as the frame begins.
            double heard = song.Time;
            RealFrame(game);
            apart = Math.Max(apart, Math.Abs(SongSeconds(play) - heard));
        }

        Report("timing_clock_vs_audio_after_resume_ms", apart * 1000);

        // How far the device itself fell behind real time, which the song clock does not follow.
        Report("timing_audio_behind_stopwatch_ms", (resumed.Elapsed.TotalSeconds - (song.Time - firstHeard)) * 1000);
        if (!File.Exists(Path.Combine(recording.Path, "sound.raw")))
        {
            throw new InvalidOperationException("The sound was not recorded through the disk driver.");
        }
    }

    private static double SongSeconds(CMapPlayer play) =>
        (play.barTime - play.mapTimeOffset) * 60 / play.m_mapAsset!.m_barPerMin - play.calibration;

    /// <summary>A frame at the pace of a 60 Hz display.</summary>
    private static void RealFrame(Scenario game)
    {
        long began = Stopwatch.GetTimestamp();
        game.Step(FrameSeconds);
        var rest = TimeSpan.FromSeconds(FrameSeconds) - Stopwatch.GetElapsedTime(began);
        if (rest > TimeSpan.Zero)
        {
            Thread.Sleep(rest);
        }
    }
}
