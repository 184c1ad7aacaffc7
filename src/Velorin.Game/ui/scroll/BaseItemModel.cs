namespace Velorin.Game.UI;

/// <summary>What one slot of a recycling list shows, and how much room it takes.</summary>
public class BaseItemModel
{
    protected Vector2 _slotSize = new(100);
    protected SlotSizeMode _slotSizeMode;

    private bool _dirty;

    public enum SlotSizeMode
    {
        FixedPrefabSize = 0,

        /// <summary>The view is scaled to <see cref="CustomSlotSize"/>.</summary>
        CustomScale = 1,

        /// <summary>The view's box is resized to <see cref="CustomSlotSize"/>.</summary>
        CustomRectSize = 2,
    }

    public Action? OnMarkedDirty { get; set; }

    public virtual Vector2 SlotSize => _slotSize;

    public virtual SlotSizeMode SizeMode => _slotSizeMode;

    /// <summary>While it is set, the list is laid out anew in every frame; the model's owner clears it.</summary>
    public virtual bool Dirty
    {
        get => _dirty;
        set
        {
            _dirty = value;
            if (value)
            {
                OnMarkedDirty?.Invoke();
            }
        }
    }

    public virtual Vector2 CustomSlotSize(int slotIndex, Vector2 prefabSize) => SlotSize;

    /// <summary>A view has been bound to this model.</summary>
    public virtual void OnSetItem(Box rectTransform, int slotId, HolderStatus status) { }
}
