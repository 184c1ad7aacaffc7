namespace Velorin.Game.UI;

/// <summary>A recycling list of any kind of item.</summary>
public interface IScrollViewLayout
{
    int SlotCount { get; }
}
