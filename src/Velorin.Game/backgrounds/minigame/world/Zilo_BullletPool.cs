/*
 * Hands out nodes through PoolInstantiate and takes them back, inactive, through PoolDestroy for
 * the next request. The queues belong to allPools, keyed by the PrefabID on each copy's
 * Zilo_PoolObj, so a returned copy finds its queue without its template. _poolOfTemplate leads
 * from a template to the same queue.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Reuses the mini-game's bullets and missiles. A queue that has run dry grows by one copy.</summary>
public sealed class Zilo_BullletPool : CSingleton<Zilo_BullletPool>
{
    public bool debugLog;

    private readonly Dictionary<string, Queue<Node>> allPools = [];
    private readonly Dictionary<Template, Queue<Node>> _poolOfTemplate = [];

    public Node PoolInstantiate(Template template, Vector3 position, Quaternion rotation)
    {
        if (!_poolOfTemplate.TryGetValue(template, out var pool))
        {
            // The identifier is read from a built node, so one is built here, on the template's
            // first request only.
            _poolOfTemplate[template] = pool = PoolOf(template.Build());
        }

        var copy = pool.Count > 0 ? pool.Dequeue() : SpawnCopy(template);
        (copy.WorldPosition, copy.WorldRotation) = (position, rotation);
        copy.Active = true;
        return copy;
    }

    public void PoolDestroy(Node copy)
    {
        PoolOf(copy).Enqueue(copy);
        copy.Active = false;
    }

    /// <summary>Makes sure that this many copies wait in the queue.</summary>
    public void PreSpawnObject(Template template, int count)
    {
        // ToList takes all copies out before the first goes back; returned one by one, the same
        // copy would be handed out again. With 2 waiting and a count of 5, 3 are built.
        var copies = Enumerable.Range(0, count).Select(_ => PoolInstantiate(template, Vector3.Zero, Quaternion.Identity)).ToList();
        copies.ForEach(PoolDestroy);
    }

    /// <summary>A new copy, not yet active.</summary>
    public Node SpawnCopy(Template template)
    {
        if (debugLog)
        {
            Log.Info($"Instantiate {template.Name}");
        }

        var copy = template.Build();
        copy.Active = false;
        return VLR_ZiloBGAMainController.Instance.Node.Adopt(copy);
    }

    private Queue<Node> PoolOf(Node copy)
    {
        if (copy.Get<Zilo_PoolObj>() is not { PrefabID: var id })
        {
            Log.Error("Not a poolable objject");
            throw new InvalidOperationException("Not a poolable object");
        }

        return allPools.TryGetValue(id, out var pool) ? pool : allPools[id] = new();
    }
}
