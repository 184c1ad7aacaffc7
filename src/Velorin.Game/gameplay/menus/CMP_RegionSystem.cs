namespace Velorin.Game.Gameplay;

/// <summary>Pauses the play on a touch of the pause button, on the back key and when the window is left.</summary>
public sealed class CMP_RegionSystem : CSingleton<CMP_RegionSystem>
{
    public const string NodeName = "Region_System";

    /// <summary>The pause button's touch area in the world.</summary>
    public required Rect _hitRegion { get; init; }

    public required CMP_PauseMenu m_pauseMenu { get; init; }

    public required SpriteRenderer m_PauseBtn { get; init; }

    protected override void OnUpdate()
    {
        if (CMapPlayer.g_instance is not { } player)
        {
            return;
        }

        if (Keyboard.BackPressed && m_pauseMenu.visible)
        {
            m_pauseMenu.resume_btn.Choose();
        }
        else if (IsButtonTouched())
        {
            // The button stays in sight for the frame of its touch.
            Pause();
            return;
        }
        else if (Keyboard.BackPressed || App.IsInBackground)
        {
            // Asking every frame also catches a window that was left during the lead, when there was nothing to pause yet.
            Pause();
        }

        m_PauseBtn.Node.Active = player is { m_isPlaying: true, isEnded: false };
    }

    protected override void OnBackground(bool inBackground)
    {
        if (inBackground)
        {
            Pause();
        }
    }

    private bool IsButtonTouched()
    {
        foreach (var touch in CInput.getTouches())
        {
            if (touch.Phase == TouchPhase.Began && _hitRegion.Contains(CMP_Camera.ToWorld(touch)))
            {
                return true;
            }
        }

        return false;
    }

    private void Pause()
    {
        if (CMapPlayer.g_instance is { isEnded: false, m_isPlaying: true } player)
        {
            player.setPlaying(false);

            // The last judgement's mark stands where the resume button's caption comes, and would frame it.
            foreach (var meter in player._reference.GradeMeters)
            {
                meter.Clear();
            }

            m_pauseMenu.setVisible(true);
            Ui.Play("pause");
        }
    }
}
