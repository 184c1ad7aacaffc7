/*
 * Hands item views from slots that leave the viewport to slots that enter it. RefreshView passes
 * over the slots twice: first it parks those outside the buffered area, then it shows those
 * inside, with views from GetItemFromPool, which can fall back on TakeParkedView. A parked slot
 * keeps its view until another slot takes it, so one that returns in time shows the same view
 * again.
 */
namespace Velorin.Game.UI;

// Handing views from the slots that leave the viewport to those that enter it.
public partial class CUI_ScrollViewLayout<V, M>
{
    private readonly List<ScrollViewLayoutSlot> _visible = [];
    private readonly List<ScrollViewLayoutSlot> _parked = [];
    private Action? _markDirty;
    private Rect _refreshedViewport;
    private bool _needsRefresh;

    public IReadOnlyList<ScrollViewLayoutSlot> VisibleSlot => _visible;

    /// <summary>The slots that are out of sight but still hold a view, longest parked first.</summary>
    public IReadOnlyList<ScrollViewLayoutSlot> InvisibleSlot => _parked;

    public void TryRefreshViewLater() => _needsRefresh = true;

    /// <summary>
    /// A shared pool calls this too, so another list may end up with the view.
    /// </summary>
    internal V? TakeParkedView()
    {
        if (_parked is not [var oldest, ..])
        {
            return null;
        }

        _parked.RemoveAt(0);
        return oldest.Detach();
    }

    protected virtual void OnViewRefreshed() { }

    /// <summary>Puts a slot's view in its place and, if asked, binds the model to it.</summary>
    protected virtual void SetSlot(ScrollViewLayoutSlot slot, bool shouldSetData)
    {
        if (slot.Item is not { } view)
        {
            return;
        }

        view.RectTransform.Anchors = new Rect(0, 1, 0, 0);
        view.Node.XY = TopLeft + slot.AnchoredPosition;
        view.OnMarkedDirty = _markDirty ??= SetDirty;
        if (shouldSetData)
        {
            view.SetData(slot.Model, slot.Id, slot.Status, DefaultPrefabRect);
            slot.IsDirty = false;
        }

        // Or-ing keeps a request that is already pending, and a model that stays dirty keeps the
        // layout dirty.
        IsLayoutDirty |= view.Dirty;
    }

    /// <summary>
    /// Edges count as touching. A list that scrolls along one axis ignores the other.
    /// </summary>
    private static bool Touches(Rect slot, Rect area, ScrollAxis axis) =>
        (axis == ScrollAxis.Y || (slot.Right >= area.X && slot.X <= area.Right)) &&
        (axis == ScrollAxis.X || (slot.Top >= area.Y && slot.Y <= area.Top));

    /// <summary>
    /// With one buffer, a viewport 600 high and a BufferAreaY of 50 give an area 700 high, 50 more
    /// at each end.
    /// </summary>
    private Rect AreaAroundViewport(int buffers) =>
        Rect.Around(ViewportAmongSlots.Center, ViewportAmongSlots.Size + 2 * buffers * new Vector2(BufferAreaX, BufferAreaY));

    private void RefreshView()
    {
        (_needsRefresh, _refreshedViewport) = (false, ViewportAmongSlots);
        var (area, axis) = (AreaAroundViewport(buffers: 1), Axis);

        // Parking comes first, so that a jump to anywhere is served by the views that it leaves behind.
        for (int i = 0; i < SlotCount; i++)
        {
            if (!Touches(_slotMap[i].Rect, area, axis))
            {
                PendingRecycle(_slotMap[i]);
                SetSlot(_slotMap[i], SlotSetDataEvenIfInvisible);
            }
            else if (_slotMap[i].Status == HolderStatus.CanBeReused)
            {
                // Out of the queue, its view can't be taken during the second pass. The status
                // stays CanBeReused, which makes Show list the slot as visible again.
                _parked.Remove(_slotMap[i]);
            }
        }

        for (int i = 0; i < SlotCount; i++)
        {
            if (Touches(_slotMap[i].Rect, area, axis))
            {
                Show(_slotMap[i]);
            }
        }

        OnViewRefreshed();
    }

    private void PendingRecycle(ScrollViewLayoutSlot slot)
    {
        // A slot already parked keeps its place in the queue, and its view is told only once.
        if (slot.Item is { } view && !_parked.Contains(slot))
        {
            slot.Status = HolderStatus.CanBeReused;
            _parked.Add(slot);
            _visible.Remove(slot);
            view.OnBecomeInvisible();
        }
    }

    private void Show(ScrollViewLayoutSlot slot)
    {
        // If the pool yields nothing, the status stays unchanged and the next refresh tries again.
        if (slot.Status != HolderStatus.Using && (slot.Item ??= GetItemFromPool()) is { } view)
        {
            slot.Status = HolderStatus.Using;
            _visible.Add(slot);
            view.Node.SetParent(Node);
            view.Node.Active = true;
        }

        SetSlot(slot, slot.IsDirty);
    }
}
