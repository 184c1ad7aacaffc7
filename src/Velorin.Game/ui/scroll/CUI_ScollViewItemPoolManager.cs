namespace Velorin.Game.UI;

/// <summary>One pool of item views for several recycling lists.</summary>
public class CUI_ScollViewItemPoolManager<V, M> : Component
    where V : BaseScrollViewItem<M>
    where M : BaseItemModel
{
    private readonly List<CUI_ScrollViewLayout<V, M>> _layouts = [];
    private readonly ViewPool<V, M> _views = new();

    public required Template Prefab { get; init; }

    public int MinimumPoolSize { get; set; } = 2;

    /// <summary>Negative for no limit.</summary>
    public int MaximumPoolSize { get; set; } = -1;

    public bool CanExpandPoolSize => _views.CanGrow(MaximumPoolSize);

    public IReadOnlyCollection<V> PooledChild => _views.Free;

    public void Register(CUI_ScrollViewLayout<V, M> layout)
    {
        if (layout.PoolClientId != BaseScrollViewItem<M>.NoOwner)
        {
            return;
        }

        layout.PoolClientId = _layouts.Count;
        _layouts.Add(layout);
        if (!layout.DoNotAddPrefabToPool)
        {
            _views.Add(layout.PrefabView);
        }
    }

    /// <summary>A free view, else one that a list has parked, else a new one; null when the pool is at its limit.</summary>
    public V? GetItemFromPool()
    {
        if (_views.Free.Count == 0)
        {
            if (_layouts.Find(layout => layout.InvisibleSlot.Count > 0)?.TakeParkedView() is { } parked)
            {
                parked.OwnerId = BaseScrollViewItem<M>.NoOwner;
                return parked;
            }

            if (CanExpandPoolSize)
            {
                ResizeItemPool(_views.Count + 1);
            }
        }

        return _views.Free.TryDequeue(out var view) ? view : null;
    }

    /// <summary>Grows the pool and returns how many views that took.</summary>
    public int ResizeItemPool(int size) => _views.GrowTo(Math.Max(size, MinimumPoolSize), Prefab, Node);

    public void Return(V? item)
    {
        if (item is not null)
        {
            _views.Return(item);
        }
    }
}
