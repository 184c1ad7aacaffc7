namespace Velorin.Engine.Scenes;

/// <summary>What nodes and components share: they can be destroyed.</summary>
public abstract class SceneObject
{
    internal bool IsDestroyed { get; private set; }

    /// <summary>Destroys this at the end of the frame; until then it lives on as before.</summary>
    public void Destroy() => Lifecycle.Doom(this);

    public void DestroyNow()
    {
        if (!IsDestroyed)
        {
            IsDestroyed = true;
            TearDown();
        }
    }

    private protected abstract void TearDown();
}
