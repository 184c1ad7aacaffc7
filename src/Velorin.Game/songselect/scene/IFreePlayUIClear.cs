namespace Velorin.Game.SongSelect;

/// <summary>A panel that closes when another one opens.</summary>
public interface IFreePlayUIClear
{
    void FreePlayUIClear(object sender);
}
