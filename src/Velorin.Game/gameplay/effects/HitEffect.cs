namespace Velorin.Game.Gameplay;

/// <summary>The flash of a judgement, with a burst of sparks when the player has effects on.</summary>
public abstract class HitEffect : Component
{
    /// <summary>The width in units of a flash at scale 1.</summary>
    public const float SpriteWidth = 310;

    public CObjectPoolObject m_poolObject = null!;
    public SpriteRenderer m_sprite = null!;

    /// <summary>Shared by the region's flashes of one kind, so that sparks outlive a flash that is recycled early.</summary>
    public ParticleSystem? particle_effect;

    private CMP_NoteRegion _region = null!;

    /// <summary>The progress from 0 to 1.</summary>
    public float t { get; private set; }

    protected virtual float Seconds => 0.4f;

    public void setup(INote note, CMP_NoteRegion region)
    {
        _region = region;
        Place(note, region);
        Show(0);
    }

    protected override void OnWake()
    {
        m_poolObject.m_spawnedEvent += reset;
        m_poolObject.m_preloadEvent += ObjectPoolPreload;
    }

    protected override void OnUpdate()
    {
        t += Clock.Delta / Seconds;
        Show(MathX.Clamp01(t * t));
        if (t >= 1)
        {
            _region.effectRemoved();
            m_poolObject.returnToPool();
        }
    }

    protected abstract void Place(INote note, CMP_NoteRegion region);

    /// <param name="spent">How far it has faded, from 0 to 1.</param>
    protected virtual void Show(float spent)
    {
        m_sprite.Alpha = 1 - spent;
        m_sprite.Node.LocalScale = new(1 - 0.4f * spent, 1, 1);
    }

    protected void Burst(int count, Vector2 centre, Vector2 area)
    {
        if (particle_effect is not null && CMapPlayer.EffectsEnabled)
        {
            particle_effect.Node.XY = centre;
            particle_effect.Shape = EmitterShape.Box(area.X, area.Y);
            particle_effect.Emit(count);
        }
    }

    private void reset() => t = 0;

    private void ObjectPoolPreload()
    {
        Burst(20, default, default);
        particle_effect?.Clear();
    }
}
