namespace Velorin.Engine.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode
{
    /// <summary>The colour and the depth.</summary>
    Color,

    /// <summary>Only the depth, so that it draws over the cameras before it.</summary>
    Depth,
    Nothing,
}
