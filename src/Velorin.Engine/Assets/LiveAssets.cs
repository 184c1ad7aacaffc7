namespace Velorin.Engine.Assets;

/// <summary>Counts the pictures and sounds that are still referenced, to show that a long run does not gather them.</summary>
public static class LiveAssets
{
    private static readonly List<WeakReference<Asset>> Tracked = [];
    private static int _compactAt = 1024;

    /// <summary>Those of the type that nothing has let go of yet; collect the garbage first for a true figure.</summary>
    public static int Count<T>()
        where T : Asset
    {
        lock (Tracked)
        {
            Compact();
            return Tracked.Count(reference => reference.TryGetTarget(out var asset) && asset is T);
        }
    }

    internal static void Track(Asset asset)
    {
        lock (Tracked)
        {
            Tracked.Add(new(asset));
            if (Tracked.Count >= _compactAt)
            {
                Compact();
                _compactAt = Math.Max(1024, Tracked.Count * 2);
            }
        }
    }

    private static void Compact() => Tracked.RemoveAll(reference => !reference.TryGetTarget(out _));
}
