namespace Velorin.Game.UI;

/// <summary>
/// The content of a scroll view that shows any number of models with only a few views: each model has a slot, and only the slots
/// near the viewport hold a view. Its node needs a box.
/// </summary>
public partial class CUI_ScrollViewLayout<V, M> : CUI_ScrollViewLayout
    where V : BaseScrollViewItem<M>
    where M : BaseItemModel
{
    private readonly List<ScrollViewLayoutSlot> _slotMap = [];
    private readonly Stack<ScrollViewLayoutSlot> _freeSlots = new();
    private Vector2[] _sizes = [];
    private Rect[] _cells = [];
    private Vector2 _arrangedSize;

    /// <summary>The very list that was bound, not a copy.</summary>
    public IReadOnlyList<M> ItemModels { get; private set; } = [];

    public override int SlotCount => _slotMap.Count;

    /// <summary>The list has been laid out and shown.</summary>
    public bool Ready { get; private set; }

    /// <summary>Binds a list of models. Nothing happens without a template, or without the shared pool that is asked for.</summary>
    public void SetData(IReadOnlyList<M> models)
    {
        if (!Init())
        {
            return;
        }

        bool slotCountChanged = models.Count != SlotCount;
        ItemModels = models;
        _visible.Clear();
        _parked.Clear();
        MatchSlotCount(models.Count);
        foreach (var (index, slot) in _slotMap.Index())
        {
            (slot.Id, slot.Model, slot.Pivot, slot.IsDirty) = (index, models[index], PrefabView.RectTransform.Pivot, true);
            slot.Status = slot.Item is null ? HolderStatus.NotUsed : HolderStatus.CanBeReused;
        }

        PlaceSlots();
        if (!UseItemPoolManager)
        {
            var area = AreaAroundViewport(buffers: 2);
            int wanted = _slotMap.Count(slot => Touches(slot.Rect, area, ScrollAxis.XY)) + BufferPoolSize;
            ResizeItemPool(MaximumPoolSize < 0 ? wanted : Math.Min(wanted, MaximumPoolSize));
        }

        RefreshView();
        OnSetData(models, slotCountChanged);
    }

    public V? TryGetViewItem(int index) => index >= 0 && index < SlotCount ? _slotMap[index].Item : null;

    protected virtual void OnSetData(IReadOnlyList<M> models, bool slotCountChanged) { }

    protected override void OnEnable() => SetDirty();

    protected override void OnFirstRun() => Init();

    protected override void OnLayout()
    {
        if (!_isInitialised)
        {
            return;
        }

        if (IsLayoutDirty || RectTransform.Size != _arrangedSize)
        {
            PlaceSlots();
        }

        if (_needsRefresh || ViewportAmongSlots != _refreshedViewport)
        {
            RefreshView();
        }

        Ready = true;
    }

    private protected override Vector2 CentreOfSlot(int id) => _slotMap[id].Rect.Center;

    private void MatchSlotCount(int count)
    {
        while (SlotCount < count)
        {
            _slotMap.Add(_freeSlots.TryPop(out var free) ? free : new ScrollViewLayoutSlot());
        }

        while (SlotCount > count)
        {
            var surplus = _slotMap[^1];
            _slotMap.RemoveAt(SlotCount - 1);
            GiveBack(surplus.Detach());
            surplus.Id = -1;
            _freeSlots.Push(surplus);
        }

        Array.Resize(ref _sizes, count);
        Array.Resize(ref _cells, count);
    }

    private void PlaceSlots()
    {
        foreach (var slot in _slotMap)
        {
            _sizes[slot.Id] = slot.Size = slot.Model.SizeMode == BaseItemModel.SlotSizeMode.FixedPrefabSize
                ? DefaultPrefabRect.Size
                : slot.Model.CustomSlotSize(slot.Id, DefaultPrefabRect.Size);
        }

        Arrange(_sizes, _cells);
        foreach (var slot in _slotMap)
        {
            slot.AnchoredPosition = PivotIn(_cells[slot.Id], slot.Pivot);
        }

        (IsLayoutDirty, _needsRefresh, _arrangedSize) = (false, true, RectTransform.Size);
    }
}
