namespace Velorin.Game.SongSelect;

/// <summary>A widget that sets itself up once the page is built. Only widgets on live nodes are told.</summary>
public interface IFreePlayLoadEnded
{
    void FreePlayLoadEnded();
}
