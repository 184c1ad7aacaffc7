/*
 * Places itself after the runner in each late update, with sine waves of the mini-game's clock
 * laid on top. Beside that run two routines: FireVolleys takes missiles from the pool and sets
 * isShooting, and the flip-book reads that flag to choose its pages. The runner and the pool must
 * exist by the first run.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Hovers behind the runner and fires volleys of homing missiles.</summary>
public sealed class Zilo_Boss : Component
{
    private const float GlideSpeed = 0.5f;

    public required Template[] missileList;
    public Vector2 shootPosOffset;
    public Vector2 offsetToTavik = new(-7.12f, 3.83f);
    public float SinWaveFloatingAmplitude = 1;
    public float SinWaveFloatingFrequency = 2;
    public int shootCountPerRound = 10;
    public float shootRandomInDegree = 60;
    public float shootWaitPerMissile = 0.125f;
    public float shootWaitPerRound = 2;
    public required Sprite[] floatingSpriteList;
    public required Sprite[] shootingSpriteList;
    public float floatingSpriteAnimationWaitSecPerFrame = 0.1f;
    public required SpriteRenderer spriteRenderer;
    public required ParticleSystem floatingParticleSystem;

    private Node tavik = null!;
    private bool isShooting;
    private Vector3 startAdditionalOffset = new(-5, 0, 0);

    protected override void OnFirstRun()
    {
        Array.ForEach(missileList, missile => Zilo_BullletPool.Instance.PreSpawnObject(missile, shootCountPerRound));
        tavik = Zilo_TAVIKControl.Instance.Node;
        Run(FireVolleys());
        Run(FlipBook.Show(spriteRenderer, () => isShooting ? shootingSpriteList : floatingSpriteList, floatingSpriteAnimationWaitSecPerFrame));
    }

    protected override void OnLateUpdate()
    {
        float time = Zilo_BGATimer.Time;
        // The boss starts 5 tiles further left and closes in at 0.5 a second, so it arrives after
        // 10 seconds; Min stops it there.
        startAdditionalOffset.X = Math.Min(0, startAdditionalOffset.X + GlideSpeed * Zilo_BGATimer.DeltaTime);
        // The two slow waves sway it by up to 0.6 to either side. The height ignores the runner's
        // Y, so his jumps do not lift the boss.
        Node.LocalPosition = startAdditionalOffset + new Vector3(
            tavik.X + 0.3f * (MathF.Sin(0.9f * time) + MathF.Sin(1.7f * time)) + offsetToTavik.X,
            offsetToTavik.Y + MathF.Sin(SinWaveFloatingFrequency * time) * SinWaveFloatingAmplitude,
            tavik.Z);
        floatingParticleSystem.Emits = Zilo_BGATimer.IsTicking;
    }

    private Steps FireVolleys()
    {
        while (true)
        {
            yield return Wait.Seconds(shootWaitPerRound);
            // If the clock stands still when the wait ends, another whole wait follows before the
            // next test.
            if (!Zilo_BGATimer.IsTicking)
            {
                continue;
            }

            isShooting = true;
            // Picked once per volley, so a volley holds a single kind.
            var missile = Rng.Pick(missileList);
            for (int i = 0; i < shootCountPerRound; i++)
            {
                // The random value is centred on zero: 60 degrees spread the headings from -30 to
                // 30.
                var heading = MathX.Euler(new(0, 0, (Rng.Value - 0.5f) * shootRandomInDegree));
                Zilo_BullletPool.Instance.PoolInstantiate(missile, Node.WorldPosition + new Vector3(shootPosOffset, 0), heading);
                yield return Wait.Seconds(shootWaitPerMissile);
            }

            isShooting = false;
        }
    }
}
