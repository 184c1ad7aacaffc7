namespace Velorin.Game.Framework;

/// <summary>
/// A timeline that runs either way between 0 and <see cref="length"/> seconds. A derived class calls <see cref="AnimUpdate"/>
/// once a frame and, in <see cref="Animate"/>, poses its objects for each window of time that <see cref="inside"/> reports.
/// </summary>
public abstract class CAnim : Component
{
    public float length;
    public float timer;

    /// <summary>Multiplies the frame time: positive runs forward, negative backwards, 0 stops.</summary>
    public float animateSpeed = -1;

    protected float _timerLast = -1;

    private float _ta;
    private float _tb;

    /// <summary>The linear progress through the window last named by <see cref="inside"/>.</summary>
    public float t => _ta == _tb ? (timer >= _tb ? 1 : 0) : MathX.Progress(_ta, _tb, timer);

    /// <summary>The same progress, easing in and out.</summary>
    public float sm_t => CMath.smLerp(t);

    /// <summary>The same progress, easing out.</summary>
    public float qu_t => 1 - (1 - t) * (1 - t);

    public void AnimUpdate()
    {
        if (animateSpeed == 0)
        {
            return;
        }

        // At rest there is one more step after the timer was set from outside, so that the pose catches up.
        bool isUnderWay = animateSpeed > 0 ? timer < length : timer > 0;
        if (isUnderWay || (timer != _timerLast && inside(0, length)))
        {
            timer = Math.Clamp(timer + animateSpeed * Clock.Delta, 0, length);
            Animate();
            _timerLast = timer;
        }
    }

    /// <summary>Poses once as if arriving at <paramref name="now"/> from the start or, at a negative speed, the end.</summary>
    public void AnimateAt(float now, float speed)
    {
        if (speed == 0)
        {
            return;
        }

        var kept = (timer, _timerLast);
        (timer, _timerLast) = (now, speed > 0 ? -1 : length + 1);
        Animate();
        (timer, _timerLast) = kept;
    }

    /// <summary>Names a window and tells whether this step touched it, so the step that leaves it sets its end value.</summary>
    public bool inside(float a, float b)
    {
        (_ta, _tb) = (a, b);
        return Math.Min(timer, _timerLast) <= b && Math.Max(timer, _timerLast) >= a;
    }

    /// <summary>Whether this step of a forward run reached <paramref name="a"/>.</summary>
    public bool over(float a) => animateSpeed > 0 && _timerLast < a && a <= timer;

    /// <summary>Whether this step of a backward run reached <paramref name="a"/>.</summary>
    public bool under(float a) => animateSpeed < 0 && _timerLast > a && a >= timer;

    protected abstract void Animate();
}
