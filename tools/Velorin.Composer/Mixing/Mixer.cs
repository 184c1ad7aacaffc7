namespace Velorin.Composer.Mixing;

/// <summary>Plays every track, brings it to its level and sums it with the echo and the reverb.</summary>
internal static class Mixer
{
    private const float AmbienceDuck = 0.45f;
    private const float EchoIntoReverb = 0.3f;

    public static Stereo Mix(Arrangement arrangement)
    {
        var frames = arrangement.Frames(arrangement.End) + Stereo.Frames(Arrangement.Tail);
        var (mix, channel, reverb, echo) = (new Stereo(frames), new Stereo(frames), new Stereo(frames), new Stereo(frames));
        var sideChain = new SideChain(arrangement);
        foreach (var track in arrangement.Sheet.Tracks.Values.Where(track => arrangement.OnsetsOf(track).Count > 0))
        {
            channel.Clear();
            Performer.Play(arrangement, track, channel);
            channel.CutBelow(track.LowCut);

            // Measured before sweeps and ducking, which are meant to be heard as a loss of volume.
            var gain = Stereo.Gain(track.Level - Loudness.Of(channel));
            var (left, right) = Stereo.Pan(track.Pan);
            channel.Scale(gain * left, gain * right);
            SweepFilter.Apply(arrangement, track, channel);
            reverb.Add(channel, track.Reverb);
            echo.Add(channel, track.Echo);
            sideChain.Duck(channel, track.Duck);
            mix.Add(channel, 1);
        }

        Echo.Apply(echo, arrangement.Frames(3 * Ticks.Sixteenth));
        reverb.Add(echo, EchoIntoReverb);
        Reverb.Apply(reverb, arrangement.Sheet.Room);
        reverb.Add(echo, 1);
        sideChain.Duck(reverb, AmbienceDuck);
        mix.Add(reverb, 1);
        RideFader(arrangement, mix);
        return mix;
    }

    /// <summary>Follows the sections' volumes, over a few milliseconds so that a step does not click.</summary>
    private static void RideFader(Arrangement arrangement, Stereo mix)
    {
        const float Agility = 1 / (0.004f * Stereo.Rate);

        var gain = Stereo.Gain(arrangement.Passages[0].Section.Volume.From);
        foreach (var passage in arrangement.Passages)
        {
            var (start, end) = (arrangement.Frames(passage.Start), arrangement.Frames(passage.End));
            var (from, to) = (Stereo.Gain(passage.Section.Volume.From), Stereo.Gain(passage.Section.Volume.To));
            for (var i = start; i < (passage.End == arrangement.End ? mix.Length : end); i++)
            {
                gain += Agility * (float.Lerp(from, to, Math.Min(1, (float)(i - start) / (end - start))) - gain);
                mix.Left[i] *= gain;
                mix.Right[i] *= gain;
            }
        }
    }
}
