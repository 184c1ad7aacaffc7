namespace Velorin.Game.SongSelect;

/// <summary>The entrance of the whole interface: the song panel and the top bar. Run backwards, it is the exit.</summary>
public sealed class CFP_UIAnimation : StagedAnim, IFreePlayLoadEnded
{
    /// <summary>Where the sort button's drop begins, and how far above its place it waits once the exit has passed there.</summary>
    public const float SortFrom = 0.18f;
    public const float SortParking = 500;

    /// <summary>Whether the start button comes and goes with the interface.</summary>
    public bool startBtnAnim = true;

    private bool _sortParked;

    public required SongPanelParts Panel { get; init; }

    public required TopBarParts TopBar { get; init; }

    public required CFP_StartBtn_Anim startBtn { get; init; }

    public void Show(float speed, bool startBtn) => (animateSpeed, startBtnAnim) = (speed, startBtn);

    public void Hide(float speed, bool startBtn) => (animateSpeed, startBtnAnim) = (-speed, startBtn);

    public void FreePlayLoadEnded() => Run(StartPlayWait());

    // The interface comes in on the event page without an event too: its top bar is the way off that page.
    protected override void OnWake()
    {
        (length, animateSpeed) = (0.4f, 0);
        JumpTo(0);
    }

    protected override void Pose()
    {
        PosePanel();
        PoseScores();
        PoseTopBar();
    }

    protected override void Cue()
    {
        if (startBtnAnim && (over(0.2f) || under(0.3f)))
        {
            startBtn.Show(on: animateSpeed > 0, anim: true);
        }
    }

    private Steps StartPlayWait()
    {
        yield return Wait.NextFrame;
        Show(1, startBtn: true);
    }

    private void PosePanel()
    {
        ShowFrom(Panel.Lower, 0.01f);
        SlideIn(Panel.Lower, 0, 0.25f, new(0, 200), Ease.OutQuad);
        FadeIn(Panel.BaseF, 0, 0.25f);
        ShowFrom(Panel.BaseL, 0.22f);
        ShowFrom(Panel.BaseR, 0.22f);
        Enter(Panel.BaseL, 0.22f, 0.32f, new(100, 0), Ease.Smooth);
        Enter(Panel.BaseR, 0.22f, 0.32f, new(-100, 0), Ease.Smooth);
        FadeIn(Panel.levelname.Node, 0.22f, 0.32f);

        FadeIn(Panel.LineColor, 0.1f, 0.25f);
        Panel.Line.LocalScale = new(1580 * During(0.1f, 0.3f, Ease.OutQuad) + 50 * During(0.3f, 0.35f), 1, 1);
        Panel.LineL.Scale = During(0.3f, 0.35f);

        Enter(Panel.songName, 0.15f, 0.35f, new(-55, 0), Ease.Smooth);
        Enter(Panel.authorName, 0.25f, 0.4f, new(-14, 0), Ease.Smooth);
        Panel.WaveTestPanel.LocalScale = new(1, During(0.2f, 0.4f, Ease.OutQuad), 1);

        FadeIn(Panel.levelBtn.tiles[0].Node, 0.12f, 0.27f);
        FadeIn(Panel.levelBtn.WaveTestBtn, 0.12f, 0.27f);
        FadeIn(Panel.levelBtn.tiles[1].Node, 0.22f, 0.32f);
        FadeIn(Panel.levelBtn.tiles[2].Node, 0.27f, 0.37f);
    }

    private void PoseScores()
    {
        ShowFrom(Panel.grade.Node, 0.2f);
        FadeIn(Panel.grade.Node, 0.1f, 0.3f);
        Panel.grade.Node.Scale = During(0.1f, 0.3f, Ease.OutQuad);
        Panel.grade.now?.particle?.Scale = CFP_Grade.ParticleScale * During(0.2f, 0.4f, Ease.OutQuad);

        ShowFrom(Panel.ScoreSubPage, 0.2f);
        FadeIn(Panel.ScoreSubPage, 0.2f, 0.35f);
        SlideIn(Panel.ScoreSubPage, 0.2f, 0.4f, new(200, 0), Ease.OutQuad);
        foreach (var number in Panel.Numbers)
        {
            FadeIn(number, 0.25f, 0.35f);
        }

        Enter(Panel.Mod, 0.2f, 0.4f, new(28, 0), Ease.OutQuad);
    }

    private void PoseTopBar()
    {
        // Half-faded buttons must not take the presses meant for whatever replaces the interface.
        TopBar.Root.Pressable = Panel.Lower.Pressable = animateSpeed > 0;

        Enter(TopBar.Title, 0.1f, 0.3f, new(0, -100), Ease.OutQuad);
        ShowFrom(TopBar.PageName, 0.2f);
        Enter(TopBar.PageName, 0.2f, 0.4f, new(100, 0), Ease.OutQuad);
        Drop(TopBar.MenuBase, 0.1f);
        FadeIn(TopBar.MenuBtn, 0.2f, 0.3f);
        Drop(TopBar.StoreBase, 0.15f);
        FadeIn(TopBar.StoreBtn, 0.3f, 0.38f);
        Drop(TopBar.SortBase, SortFrom);
        FadeIn(TopBar.SortBtn, 0.33f, 0.4f);

        // On the way out the sort button is parked above the screen until it next drops in.
        _sortParked = under(SortFrom) || (_sortParked && timer < SortFrom);
        if (_sortParked)
        {
            Displace(TopBar.SortBase, new(0, SortParking));
        }
    }

    private void Drop(Node button, float from) => Enter(button, from, from + 0.15f, new(0, -50), Ease.Smooth);
}
