namespace Velorin.Engine.Animation;

/// <summary>A value over time. It holds its first value before the first key and its last after the last.</summary>
public class Keyframes<T>
{
    private readonly Func<T, T, float, T> _blend;
    private readonly Key<T>[] _keys;

    public Keyframes(Func<T, T, float, T> blend, params Key<T>[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        _blend = blend;
        _keys = InTimeOrder(keys);
    }

    public float EndTime => _keys[^1].Time;

    public T Evaluate(float time)
    {
        var (next, end) = (0, _keys.Length);
        while (next < end)
        {
            var middle = (next + end) / 2;
            (next, end) = _keys[middle].Time <= time ? (middle + 1, end) : (next, middle);
        }

        if (next == 0 || next == _keys.Length)
        {
            return _keys[Math.Max(0, next - 1)].Value;
        }

        var (from, to) = (_keys[next - 1], _keys[next]);
        return _blend(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }

    // Keys of one time keep their order, which makes a jump.
    private static Key<T>[] InTimeOrder(Key<T>[] keys)
    {
        var sorted = (Key<T>[])keys.Clone();
        StableOrder.Sort(sorted, static key => key.Time);
        return sorted;
    }
}
