namespace Velorin.Game.Gameplay;

/// <summary>The pause menu's way back to song selection.</summary>
public sealed class CMP_PauseBack : TwoFacedPauseButton
{
    protected override void Act() => m_pauseMenu.Leave(CMapPlayer.Instance.BackToSongSelection);
}
