namespace Velorin.Game.Gameplay;

/// <summary>The score in seven digits, which race towards each new value.</summary>
public sealed class CMP_ScoreMeter(CNumberView m_numberView) : Component
{
    private const float Haste = 31.249998f;

    private int _target;

    // In single precision the steps near a million are too small to add, and the meter would stop one short.
    private double _current;

    public void setNumbers(int score) => _target = score;

    public void fadeOut() => Node.FadeTo(0, 1);

    protected override void OnUpdate()
    {
        if ((int)_current == _target)
        {
            return;
        }

        _current = Math.Abs(_target - _current) <= 1 ? _target : double.Lerp(_current, _target, Math.Min(Clock.Delta * Haste, 1));
        m_numberView.setNumber((int)_current, "D7");
    }
}
