namespace Velorin.Engine.Animation;

/// <summary>A place in a clip and the speed at which it moves, which may be 0 or negative.</summary>
public sealed class Playback(AnimationClip clip)
{
    private float _time;
    private bool _atStart = true;
    private int _jumps;

    public AnimationClip Clip => clip;

    public float Length => clip.Length;

    public float Speed { get; set; } = 1;

    /// <summary>Seconds into the clip; it keeps counting through the rounds of a loop. Setting it skips the events between.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = value;
            _atStart = value == 0 || value == Length;
            _jumps++;
        }
    }

    /// <summary><see cref="Time"/> in clip lengths.</summary>
    public float Progress
    {
        get => Length > 0 ? _time / Length : 1;
        set => Time = value * Length;
    }

    public bool HasFinished => !Loops && (Speed > 0 ? _time >= Length : Speed < 0 && _time <= 0);

    private bool Loops => clip.Loop && Length > 0;

    /// <summary>Writes the clip's values; with a weight below 1, poses move only that share of the way to them.</summary>
    public void Sample(float weight = 1) =>
        clip.Sample(Loops ? _time - MathF.Floor(_time / Length) * Length : Math.Clamp(_time, 0, Length), weight);

    /// <summary>
    /// Moves on, raising the events passed. A handler that changes the time or the speed ends the move exactly on its event,
    /// so a clip stopped by an event does not raise it again when it sets off in either direction.
    /// </summary>
    internal void Advance(float seconds, float weight = 1)
    {
        var step = seconds * Speed;
        var direction = Math.Sign(step);
        var target = Loops ? _time + step : Math.Clamp(_time + step, 0, Length);
        var (speed, jumps) = (Speed, _jumps);
        while (direction != 0 && NextEvent(direction) is { } next && (target - next) * direction >= 0)
        {
            (_time, _atStart) = (next, false);
            Sample(weight);
            RaiseEventsAt(next);
            if (Speed != speed || _jumps != jumps)
            {
                return;
            }
        }

        _time = target;
        _atStart &= direction == 0;
        Sample(weight);
    }

    private float? NextEvent(int direction)
    {
        float? nearest = null;
        foreach (var (time, _) in clip.Events)
        {
            for (var round = -1; round <= 1; round++)
            {
                var at = Occurrence(time, _time + round * Length * 0.75f);
                if (IsAhead(at, direction) && (nearest is null || (at - nearest) * direction < 0))
                {
                    nearest = at;
                }
            }
        }

        return nearest;
    }

    private bool IsAhead(float at, int direction) => (at - _time) * direction > 0 || (_atStart && at == _time);

    /// <summary>When an event falls in the round of the loop that brings it closest to <paramref name="near"/>.</summary>
    private float Occurrence(float time, float near) => Loops ? time + MathF.Round((near - time) / Length) * Length : time;

    private void RaiseEventsAt(float at)
    {
        foreach (var (time, raise) in clip.Events)
        {
            if (Occurrence(time, at) == at)
            {
                raise();
            }
        }
    }
}
