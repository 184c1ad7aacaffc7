namespace Velorin.Game.SongSelect;

/// <summary>The play setup. The start button opens it over the cover, and a second press on the same button starts the play.</summary>
public sealed partial class CFP_StartOverlay : StagedAnim, IFreePlayLoadEnded, IFreePlayUIClear
{
    private const float Speed = 1.3f;

    /// <summary>The start button starts the play, instead of opening the overlay.</summary>
    public bool BtnEnable;

    public CFP_StartOverlay() => length = 1.1f;

    public required CFP_SongAssetMgr songAssetMgr { get; init; }

    public required CUI_Button startBtn { get; init; }

    /// <summary>The backdrop's touch area, which closes the overlay.</summary>
    public required Collider exitCollider { get; init; }

    public required Node normalGO { get; init; }

    public required Node eventGO { get; init; }

    public required CFP_SpeedlLine line { get; init; }

    public required ModifierButtons Modifiers { get; init; }

    public required EventControls EventControls { get; init; }

    /// <summary>Names the song and the chart that are about to be played.</summary>
    public required Label Summary { get; init; }

    public bool IsOpen => animateSpeed > 0;

    private static CFreePlaySceneMgr Scene => CFreePlaySceneMgr.Instance;

    private static CFP_UIAnimation fpui => Scene._ref.fpui;

    public void setVisible(bool vis)
    {
        BtnEnable = false;
        animateSpeed = vis ? Speed : -Speed;
        exitCollider.Enabled = Parts.Controls.Pressable = vis;
        if (!vis)
        {
            return;
        }

        FreePlayLoadEnded();
        Scene.Companion?.setGUIVisible(false, true, 2);
        Node.Order = SelectionScene.SetupOrder;
        if (CFreePlaySceneMgr.pageType == EFreePlayPage.EXTRA)
        {
            CFreePlaySceneMgr.PageMod.Bleed = true;
        }

        var (song, chart) = (Scene.m_currentSong!, Scene.m_currentMap!);
        Summary.Text = song.IsWaveTest ? song.Name : $"{song.Name}  /  {chart.LevelNameString} {chart.level}";
        _hidesInterface = true;
        Modifiers.Show();
        EventControls.Show();
        line.setSpeed(CFreePlaySceneMgr.PageMod.speed);
    }

    /// <summary>Closes the overlay, unless a play is already starting.</summary>
    public void Cancel()
    {
        if (IsOpen && Scene.AcceptsInput)
        {
            setVisible(false);
        }
    }

    public void FreePlayLoadEnded()
    {
        eventGO.Active = CFreePlaySceneMgr.pageType == EFreePlayPage.EVENT;
        normalGO.Active = !eventGO.Active;
    }

    public void FreePlayUIClear(object sender)
    {
        if (sender != this)
        {
            setVisible(false);
        }
    }

    public Steps LoadCoverAndPlay(string mapID)
    {
        Sprite? cover = null;
        if (CSongList.songList?.getByMapID(mapID) is { } song)
        {
            yield return Wait.For(songAssetMgr.TakeCover(song, taken => cover = taken));
        }

        CGlobalMgr.MapPlayer.load(mapID, Scene.Node, background: cover, mod: CFreePlaySceneMgr.PageMod);
    }

    protected override void OnWake()
    {
        FreePlayLoadEnded();
        startBtn.onPressedEvent += OnStartPressed;
    }

    /// <summary>Always closed: the list may have moved on to a locked song while the overlay was still closing.</summary>
    protected override void OnEnable()
    {
        setVisible(false);
        JumpTo(0);
        (Node.Order, _hidesInterface) = (0, false);
    }

    private void OnStartPressed()
    {
        if (!Scene.AcceptsInput || Scene.m_currentMap is not { } chart)
        {
            return;
        }

        if (!BtnEnable)
        {
            Scene.UIClear(this);
            setVisible(true);
            fpui.Hide(1, startBtn: false);
            return;
        }

        (BtnEnable, Scene.m_actionBlock) = (false, true);
        Ui.Play("start");
        CFreePlaySceneMgr.PageMod.BGAnimMode = CGlobalMgr.SaveMgr.saveData.Setting.EnableBGA;
        CGlobalMgr.SaveMgr.Save();
        Run(CFreePlaySceneMgr.pageType == EFreePlayPage.EVENT
            ? CFreePlayEventMgr.Instance.LoadCoverAndPlay(Scene.m_currentSong!, chart.id)
            : LoadCoverAndPlay(chart.id));
    }
}
