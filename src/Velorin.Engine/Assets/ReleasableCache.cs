namespace Velorin.Engine.Assets;

/// <summary>Keeps what it is given until it is told to loosen its hold; from then on only for as long as others do.</summary>
internal sealed class ReleasableCache<T>
    where T : class
{
    private readonly Dictionary<string, T> _held = [];
    private readonly Dictionary<string, WeakReference<T>> _loose = [];

    public T? Find(string name)
    {
        if (!_held.TryGetValue(name, out var value) && _loose.Remove(name, out var weak) && weak.TryGetTarget(out value))
        {
            _held[name] = value;
        }

        return value;
    }

    public T Add(string name, T value) => _held[name] = value;

    public void Loosen()
    {
        foreach (var (name, value) in _held)
        {
            _loose[name] = new(value);
        }

        _held.Clear();
    }
}
