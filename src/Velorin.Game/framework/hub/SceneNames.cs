namespace Velorin.Game.Framework;

/// <summary>The names under which the scenes are registered with the stage.</summary>
public static class SceneNames
{
    public const string Title = "StartUp";
    public const string SongSelection = "FreePlaySelection";
    public const string Play = "MapPlayer";
    public const string Shop = "Shop";
}
