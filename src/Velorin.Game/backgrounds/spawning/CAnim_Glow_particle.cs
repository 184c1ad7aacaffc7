/*
 * Compares the song's bar with the finale's start on each update and acts only when the two sides
 * change, so seeking back stops the particles again.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Particles for a song's finale: they run from bar 67 on.</summary>
public sealed class CAnim_Glow_particle : Component
{
    private const double FinaleBar = 67;

    public required CMP_BGAnim bga;
    public required ParticleSystem paticle_system;

    public bool started { get; private set; }

    public void startParticle()
    {
        paticle_system.Play();
        started = true;
    }

    public void stopParticle()
    {
        paticle_system.Stop();
        started = false;
    }

    protected override void OnFirstRun()
    {
        // Started is null while the particles are not started, so resuming the song before the
        // finale does not set them off.
        bga.onPause += () => Started?.Pause();
        bga.onPlay += () => Started?.Play();
    }

    private ParticleSystem? Started => started ? paticle_system : null;

    protected override void OnUpdate()
    {
        bool isFinale = CMapPlayer.Instance.barTime >= FinaleBar;
        if (isFinale && !started)
        {
            // The node is activated before playing, and deactivated only after stopping.
            paticle_system.Node.Active = true;
            startParticle();
        }
        else if (!isFinale && started)
        {
            stopParticle();
            paticle_system.Node.Active = false;
        }
    }
}
