namespace Velorin.Game.Framework;

/// <summary>Says whether the picture follows the device from one landscape side to the other, and keeps it so.</summary>
public sealed class CAutoLandscape : Component
{
    private const int CheckEveryFrames = 10;

    public bool Auto = true;

    public static bool g_Auto { get; private set; } = true;

    public static void setAutoRotation(bool au) => Screen.TurnsToLandscapeLeft = Screen.TurnsToLandscapeRight = g_Auto = au;

    protected override void OnFirstRun() => setAutoRotation(Auto);

    protected override void OnUpdate()
    {
        if (Clock.Frame % CheckEveryFrames == 0)
        {
            setAutoRotation(g_Auto);
        }
    }
}
