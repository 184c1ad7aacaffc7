namespace Velorin.Game.Gameplay;

/// <summary>The background of the tutorial chart. It takes the pause menu away, and returns to the title when the song is over.</summary>
public sealed class CBGA_Tutorial : Component
{
    private const double LastBar = 33;
    private const double SecondsInBackground = 0.5;

    private Node? systemRegion;
    private Routine? _away;
    private bool exited;

    /// <summary>What the application had before the tutorial let it run on in the background; null while it is not holding it.</summary>
    private bool? _found;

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
            if (App.IsInBackground)
            {
                Pause();
            }
        }
    }

    protected override void OnBackground(bool inBackground)
    {
        _away?.Stop();
        if (inBackground)
        {
            _away = Run(LeaveForAWhile());
        }
        else
        {
            GiveBack();
        }
    }

    // A scene change inside the half second would otherwise leave the whole game running in the background.
    protected override void OnDestroy() => GiveBack();

    /// <summary>
    /// The application runs on in the background just long enough to pause the play and show its resume button. Then it gets back
    /// whatever it had: a desktop window keeps drawing without the focus, and the tutorial must not take that away for the rest of
    /// the run.
    /// </summary>
    private Steps LeaveForAWhile()
    {
        _found ??= App.RunInBackground;
        App.RunInBackground = true;
        Pause();
        yield return Wait.Seconds(SecondsInBackground);
        GiveBack();
    }

    private void GiveBack()
    {
        if (_found is { } found)
        {
            App.RunInBackground = found;
            _found = null;
        }
    }

    private void Pause()
    {
        if (CMapPlayer.g_instance is { isEnded: false, m_isPlaying: true } player)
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
