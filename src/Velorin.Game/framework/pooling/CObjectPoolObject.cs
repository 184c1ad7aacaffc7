namespace Velorin.Game.Framework;

/// <summary>Ties the root of a pooled template to the pool that made it.</summary>
public sealed class CObjectPoolObject : Component
{
    private bool _isIdle;

    public delegate void OnSpawnedEvent();

    public delegate void OnPreloadEvent();

    /// <summary>Raised each time the pool hands this object out.</summary>
    public event OnSpawnedEvent? m_spawnedEvent;

    /// <summary>Raised on the first object that is made in advance of each template.</summary>
    public event OnPreloadEvent? m_preloadEvent;

    public CObjectPool m_pool { get; internal set; } = null!;

    public string m_objectPoolName { get; internal set; } = "";

    /// <summary>
    /// Where the object waits while it is idle: the pool, or a node of at least the pool's lifetime under which its user hangs it,
    /// so that handing it out and taking it back moves it nowhere.
    /// </summary>
    public Node? home { get; set; }

    public void returnToPool()
    {
        // Returned twice, it would later be handed to two users at once.
        if (_isIdle)
        {
            return;
        }

        _isIdle = true;
        m_pool.returnObject(this);
        Node.Active = false;
    }

    internal void spawned()
    {
        _isIdle = false;
        Node.Active = true;
        m_spawnedEvent?.Invoke();
    }

    internal void preload() => m_preloadEvent?.Invoke();
}
