namespace Velorin.Game.SongSelect;

public sealed partial class CFP_SongList
{
    private const float BackdropSeconds = 0.4f;
    private const float RowFadeSeconds = 0.2f;

    private static readonly Vector2 BackdropAway = new(84.3f, -88);

    // The backdrop's entry or exit so far.
    private float timer;
    private Routine? _rowFade;

    public required CFP_UIAnimation fpui { get; init; }

    public required CFP_StartBtn_Anim m_playBtn { get; init; }

    /// <summary>The backdrop, with that of the value column in it.</summary>
    public required Node m_listBackgroundTrs { get; init; }

    public required Node m_listValueBackground { get; init; }

    /// <summary>Changes at the call of <see cref="setVisible"/>; the fades end later.</summary>
    public bool m_shown { get; private set; }

    /// <param name="vis">Whether the list replaces the interface.</param>
    /// <param name="effect">The rows fade one after the other, outwards from the current one or in towards it.</param>
    /// <param name="showValue">The value column has its backdrop even if the sort key gives it nothing to show.</param>
    public void setVisible(bool vis, bool effect, bool showValue)
    {
        if (vis == m_shown)
        {
            return;
        }

        m_shown = vis;
        m_listValueBackground.Active = showValue || RowValue.IsShownFor(Scene.sortType);
        _rowFade?.Stop();
        if (vis)
        {
            Appear(effect);
        }
        else if (effect)
        {
            timer = BackdropSeconds;
            _rowFade = Run(FadeRowsOut());
        }
        else
        {
            RestoreInterface();
            Node.Active = false;
        }
    }

    protected override void OnUpdate()
    {
        if (m_shown)
        {
            // Every frame, because a setup overlay that is still closing calls the interface back.
            fpui.Hide(2, startBtn: false);
            m_playBtn.Show(on: false, anim: true);
        }

        if (timer >= BackdropSeconds)
        {
            return;
        }

        timer += Clock.Delta;
        float progress = Ease.OutQuad.At(timer / BackdropSeconds);
        PoseBackdrop(m_shown ? progress : 1 - progress);
        Node.Active = m_shown || timer < BackdropSeconds;
    }

    private void PoseBackdrop(float presence)
    {
        m_listBackgroundTrs.XY = BackdropAway * (1 - presence);
        m_listBackgroundTrs.Opacity = presence;
    }

    private void Appear(bool effect)
    {
        Scene.UIClear(this);

        // A backdrop that has not left yet turns round where it is.
        float presence = Node.Active ? m_listBackgroundTrs.Opacity : 0;
        timer = BackdropSeconds * (1 - MathF.Sqrt(1 - presence));
        PoseBackdrop(presence);
        Node.Active = true;

        // The rows are filled again, as the preferred difficulty may have changed.
        MoveWindow(0, 0);
        setSongNumber(Scene.m_songCounter, 0);
        if (effect)
        {
            _rowFade = Run(FadeRowsIn());
        }
    }

    private void RestoreInterface()
    {
        fpui.Show(1, startBtn: false);
        m_playBtn.Show(on: true, anim: true);
    }

    private Steps FadeRowsIn()
    {
        int index = Scene.m_songCounter;
        for (int i = _window.Start; i < _window.End; i++)
        {
            m_selector[i].fadeInnerTo(visible: false, 0);
        }

        yield return Wait.Seconds(0.15f);
        for (int distance = 0; distance <= RowsAfter; distance++)
        {
            if (distance > 0)
            {
                yield return Wait.Seconds((0.1f - 0.007f * distance) * 0.3f);
            }

            foreach (var row in RowsAt(index, distance))
            {
                row.fadeInnerTo(visible: true, RowFadeSeconds);
            }
        }
    }

    private Steps FadeRowsOut()
    {
        int index = Scene.m_songCounter;
        for (int distance = RowsAfter; distance >= 0; distance--)
        {
            var rows = RowsAt(index, distance);

            // A row caught in its fade-in runs back over the time it has run.
            rows.ForEach(row => row.fadeInnerTo(visible: false, row.m_timerInner));
            if (rows.Count > 0)
            {
                yield return Wait.Seconds(distance * 0.005f * 0.3f);
            }
        }

        yield return Wait.Seconds(0.1f);
        timer = 0;
        RestoreInterface();
    }

    private List<CFP_SongListSelector> RowsAt(int index, int distance) =>
        [.. new[] { index - distance, index + distance }.Distinct().Select(m_selector.ElementAtOrDefault).OfType<CFP_SongListSelector>()];
}
