namespace Velorin.Game.Gameplay;

/// <summary>Hears, below the play controller, that the chart is set up and the play screen is about to start.</summary>
public interface IMapPlayerPreload
{
    void MapPlayerPreload();
}
