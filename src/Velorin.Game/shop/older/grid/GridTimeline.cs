namespace Velorin.Game.Shop;

/// <summary>A timeline that runs by itself, and leaves its objects as they were built until it first moves.</summary>
public abstract class GridTimeline : CAnim
{
    protected GridTimeline(float seconds) => (length, _timerLast) = (seconds, 0);

    protected override void OnUpdate() => AnimUpdate();
}
