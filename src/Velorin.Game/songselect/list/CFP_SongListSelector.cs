using Velorin.Game.Events;

namespace Velorin.Game.SongSelect;

/// <summary>One row of the song list: a title, a mark and the value that the page is sorted by.</summary>
public sealed class CFP_SongListSelector : Component
{
    private const float WidestTitle = 560;
    private const float FullSize = 7;
    private const float FadeSeconds = 0.2f;
    private const float FadeTravel = 50;

    private float _squeeze = 1;
    private float _alpha = 1;

    // The inner fade: 1 is in place and opaque, 0 shifted right and transparent.
    private float _presence = 1;
    private float _presenceFrom;
    private float _presenceTo = 1;
    private float fadeTimeInner = FadeSeconds;

    /// <summary>Set at the size of the current row.</summary>
    public required Label m_text { get; init; }

    public required SpriteRenderer m_icon { get; init; }

    public required Label m_extraInfo { get; init; }

    public required Sprite m_newSprite { get; init; }

    public required Sprite m_OmegaSprite { get; init; }

    /// <summary>How long the last inner fade has run, in seconds.</summary>
    public float m_timerInner { get; private set; } = FadeSeconds;

    public void SetUp(CSongList.SongData sd)
    {
        var scene = CFreePlaySceneMgr.Instance;
        m_text.Text = sd.Name;
        m_text.Color = m_extraInfo.Color = TitleColor(sd);
        _squeeze = MathF.Min(WidestTitle / m_text.Bounds.Width, 1);
        m_extraInfo.Text = RowValue.IsShownFor(scene.sortType) ? RowValue.Of(sd, scene.sortType, scene.m_currentLeveName) : "";
        m_icon.Sprite = CFreePlaySceneMgr.pageType == EFreePlayPage.EVENT ? null : Mark(sd, scene.m_currentLeveName);
    }

    /// <param name="Pos">The place in the list.</param>
    /// <param name="fontSize">7 for the current row, down to 4.8.</param>
    /// <param name="alpha">Before the inner fade.</param>
    public void setTo(Vector2 Pos, float fontSize, float alpha)
    {
        Node.XY = Pos;
        m_text.Node.LocalScale = new Vector3(_squeeze, 1, 1) * (fontSize / FullSize);
        _alpha = alpha;
        ShowPresence(_presence);
    }

    /// <summary>Slides the title into or out of its row; at once when <paramref name="time"/> is 0.</summary>
    public void fadeInnerTo(bool visible, float time)
    {
        (_presenceFrom, _presenceTo) = (_presence, visible ? 1 : 0);
        (m_timerInner, fadeTimeInner) = time > 0 ? (0, time) : (FadeSeconds, FadeSeconds);
        if (time <= 0)
        {
            ShowPresence(_presenceTo);
        }
    }

    protected override void OnUpdate()
    {
        if (m_timerInner < fadeTimeInner)
        {
            m_timerInner = MathF.Min(m_timerInner + Clock.Delta, fadeTimeInner);
            ShowPresence(MathX.Lerp(_presenceFrom, _presenceTo, m_timerInner / fadeTimeInner));
        }
    }

    private static Color TitleColor(CSongList.SongData song) =>
        (song.IsWaveTest ? CWaveTestManager.GetDetailFromId(song.id)?.className : null) switch
        {
            "1" or "2" or "3" => new(1, 0.4f, 0),
            "4" or "5" or "6" => new(0.8f, 0.8f, 0.8f),
            "7" or "8" or "9" => new(1, 1, 0),
            "10" or "11" => new(0, 1, 1),
            "12" => new(1, 0.2f, 0.8f),
            _ => Color.White,
        };

    private Sprite? Mark(CSongList.SongData song, EMapLevelName difficulty)
    {
        if (!CPlayerInfo.checkSongExist(song))
        {
            return null;
        }

        if (RowValue.Record(song, difficulty)?.HighScore == RowValue.PerfectScore)
        {
            return m_OmegaSprite;
        }

        return song.Maps.Exists(chart => CGlobalMgr.SaveMgr.saveData.Maps[chart.id].HighScore > 0) ? null : m_newSprite;
    }

    private void ShowPresence(float presence)
    {
        _presence = presence;
        m_text.Node.X = FadeTravel * (1 - presence);
        Node.Opacity = _alpha * presence;
    }
}
