namespace Velorin.Game.Gameplay;

/// <summary>The overlay of a paused play: resume, retry, or back to song selection.</summary>
public sealed class CMP_PauseMenu : Component
{
    public const string m_fadeIn = "FadeIn";
    public const string m_fadeOut = "FadeOut";

    public ClipPlayer m_anim = null!;

    /// <summary>Plain buttons for back and retry, for a menu that has them; the play screen's are the two-faced kind.</summary>
    public CUI_Button? menu_btn;
    public CUI_Button? retry_btn;

    /// <summary>Shown in place of the retry button when the play allows none.</summary>
    public Node noretryBtn = null!;
    public CMP_PauseResume resume_btn = null!;

    private Routine? _closing;

    public bool visible { get; private set; }

    public void setVisible(bool vis)
    {
        if (visible == vis)
        {
            return;
        }

        visible = vis;
        _closing?.Stop();
        Node.Active = true;
        Node.Pressable = vis;
        m_anim.Stop();
        m_anim.Play(vis ? m_fadeIn : m_fadeOut);
        if (vis)
        {
            Node.Broadcast<IPauseButton>(static button => button.ResetPause());
        }
        else
        {
            _closing = After(Wait.Seconds(CMapPlayer.LeadSeconds), () => Node.Active = false);
        }
    }

    public void StopDetecting() => Node.Broadcast<IPauseButton>(static button => button.StopDetect());

    /// <summary>Turns every button off, so that the scene is left once, and leaves.</summary>
    public void Leave(Action changeScene)
    {
        menu_btn?.setEnable(false);
        retry_btn?.setEnable(false);
        resume_btn.Enabled = false;
        changeScene();
    }

    protected override void OnWake()
    {
        var player = CMapPlayer.Instance;
        if (menu_btn is not null)
        {
            menu_btn.onPressedEvent += () => Leave(player.BackToSongSelection);
        }

        if (retry_btn is not null)
        {
            retry_btn.onPressedEvent += () => Leave(() => player.Retry(player.m_cover));
        }

        var retry = retry_btn?.Node ?? Node.GetBelow<CMP_PauseRetry>()?.Node;
        retry?.Active = player.m_mode.canRetry;
        noretryBtn.Active = !player.m_mode.canRetry;
    }
}
