namespace Velorin.Game.Gameplay;

/// <summary>The background of the tutorial chart. It takes the pause menu away, and returns to the title when the song is over.</summary>
public sealed class CBGA_Tutorial : Component
{
    private const double LastBar = 33;

    private Node? systemRegion;
    private bool exited;

    public required CMP_BGAnim anim { get; init; }

    /// <summary>Shown after the window was left.</summary>
    public required CUI_Button resume { get; init; }

    protected override void OnWake()
    {
        PlayScene.Hide(PlayScene.SongInfo, PlayScene.SysBg);
        systemRegion = Stage.Find(CMP_RegionSystem.NodeName);
        anim.onEnded += Leave;
        resume.onPressedEvent += Resume;
        resume.Node.Active = false;
    }

    protected override void OnLateUpdate()
    {
        if (!exited)
        {
            systemRegion?.Active = false;

            // A window that was left during the lead is only noticed here.
            OnBackground(App.IsInBackground);
        }
    }

    protected override void OnBackground(bool inBackground)
    {
        if (inBackground && CMapPlayer.g_instance is { isEnded: false, m_isPlaying: true } player)
        {
            player.m_isPlaying = false;
            resume.Node.Active = true;
        }
    }

    private void Resume()
    {
        if (CMapPlayer.g_instance is { isEnded: false, m_isPlaying: false } player)
        {
            player.m_isPlaying = true;
            resume.setEnable(true);
            resume.Node.Active = false;
        }
    }

    private void Leave()
    {
        if (!exited && CMapPlayer.Instance.barTime > LastBar)
        {
            exited = true;
            CGlobalMgr.StartUp.load(Stage.Find(PlayScene.Root));
            CMapPlayer.Instance.Destroy();
        }
    }
}
