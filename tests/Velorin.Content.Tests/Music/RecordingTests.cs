/*
 * Measures the built recordings against their charts, their scores and each other. The tests take
 * decoded audio from BuiltMusic and work on its frames, using Peak for the highest level and
 * Loudness.Of for the perceived one. The meter itself is checked against a computed tone, which
 * the comparison between songs relies on.
 */
using Velorin.Composer;
using Velorin.Composer.Mixing;

namespace Velorin.Content.Tests.Music;

public sealed class RecordingTests
{
    [Fact]
    public void EveryCalibrationClickSoundsWithinAMillisecondOfItsNote()
    {
        var chart = BuiltMusic.Chart("_map_calibration");
        var audio = BuiltMusic.Audio("_audio_calibration");
        float threshold = Peak(audio) / 4;
        var loud = Enumerable.Range(0, audio.Length).Where(frame => audio.PeakAt(frame) > threshold).ToList();
        // A click begins at a loud frame that follows more than a tenth of a second without one;
        // the swings within a click lie closer together and are not counted again.
        var clicks = loud.Where((frame, index) => index == 0 || frame - loud[index - 1] > Stereo.Rate / 10).ToList();

        Assert.NotEmpty(clicks);
        // Zip stops at the shorter list, so the counts must agree before the pairs mean anything.
        Assert.Equal(chart.m_notes.m_notes.Count, clicks.Count);
        Assert.All(chart.m_notes.m_notes.Zip(clicks), pair =>
            Assert.Equal((pair.First.m_time - chart.m_timeOffset) * 60.0 / chart.m_barPerMin, (double)pair.Second / Stereo.Rate, 0.001));
    }

    [Fact]
    public void NoSongClipsAndAllAreEquallyLoud()
    {
        var songs = BuiltMusic.Songs().AsParallel().Select(song =>
        {
            var audio = BuiltMusic.Audio(song.id.Replace("_song_", "_audio_"));
            // Whole seconds, since both numbers are integers: 130.9 counts as 130.
            return (song.Name, Seconds: audio.Length / Stereo.Rate, Peak: Peak(audio), Loudness: Loudness.Of(audio));
        }).ToList();

        Assert.All(songs, song => Assert.InRange(song.Peak, 0.5f, 0.99f));
        Assert.All(songs, song => Assert.InRange(song.Seconds, 80, 130));
        Assert.InRange(songs.Max(song => song.Loudness) - songs.Min(song => song.Loudness), 0, 2);
    }

    [Fact]
    public void TheLoudnessMeterAgreesWithTheStandardTone()
    {
        float[] tone =
            [.. Enumerable.Range(0, 20 * Stereo.Rate).Select(frame => 0.1f * (float)Math.Sin(Math.Tau * 997 * frame / Stereo.Rate))];

        // Amplitude 0.1 has a mean square of 0.005, and two channels sum to 0.01, which is -20 dB.
        // At 997 Hz the standard's filter gain and its constant offset cancel out.
        Assert.Equal(-20, Loudness.Of(new Stereo(tone, tone)), 0.3);
    }

    [Fact]
    public void LoopingMusicIsExactlyAsLongAsItsBars()
    {
        // Even a few frames too many would open a gap and shift the beat at each repeat.
        Assert.All(Directory.GetFiles(Repository.PathOf("content/sounds"), "music-*.score"), path =>
            Assert.Equal(Stereo.Frames(Score.Load(path).Seconds), BuiltMusic.Sound(Path.GetFileNameWithoutExtension(path)).Length));
    }

    private static float Peak(Stereo audio) => Enumerable.Range(0, audio.Length).Max(audio.PeakAt);
}
