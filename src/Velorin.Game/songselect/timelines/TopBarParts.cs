namespace Velorin.Game.SongSelect;

/// <summary>The pieces of the top bar that <see cref="CFP_UIAnimation"/> moves. A base is a whole button, a "Btn" its face.</summary>
public sealed record TopBarParts
{
    public required Node Root { get; init; }

    /// <summary>The button back to the title scene.</summary>
    public required Node Title { get; init; }

    public required Node PageName { get; init; }

    public required Node MenuBase { get; init; }

    public required Node MenuBtn { get; init; }

    public required Node StoreBase { get; init; }

    public required Node StoreBtn { get; init; }

    public required Node SortBase { get; init; }

    public required Node SortBtn { get; init; }
}
