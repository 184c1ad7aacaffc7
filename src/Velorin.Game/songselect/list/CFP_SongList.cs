namespace Velorin.Game.SongSelect;

/// <summary>The slanted list of titles that stands beside the cover while it moves.</summary>
public sealed partial class CFP_SongList : Component
{
    public const float heightOffset = -96;
    public const float widthOffset = -22.93727f;

    private const int RowsBefore = 3;
    private const int RowsAfter = 7;
    private const float Indent = -28;
    private const float SmallSize = 4.8f;
    private const float CurrentGrowth = 2.2f;

    private readonly List<CFP_SongListSelector> m_selector = [];

    // The rows now on stage, the end excluded.
    private (int Start, int End) _window;

    /// <summary>Holds the rows around the current song.</summary>
    public required Node m_list { get; init; }

    /// <summary>An inactive node for all other rows, so that a frame costs the same however long the page is.</summary>
    public required Node Parked { get; init; }

    public required Template RowTemplate { get; init; }

    private static CFreePlaySceneMgr Scene => CFreePlaySceneMgr.Instance;

    /// <summary>Gives every entry of the page its row.</summary>
    public void setUp()
    {
        var songs = Scene.m_songs;
        MoveWindow(0, 0);
        while (m_selector.Count > songs.Count)
        {
            m_selector[^1].Node.Destroy();
            m_selector.RemoveAt(m_selector.Count - 1);
        }

        while (m_selector.Count < songs.Count)
        {
            m_selector.Add(RowTemplate.Instantiate<CFP_SongListSelector>(Parked));
        }

        setSongNumber(Scene.m_songCounter, 0);
    }

    /// <summary>Places the rows around an entry; <paramref name="offset"/> is how far the cover has moved on, in songs.</summary>
    public void setSongNumber(int index, float offset)
    {
        if (!Node.Active)
        {
            return;
        }

        MoveWindow(Math.Max(index - RowsBefore, 0), Math.Min(index + RowsAfter + 1, m_selector.Count));
        for (int i = _window.Start; i < _window.End; i++)
        {
            float place = i - index - offset;
            float size = SmallSize + CurrentGrowth * MathX.Clamp01(1 - MathF.Abs(place));
            var position = new Vector2(place * widthOffset + Indent, place * heightOffset);
            m_selector[i].setTo(position, size, Alpha(place, isCurrent: i == index));
        }
    }

    private static float Alpha(float place, bool isCurrent) => place switch
    {
        <= -2 => MathF.Abs(place + RowsBefore + 1) * 0.25f,
        >= 6 => MathF.Abs(RowsAfter + 1 - place) * 0.25f,
        _ => isCurrent ? 1 : 0.5f,
    };

    private void MoveWindow(int start, int end)
    {
        var old = _window;
        _window = (start, end);
        for (int i = old.Start; i < old.End; i++)
        {
            if (i < start || i >= end)
            {
                m_selector[i].Node.SetParent(Parked);
            }
        }

        for (int i = start; i < end; i++)
        {
            if (i < old.Start || i >= old.End)
            {
                m_selector[i].SetUp(Scene.m_songs[i]);
                m_selector[i].fadeInnerTo(m_shown, 0);
                m_selector[i].Node.SetParent(m_list);
            }
        }
    }
}
