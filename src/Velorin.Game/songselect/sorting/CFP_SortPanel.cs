namespace Velorin.Game.SongSelect;

/// <summary>The panel beside the song list where the player picks the sort key and its direction, or jumps to an end of the page.</summary>
public sealed class CFP_SortPanel : Component
{
    private Node? selectorToLoc;
    private Routine? _previewLoad;

    public required CFP_SortBtn btn { get; init; }

    /// <summary>In the order of <see cref="EFreePlaySort"/>.</summary>
    public required CFP_SortPanelBtn[] sortBtns { get; init; }

    /// <summary>The highlight, which glides to the chosen key.</summary>
    public required Node selector { get; init; }

    public required CUI_Button toTop { get; init; }

    public required CUI_Button toButtom { get; init; }

    public required CUI_Button backBtn { get; init; }

    /// <summary>The button whose place <see cref="backBtn"/> takes.</summary>
    public required Node titleBtn { get; init; }

    public required CFP_SongMove_Float songListMove { get; init; }

    public CFP_SortPanelAnim anim => Node.Require<CFP_SortPanelAnim>();

    private static CFreePlaySceneMgr Scene => CFreePlaySceneMgr.Instance;

    public void SetUp()
    {
        toTop.onPressedEvent += () => JumpTo(0);
        toButtom.onPressedEvent += () => JumpTo(Scene.m_songs.Count - 1);
        backBtn.onPressedEvent += Cancel;
    }

    public void BtnSetSortType(EFreePlaySort type, bool sortAscend)
    {
        Scene.SortSong(type, sortAscend);
        foreach (var key in sortBtns)
        {
            key.SetView(type, sortAscend);
        }

        btn.SetView(type);
        SelectorTo(sortBtns[(int)type].Node);
    }

    public void SelectorTo(Node loc) => selectorToLoc = loc;

    public void SetVisible(bool vis)
    {
        anim.animateSpeed = vis ? 1 : -1;
        Node.Pressable = vis;
        if (vis)
        {
            OnSetVisible(true);
        }
        else if (anim.timer <= 0)
        {
            // Closed in the frame it opened: its timeline has nothing to run back through, so it ends at once.
            anim.Finish();
        }
    }

    public void Cancel() => SetVisible(false);

    public void OnSetVisible(bool vis)
    {
        titleBtn.Active = !vis;
        Scene.Companion?.Node.Active = !vis;
        Node.Active = vis;
    }

    protected override void OnUpdate()
    {
        if (selectorToLoc is not null)
        {
            selector.XY = MathX.Lerp(selector.XY, selectorToLoc.XY, Clock.Delta * 10);
        }

        songListMove.m_songListDisappearWhenStationary = false;
    }

    private void JumpTo(int index)
    {
        Scene.setSong(index);
        _previewLoad?.Stop();

        // On the controller, so that closing the panel does not leave the song silent.
        _previewLoad = Scene.Run(loadAudio());
    }

    private static Steps loadAudio() => Scene.SwapPreview();
}
