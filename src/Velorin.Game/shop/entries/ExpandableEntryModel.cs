using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>What the models of packages, bundles and items share. The page fills one before its list sees it.</summary>
public abstract class ExpandableEntryModel : BaseItemModel
{
    public static readonly Vector2 CollapsedSize = new(1400, 220);

    public string PriceText = "";
    public bool Owned;
    public IExpandablePage Manager = null!;
    public Action OnBuy = null!;

    /// <summary>The page's side of opening the entry.</summary>
    public Func<IExpandableEntry, Steps> OnDetail = null!;

    /// <summary>The page's side of closing it.</summary>
    public Action<IExpandableEntry> OnHide = null!;

    public Vector2 _SlotSize = CollapsedSize;

    public override Vector2 SlotSize => _SlotSize;

    public override SlotSizeMode SizeMode => SlotSizeMode.CustomRectSize;
}
