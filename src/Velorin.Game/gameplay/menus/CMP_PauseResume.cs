namespace Velorin.Game.Gameplay;

/// <summary>The pause menu's resume button.</summary>
public sealed class CMP_PauseResume : PauseButton
{
    protected override bool MayAct => !CMapPlayer.Instance.m_isPlaying;

    protected override void ShowPressed(bool pressed) => spriteRender.Alpha = pressed ? 0.8f : 1;

    protected override void Act()
    {
        // The lead is the last moment at which a collection cannot be felt.
        GC.Collect();
        Ui.Play("resume");
        CMapPlayer.Instance.m_isPlaying = true;
        m_pauseMenu.setVisible(false);
    }
}
