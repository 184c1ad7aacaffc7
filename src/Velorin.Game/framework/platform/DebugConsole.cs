namespace Velorin.Game.Framework;

/// <summary>The developer console of a release build: it shows nothing and keeps nothing.</summary>
public sealed class DebugConsole : Component
{
    public static void Log(string? text) { }

    public static void Log(object? value) { }

    protected override void OnWake() => Destroy();
}
