namespace Velorin.Game.UI;

// Where the views come from: the list's own pool, or one that it shares.
public partial class CUI_ScrollViewLayout<V, M>
{
    private readonly ViewPool<V, M> _views = new();
    private bool _isInitialised;

    public bool UseItemPoolManager { get; set; }

    public CUI_ScollViewItemPoolManager<V, M>? ItemPoolManager { get; set; }

    /// <summary>Given by the shared pool.</summary>
    public int PoolClientId { get; internal set; } = BaseScrollViewItem<M>.NoOwner;

    /// <summary>The box of a view as the template builds it.</summary>
    public Rect DefaultPrefabRect { get; private set; }

    public IReadOnlyCollection<V> PooledChild => _views.Free;

    public bool CanExpandPoolSize => _views.CanGrow(MaximumPoolSize);

    /// <summary>The first view, built to measure the template.</summary>
    internal V PrefabView => field ??= ViewPool<V, M>.Build(Prefab!, Node);

    private CUI_ScollViewItemPoolManager<V, M>? SharedPool => UseItemPoolManager ? ItemPoolManager : null;

    /// <summary>Grows the list's own pool and returns how many views that took.</summary>
    public int ResizeItemPool(int size)
    {
        if (!Init())
        {
            return 0;
        }

        if (_views.Count == 0 && !DoNotAddPrefabToPool && !UseItemPoolManager)
        {
            _views.Add(PrefabView);
        }

        return _views.GrowTo(Math.Max(size, MinimumPoolSize), Prefab!, Node);
    }

    /// <summary>The same, by one view a frame.</summary>
    public Steps ResizeItemPoolAsync(int size)
    {
        while (_views.Count < size && Init())
        {
            ResizeItemPool(_views.Count + 1);
            yield return Wait.NextFrame;
        }
    }

    private bool Init()
    {
        if (!_isInitialised && Prefab is not null && (!UseItemPoolManager || ItemPoolManager is not null))
        {
            DefaultPrefabRect = PrefabView.RectTransform.Rect;
            SharedPool?.Register(this);
            _isInitialised = true;
        }

        return _isInitialised;
    }

    private V? GetItemFromPool()
    {
        if (SharedPool is { } shared)
        {
            var borrowed = shared.GetItemFromPool();
            borrowed?.OwnerId = PoolClientId;
            return borrowed;
        }

        if (_views.Free.Count == 0 && _parked.Count == 0 && CanExpandPoolSize)
        {
            ResizeItemPool(_views.Count + 1);
        }

        return _views.Free.TryDequeue(out var view) ? view : TakeParkedView();
    }

    private void GiveBack(V? view)
    {
        if (SharedPool is { } shared)
        {
            shared.Return(view);
        }
        else if (view is not null)
        {
            _views.Return(view);
        }
    }
}
