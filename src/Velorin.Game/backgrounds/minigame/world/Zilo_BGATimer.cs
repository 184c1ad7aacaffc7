namespace Velorin.Game.Backgrounds;

/// <summary>The mini-game's clock in seconds, which stands still while the play is paused.</summary>
public sealed class Zilo_BGATimer : CSingleton<Zilo_BGATimer>
{
    public float timeScale = 1;

    private float deltaTime;
    private float time;

    public static float DeltaTime => Instance.deltaTime;

    public static float Time => Instance.time;

    public static bool IsTicking => Instance.timeScale > 0;

    protected override void OnUpdate()
    {
        deltaTime = Clock.Delta * timeScale;
        time += deltaTime;
    }
}
