namespace Velorin.Game.Gameplay;

/// <summary>The health of the bleed mode, in a colour that runs from cyan to red. Outside that mode it removes itself.</summary>
public sealed class CMP_HPBar : Component
{
    private const float Third = 0.33f;

    private static readonly Color Full = new(0, 1, 1);
    private static readonly Color Healthy = new(0.5f, 1, 0.5f);
    private static readonly Color Hurt = new(1, 0.5f, 0);
    private static readonly Color Empty = new(1, 0, 0);

    private float _hp_buffer = -1;

    /// <summary>The grade marks, which make room for the bar.</summary>
    public required Node gradeL { get; init; }

    public required Node gradeR { get; init; }

    public required SpriteRenderer glow { get; init; }

    public required SpriteRenderer bar { get; init; }

    /// <summary>From 0 to 1; the bar eases towards it.</summary>
    public float hp { get; set => field = MathX.Clamp01(value); }

    public void setUp()
    {
        bool bleeds = CMapPlayer.Instance.m_mode.Bleed;
        gradeR.X = bleeds ? 40 : 0;
        gradeL.X = -gradeR.X;
        if (!bleeds)
        {
            Node.Destroy();
        }
    }

    protected override void OnUpdate()
    {
        _hp_buffer = MathX.Lerp(_hp_buffer, hp, Clock.Delta * 10);
        bar.Node.LocalScale = new(0.976f * MathX.Clamp01(_hp_buffer), 0.7f, 1);
        glow.Color = _hp_buffer switch
        {
            > 2 * Third => Color.Lerp(Healthy, Full, _hp_buffer / Third - 2),
            > Third => Color.Lerp(Hurt, Healthy, _hp_buffer / Third - 1),
            _ => Color.Lerp(Empty, Hurt, _hp_buffer / Third),
        };
        bar.Color = Color.Lerp(glow.Color, Color.White, 0.45f);
    }
}
