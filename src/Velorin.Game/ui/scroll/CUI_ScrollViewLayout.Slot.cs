namespace Velorin.Game.UI;

public partial class CUI_ScrollViewLayout<V, M>
{
    /// <summary>The place of one model in the list, and the view that it holds for the time being.</summary>
    public sealed class ScrollViewLayoutSlot
    {
        public M Model { get; internal set; } = null!;

        /// <summary>The model's index.</summary>
        public int Id { get; internal set; } = -1;

        /// <summary>From the list's top left corner, with y running up.</summary>
        public Rect Rect => Rect.At(AnchoredPosition - Size * Pivot, Size);

        public Vector2 AnchoredPosition { get; internal set; }

        public Vector2 Pivot { get; internal set; }

        public HolderStatus Status { get; internal set; }

        public V? Item { get; internal set; }

        /// <summary>The model must be bound again when the slot is shown.</summary>
        public bool IsDirty { get; internal set; } = true;

        internal Vector2 Size { get; set; }

        public float GetPreferredSize(int axis) => Size[axis];

        internal V? Detach()
        {
            var view = Item;
            (Item, Status, IsDirty) = (null, HolderStatus.NotUsed, true);
            return view;
        }
    }
}
