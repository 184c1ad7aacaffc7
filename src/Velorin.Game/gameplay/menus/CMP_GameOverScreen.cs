namespace Velorin.Game.Gameplay;

/// <summary>The overlay of a play whose health has run out.</summary>
public sealed class CMP_GameOverScreen : Component
{
    public required AudioClip dieSound { get; init; }

    public required SpriteRenderer nameSprite { get; init; }

    public required CUI_Button retry { get; init; }

    public required CUI_Button menu { get; init; }

    /// <summary>Takes the place of <see cref="menu"/> in an event play, which always ends with its result.</summary>
    public required CUI_Button next { get; init; }

    /// <summary>Shown in place of the retry button when the play allows none.</summary>
    public required Node noretry { get; init; }

    public void setup()
    {
        var player = CMapPlayer.Instance;
        if (player.m_mapAsset?.songData?.Asset?.m_songNameSprite is { } name)
        {
            nameSprite.Sprite = name;
            nameSprite.Node.X = name.Size.X / 2;
        }

        retry.onPressedEvent += () => Choose(() => player.Retry(player.m_cover));
        menu.onPressedEvent += () => Choose(GiveUp);
        next.onPressedEvent += () => Choose(GiveUp);
        (retry.Node.Active, noretry.Active) = (player.m_mode.canRetry, !player.m_mode.canRetry);
        (next.Node.Active, menu.Node.Active) = (player.m_mode.isEvent, !player.m_mode.isEvent);
    }

    public void FXSound() => CSFX_Mgr.Play(dieSound);

    private void Choose(Action choice)
    {
        retry.setEnable(false);
        menu.setEnable(false);
        next.setEnable(false);
        choice();
    }

    private void GiveUp()
    {
        var player = CMapPlayer.Instance;
        if (player.m_mode.isEvent)
        {
            // The result screen follows in this very scene.
            Node.FadeTo(0, 0.3f).OnComplete(() => Node.Active = false);
            player.GameOverEventEndGame();
        }
        else
        {
            player.BackToSongSelection();
        }
    }
}
