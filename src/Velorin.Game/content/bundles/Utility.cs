namespace Velorin.Game.Content.AssetBundles;

/// <summary>Names in the content server's layout.</summary>
public static class Utility
{
    /// <summary>The platform folder and the name of the manifest bundle. Bundles are portable, so every system uses the same.</summary>
    public static string GetPlatformName() => "Android";
}
