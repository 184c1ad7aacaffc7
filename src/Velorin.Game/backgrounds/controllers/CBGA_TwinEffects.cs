namespace Velorin.Game.Backgrounds;

/// <summary>Freezes two particle effects in a pause, and restarts a clip at the song's bar at every resume.</summary>
public sealed class CBGA_TwinEffects : Component
{
    public required CMP_BGAnim anim;
    public required ClipPlayer m_Animation;
    public required ParticleSystem pa;
    public required ParticleSystem pb;

    protected override void OnWake()
    {
        anim.onPause += () => pa.TimeScale = pb.TimeScale = 0;
        anim.onPlay += () =>
        {
            pa.TimeScale = pb.TimeScale = 1;
            m_Animation.PlayFromSong(BarSync.Now);
        };
    }
}
