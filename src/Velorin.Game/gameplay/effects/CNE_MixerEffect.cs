namespace Velorin.Game.Gameplay;

/// <summary>The flash that rides on a mixer's slider, which its region hangs it on.</summary>
public sealed class CNE_MixerEffect : HitEffect
{
    protected override float Seconds => 0.5f;

    protected override void Place(INote note, CMP_NoteRegion region)
    {
        Burst(20, ((CMP_RegionMixer)region).m_slider.XY, new(0, NoteTrack.Side.LaneWidth));
    }

    protected override void Show(float spent) => m_sprite.Alpha = 1 - spent;
}
