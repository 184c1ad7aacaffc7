namespace Velorin.Game.SongSelect;

/// <summary>A grade's emblem. The best grades have an effect behind them, which turns slowly.</summary>
public sealed class CGrade(SpriteRenderer emblem, Node? effect) : Component
{
    private const float DegreesASecond = -14;

    public SpriteRenderer sp => emblem;

    public Node? particle => effect;

    protected override void OnUpdate() => effect?.Angle += DegreesASecond * Clock.Delta;
}
