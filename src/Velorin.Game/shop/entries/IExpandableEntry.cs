namespace Velorin.Game.Shop;

/// <summary>What a page needs of its open entry, whatever that shows.</summary>
public interface IExpandableEntry
{
    Box RectTransform { get; }

    /// <summary>Starts closing; the routine ends when the entry has collapsed.</summary>
    Routine OnHideClick();
}
