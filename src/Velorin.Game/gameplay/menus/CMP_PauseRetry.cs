namespace Velorin.Game.Gameplay;

/// <summary>The pause menu's retry; the song's own cover shows while the chart loads again.</summary>
public sealed class CMP_PauseRetry : TwoFacedPauseButton
{
    protected override void Act()
    {
        var player = CMapPlayer.Instance;
        m_pauseMenu.Leave(() => player.Retry(player.m_mapAsset?.songData?.Asset?.m_cover));
    }
}
