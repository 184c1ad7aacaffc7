namespace Velorin.Game.Framework;

/// <summary>Hands out objects of named templates and takes them back, so that nothing is created while notes stream in.</summary>
public sealed class CObjectPool : Component
{
    private readonly Dictionary<string, Template> _prefabSearchList = [];
    private readonly Dictionary<string, Queue<CObjectPoolObject>> _pool = [];

    public List<CPrefab> m_prefab { get; init; } = [];

    /// <summary>The object that has been idle longest, or a new one; it is active and a child of the pool.</summary>
    public CObjectPoolObject getObject(string name)
    {
        var obj = _pool[name].TryDequeue(out var idle) ? idle : spawnObject(name);
        if (obj is null)
        {
            throw new InvalidOperationException($"The template \"{name}\" cannot be pooled.");
        }

        obj.spawned();
        return obj;
    }

    public int getPoolCount(string name) => _pool.TryGetValue(name, out var idle) ? idle.Count : 0;

    internal void returnObject(CObjectPoolObject obj)
    {
        _pool[obj.m_objectPoolName].Enqueue(obj);
        obj.Node.SetParent(obj.home ?? Node);
    }

    protected override void OnWake()
    {
        foreach (var prefab in m_prefab)
        {
            _pool[prefab.m_name] = new Queue<CObjectPoolObject>(prefab.m_preSpawnNumber);
            _prefabSearchList[prefab.m_name] = prefab.m_prefab;
            for (int made = 0; made < prefab.m_preSpawnNumber && spawnObject(prefab.m_name) is { } obj; made++)
            {
                if (made == 0)
                {
                    obj.preload();
                }

                obj.returnToPool();
            }
        }

        Enabled = false;
    }

    private CObjectPoolObject? spawnObject(string name)
    {
        var node = _prefabSearchList[name].Build();
        if (node.Get<CObjectPoolObject>() is not { } obj)
        {
            Log.Warning($"{node.Name} don not contain \"CObjectPoolObject\" Component!");
            return null;
        }

        obj.m_pool = this;
        obj.m_objectPoolName = name;
        Node.Adopt(node);
        return obj;
    }

    /// <summary>A template, its name in the pool, and how many objects to make of it in advance.</summary>
    public sealed record CPrefab(string m_name, Template m_prefab, int m_preSpawnNumber = 0);
}
