namespace Velorin.Game.UI;

/// <summary>The layers by which cameras pick what they see. A camera made by <see cref="Ui.ScreenCamera"/> sees one.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>An animated background with a camera of its own.</summary>
    public const int BGA = 1;

    /// <summary>What a scene shows above its blurred or frozen picture.</summary>
    public const int Front = 2;

    public const int Cover = 20;
    public const int Overlay = 21;

    /// <summary>The depths of the hub's cameras; those of scenes stay below.</summary>
    public const float CoverDepth = 80;

    public const float OverlayDepth = 90;
}
