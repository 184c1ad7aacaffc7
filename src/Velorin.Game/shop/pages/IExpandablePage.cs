namespace Velorin.Game.Shop;

/// <summary>A page whose entries open, one at a time.</summary>
public interface IExpandablePage
{
    /// <summary>The entry that is open or opening.</summary>
    IExpandableEntry? ExpandedItem { get; set; }

    /// <summary>An entry is opening, and no other may start to.</summary>
    bool BlockDetail { get; set; }

    /// <summary>The list's content, which scrolls.</summary>
    Box ContentRectTransform { get; }

    /// <summary>Runs an entry's transition. The adapter stays active under another tab, so none is cut short by a change of page.</summary>
    Routine Run(Steps steps);
}
