namespace Velorin.Game.Gameplay;

/// <summary>A button of the pause menu, as the menu's broadcasts reach it.</summary>
public interface IPauseButton
{
    /// <summary>The menu has opened.</summary>
    void ResetPause();

    /// <summary>A choice has been made.</summary>
    void StopDetect();

    void StartDetect();
}
