namespace Velorin.Game.Localisation;

/// <summary>Receives the broadcast that the player has changed the language.</summary>
public interface IResetLanguage
{
    void ResetLanguage();
}
