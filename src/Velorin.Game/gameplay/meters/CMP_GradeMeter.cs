/*
 * Shows one of three marks for the latest grade and enlarges it briefly on each judgement.
 * setGrade keeps the previous grade beside the new one and restarts the timer, from which OnUpdate
 * derives opacity and the extra shine in each frame. Clear drops both grades without waiting for
 * the fade.
 */
namespace Velorin.Game.Gameplay;

/// <summary>The mark of the latest judgement. It pops, stays for a second and fades in the next.</summary>
public sealed class CMP_GradeMeter : Component
{
    private const float ShrinkPerSecond = 4.5f;

    private static readonly float Diagonal = MathF.Sqrt(3);

    private ENoteHitGrade lastGrade = ENoteHitGrade.NO;
    private ENoteHitGrade currentGrade = ENoteHitGrade.NO;
    private float _timer;

    public required SpriteRenderer _p { get; init; }

    /// <summary>The extra shine of a PERFECT that follows another.</summary>
    public required SpriteRenderer _p2 { get; init; }

    public required SpriteRenderer _g { get; init; }

    public required SpriteRenderer _m { get; init; }

    public required Node _wrap { get; init; }

    public void setGrade(ENoteHitGrade grade)
    {
        (lastGrade, currentGrade, _timer) = (currentGrade, grade, 0);
        // NO ends a run of PERFECTs, since the grades have already moved along, but the mark that
        // was enabled stays so.
        if (grade == ENoteHitGrade.NO)
        {
            return;
        }

        Show(grade);
        var (push, limit) = grade switch
        {
            ENoteHitGrade.PERFECT => (0.3f, 2.5f),
            ENoteHitGrade.GOOD => (0.2f, 2.5f),
            _ => (0.18f, 2.1f),
        };
        // Dividing by the squared scale weakens a push on an enlarged mark: PERFECT takes 1 to
        // 1.3, and another straight after would reach 1.48 but stops at 2.5 / Diagonal, about
        // 1.44.
        _wrap.Scale = Math.Min(_wrap.Scale + push / (_wrap.Scale * _wrap.Scale), limit / Diagonal);
    }

    /// <summary>Takes the mark off at once, so that none lingers behind a menu.</summary>
    public void Clear()
    {
        (lastGrade, currentGrade, _wrap.Scale, _p2.Enabled) = (ENoteHitGrade.NO, ENoteHitGrade.NO, 1, false);
        Show(ENoteHitGrade.NO);
    }

    protected override void OnWake()
    {
        Show(ENoteHitGrade.NO);
        _p2.Enabled = false;
    }

    protected override void OnUpdate()
    {
        _wrap.Scale = Math.Max(_wrap.Scale - ShrinkPerSecond * Clock.Delta, 1);
        _p.Alpha = _g.Alpha = _m.Alpha = MathX.Clamp01(2 - _timer);
        _p2.Enabled = (lastGrade, currentGrade, _timer) is (ENoteHitGrade.PERFECT, ENoteHitGrade.PERFECT, < 1);
        // The square would grow again after one second, but by then the line above has disabled
        // the shine.
        _p2.Alpha = (1 - _timer) * (1 - _timer);
        _timer += Clock.Delta;
    }

    private void Show(ENoteHitGrade grade) =>
        (_p.Enabled, _g.Enabled, _m.Enabled) = (grade == ENoteHitGrade.PERFECT, grade == ENoteHitGrade.GOOD, grade == ENoteHitGrade.MISS);
}
