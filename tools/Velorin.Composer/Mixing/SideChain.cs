/*
 * Works out the kicks' frames and one dip curve when constructed, then lays that curve over any
 * sound at every kick. Where dips overlap, their gains multiply.
 */
namespace Velorin.Composer.Mixing;

/// <summary>Dips a track at every kick, which clears room for the kick and makes the music pump.</summary>
internal sealed class SideChain
{
    private const double FallSeconds = 0.004;

    private readonly int _fall = Stereo.Frames(FallSeconds);
    private readonly int[] _kicks;
    private readonly float[] _dip;

    public SideChain(Arrangement arrangement)
    {
        // Two kicks on one frame would otherwise dip the sound twice.
        _kicks = [.. arrangement.OnsetsOf(Role.Kick).Select(onset => arrangement.Frames(onset.Tick)).Distinct()];
        var recovery = arrangement.Frames(Ticks.Beat * 5 / 8);
        // Climbs from 0 to 1 just before the kick, then eases back to 0 along half a cosine over
        // five eighths of a beat.
        _dip = [.. Enumerable.Range(-_fall, _fall + recovery).Select(frame =>
            frame < 0 ? 1 + (float)frame / _fall : 0.5f + 0.5f * MathF.Cos(MathF.PI * frame / recovery))];
    }

    public void Duck(Stereo sound, float depth)
    {
        if (depth == 0)
        {
            return;
        }

        foreach (var start in _kicks.Select(kick => kick - _fall))
        {
            // A kick at frame 0 starts its dip before the sound does, so that part of the curve is
            // skipped.
            for (var i = Math.Max(0, -start); i < _dip.Length && start + i < sound.Length; i++)
            {
                var gain = 1 - depth * _dip[i];
                sound.Left[start + i] *= gain;
                sound.Right[start + i] *= gain;
            }
        }
    }
}
