namespace Velorin.Game.Backgrounds;

/// <summary>Brings a character and its particles on at bar 15.</summary>
public sealed class CBGA_LateEntrance : Component
{
    private const float EntranceBar = 15;

    public required CMP_BGAnim bga;
    public required ParticleSystem particle;
    public required Renderer add;
    public required ClipPlayer character;
    public Color addColor;

    private float lastBarTime = -1;

    protected override void OnFirstRun()
    {
        // The bar last seen survives a pause: a resume past the entrance plays the particles again but not the character.
        bga.onPlay += () =>
        {
            particle.Play();
            updateTime();
        };
        bga.onPause += () =>
        {
            particle.Pause();
            character.Stop();
        };
    }

    protected override void OnUpdate()
    {
        updateTime();
        add.SharedMaterial.Set(SceneryShaders.TintColor, addColor);
    }

    private void updateTime()
    {
        float now = BarSync.Now;
        if (lastBarTime < EntranceBar && now >= EntranceBar)
        {
            particle.Node.Active = true;
            particle.Play();
            character.PlayWrapped();
        }
        else if (lastBarTime >= EntranceBar && now < EntranceBar)
        {
            particle.Node.Active = false;
            character.Stop();
        }

        lastBarTime = now;
    }
}
