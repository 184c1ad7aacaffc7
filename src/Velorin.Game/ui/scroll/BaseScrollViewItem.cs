namespace Velorin.Game.UI;

/// <summary>The view of a recycling list that shows one model after another. It sits on its template's root, beside a box.</summary>
public abstract class BaseScrollViewItem<M> : Component
    where M : BaseItemModel
{
    /// <summary>The <see cref="OwnerId"/> of a view that no list has borrowed.</summary>
    public const int NoOwner = -1;

    private Rect _originalRect;
    private int _slotId;

    public Action? OnMarkedDirty { get; set; }

    /// <summary>The view's number in its pool.</summary>
    public int ItemId { get; internal set; }

    /// <summary>The client of a shared pool that holds the view.</summary>
    public int OwnerId { get; internal set; } = NoOwner;

    public Box RectTransform => field ??= Node.Require<Box>();

    public M? ItemData { get; set; }

    public virtual bool Dirty
    {
        get => ItemData is { Dirty: true };
        set
        {
            if (value)
            {
                OnMarkedDirty?.Invoke();
            }
        }
    }

    public void SetData(M data, int slotId, HolderStatus status, Rect defaultPrefabRect)
    {
        // The model that this view leaves must not go on reporting through it.
        if (ItemData is { } previous && previous.OnMarkedDirty == RaiseMarkedDirty)
        {
            previous.OnMarkedDirty = null;
        }

        (ItemData, _slotId, _originalRect) = (data, slotId, defaultPrefabRect);
        data.OnMarkedDirty = RaiseMarkedDirty;
        RectTransform.Size = defaultPrefabRect.Size;
        FitModel();
        OnSetData(data, slotId);
        data.OnSetItem(RectTransform, slotId, status);
    }

    /// <summary>The view's slot has left the visible area.</summary>
    public virtual void OnBecomeInvisible() { }

    protected virtual void Start() { }

    /// <summary>Shows the model.</summary>
    protected abstract void OnSetData(M data, int slotId);

    protected virtual void UpdateTransformSize()
    {
        FitModel();
        if (Dirty)
        {
            RaiseMarkedDirty();
        }
    }

    protected override void OnFirstRun() => Start();

    protected override void OnLateUpdate() => UpdateTransformSize();

    private void RaiseMarkedDirty() => OnMarkedDirty?.Invoke();

    private void FitModel()
    {
        if (ItemData?.SizeMode == BaseItemModel.SlotSizeMode.CustomScale)
        {
            Node.LocalScale = new(ItemData.CustomSlotSize(_slotId, _originalRect.Size) / _originalRect.Size, Node.LocalScale.Z);
        }
        else if (ItemData?.SizeMode == BaseItemModel.SlotSizeMode.CustomRectSize)
        {
            RectTransform.Size = ItemData.CustomSlotSize(_slotId, _originalRect.Size);
        }
    }
}
