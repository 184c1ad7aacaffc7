namespace Velorin.Game.Framework;

/// <summary>Questions about the platform that the game runs on.</summary>
public static class CSystem
{
    private const int LastLevelWithoutImmersiveMode = 18;

    private static int? _AndroidAPILevel;

    /// <summary>0 on every other system.</summary>
    public static int GetAndroidAPILevel() => _AndroidAPILevel ??= OperatingSystem.IsAndroid() ? Environment.OSVersion.Version.Major : 0;

    /// <summary>Whether there is a navigation bar that full screen can hide.</summary>
    public static bool ImmersiveModeAvaliable() => GetAndroidAPILevel() > LastLevelWithoutImmersiveMode;

    /// <summary>Hands over the finished frame as a PNG file.</summary>
    public static Steps GetScreenCapture(Action<byte[]>? act)
    {
        if (act is not null)
        {
            yield return Wait.EndOfFrame;
            act(Screen.Capture().EncodePng());
        }
    }
}
