namespace Velorin.Game.UI;

/// <summary>The state of a slot of a recycling list.</summary>
public enum HolderStatus
{
    /// <summary>It has no view.</summary>
    NotUsed = 0,

    /// <summary>It is out of sight and keeps its view until another slot needs one.</summary>
    CanBeReused = 1,
    Using = 2,
}
