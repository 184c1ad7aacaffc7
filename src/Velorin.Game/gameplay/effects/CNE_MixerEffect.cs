namespace Velorin.Game.Gameplay;

/// <summary>The flash that rides on a mixer's slider.</summary>
public sealed class CNE_MixerEffect : HitEffect
{
    private Node _slider = null!;

    protected override float Seconds => 0.5f;

    protected override void Place(INote note, CMP_NoteRegion region)
    {
        _slider = ((CMP_RegionMixer)region).m_slider;
        Burst(20, _slider.XY, new(0, NoteTrack.Side.LaneWidth));
    }

    protected override void Show(float spent)
    {
        m_sprite.Alpha = 1 - spent;
        Node.XY = _slider.XY;
    }
}
