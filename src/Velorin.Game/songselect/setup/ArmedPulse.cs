namespace Velorin.Game.SongSelect;

/// <summary>Spreads its node and fades it out, over and over.</summary>
public sealed class ArmedPulse : Component
{
    /// <summary>The ring's scale as each spread begins.</summary>
    public const float SmallestScale = 0.85f;

    private const float Period = 1.1f;

    private float _age;

    protected override void OnEnable() => _age = 0;

    protected override void OnUpdate()
    {
        _age = MathX.Repeat(_age + Clock.Delta, Period);
        Node.Scale = MathX.Lerp(SmallestScale, 1.45f, Ease.OutCubic.At(_age / Period));
        Node.Opacity = 1 - _age / Period;
    }
}
