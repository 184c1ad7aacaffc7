namespace Velorin.Game.SongSelect;

/// <summary>What the other widgets need of the avatar companion.</summary>
public interface ICompanion
{
    Node Node { get; }

    /// <summary>The avatar's picture. A panel that borrows it hangs it back under <see cref="Node"/>.</summary>
    Node Picture { get; }

    /// <summary>Opens or closes the companion's bubble.</summary>
    void setGUIVisible(bool vis, bool fade, float speed);
}
