namespace Velorin.Game.Online;

/// <summary>The bridge to the system's navigation bar. A desktop window has none, so neither call changes anything.</summary>
public sealed class CVelorinPlugin : Component
{
    public static void SetFullScreenNoNav() { }

    public static void SetFullScreenWithNav() { }
}
