namespace Velorin.Game.Content.AssetBundles;

/// <summary>A load that the <see cref="AssetBundleManager"/> advances once a frame. Run as a routine, it waits for its own end.</summary>
public abstract class AssetBundleLoadOperation : Steps
{
    public Wait Current => Wait.NextFrame;

    object System.Collections.IEnumerator.Current => Current;

    public bool MoveNext() => !IsDone();

    public void Reset()
    {
    }

    public void Dispose()
    {
    }

    public abstract float Progress();

    /// <summary>Returns whether the operation needs further updates.</summary>
    public abstract bool Update();

    public abstract bool IsDone();
}
