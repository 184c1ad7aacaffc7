/*
 * Holds the page's song list and the current choice of song and chart, and pushes that choice to
 * the covers, song bar, level button and start overlay. SortSong rebuilds the list, finds the
 * current song in it again and ends in resetSong; setSong and setSongLevel then move the choice.
 * resetSong and setSong go through Choose, which sets both counters and redraws. Sort order,
 * counters and song id live in the shared Memory, so they outlast a reload of the scene, whereas
 * the preferred difficulty belongs to this controller and must be set before the first sort.
 */
namespace Velorin.Game.SongSelect;

public sealed partial class CFreePlaySceneMgr
{
    /// <summary>The page's entries in their order. Each has at least one chart.</summary>
    public List<CSongList.SongData> m_songs { get; private set; } = [];

    /// <summary>The preferred difficulty: it picks the chart of every song that has it.</summary>
    public EMapLevelName m_currentLeveName { get; private set; }

    public EFreePlaySort sortType { get => Memory.sortType; set => Memory.sortType = value; }

    public bool sortAscend { get => Memory.sortAscend; set => Memory.sortAscend = value; }

    public int m_songCounter { get => Memory.songCounter; private set => Memory.songCounter = value; }

    public int m_levelCounter { get => Memory.levelCounter; private set => Memory.levelCounter = value; }

    public CSongList.SongData? m_currentSong => m_songs.ElementAtOrDefault(m_songCounter);

    public CSongList.MapData? m_currentMap => m_currentSong?.Maps.ElementAtOrDefault(m_levelCounter);

    public AudioClip m_songSelectionSound { get; } = Resources.Sound("sounds/select");

    public AudioClip m_changeSongSound { get; } = Resources.Sound("sounds/change");

    public AudioClip m_failSound { get; } = Resources.Sound("sounds/error");

    /// <summary>
    /// Must agree with PageOrder: Apply splits songs into charts under LEVEL, but ApplyToEvents
    /// ignores the key and keeps them whole.
    /// </summary>
    private bool ListsSingleCharts => sortType == EFreePlaySort.LEVEL && pageType != EFreePlayPage.EVENT;

    /// <summary>Builds the page anew in this order, and stays on the current song.</summary>
    public void SortSong(EFreePlaySort sort, bool sortAs)
    {
        (sortType, sortAscend) = (sort, sortAs);
        var order = new PageOrder(sort, sortAs, m_currentLeveName);
        var catalogue = CSongList.songList ?? new();
        m_songs = pageType == EFreePlayPage.EVENT
            ? order.ApplyToEvents(PageList.OfEvents(catalogue, CGlobalMgr.EventMgr.getEvent()))
            : order.Apply(PageList.OfCatalogue(catalogue, pageType), CGlobalMgr.SaveMgr.saveData.Maps);

        // In a list of single charts, the entry of the current song with the preferred difficulty; none leaves the counter alone.
        int found = string.IsNullOrEmpty(Memory.songID) ? -1
            : m_songs.FindIndex(song => song.id == Memory.songID && (!ListsSingleCharts || IsPreferred(song.Maps[0])));
        // A song that is gone from the new list leaves the position as it was, cut to the new
        // length: counter 9 in a list of 4 becomes 3.
        m_songCounter = ClampToPage(found < 0 ? m_songCounter : found);
        _ref.m_songList.setUp();
        resetSong();
    }

    /// <summary>Shows the current song afresh, with its preview.</summary>
    public void resetSong()
    {
        _ref.EmptyPageNotice.Active = m_songs.Count == 0;
        foreach (var widget in _ref.SongWidgets)
        {
            widget.Active = m_songs.Count > 0;
        }

        if (m_songs.Count == 0)
        {
            _ref.m_startOverlay.Node.Active = false;
            return;
        }

        Choose(m_songCounter);
        // The comparison keeps a re-sort from restarting music that already plays. Reading
        // m_currentAudio also starts a missing load and gives null until it arrives, which is why
        // load() calls resetSong again once the preview has settled.
        if (_ref.Preview.Clip != m_currentAudio)
        {
            PlayPreview();
        }
    }

    /// <summary>Moves to another entry. The preview is left to the caller, which knows when the list has come to rest.</summary>
    public void setSong(int counter)
    {
        counter = ClampToPage(counter);
        if (counter == m_songCounter)
        {
            return;
        }

        if (ListsSingleCharts)
        {
            // The same song can fill several entries here, so the difficulty has to follow the
            // move, or the next SortSong would look for another chart's entry.
            m_currentLeveName = m_songs[counter].Maps[0].LevelName;
        }

        Choose(counter);
        CSFX_Mgr.Play(m_songSelectionSound);
    }

    /// <summary>Moves on to the current song's next chart.</summary>
    public void setSongLevel()
    {
        if (m_currentSong is not { } song)
        {
            return;
        }

        CSFX_Mgr.Play(song.Maps.Count == 1 || song.IsWaveTest ? m_failSound : m_changeSongSound);
        // Wraps around: with 3 charts, index 2 goes back to 0. A single chart stays at 0.
        m_levelCounter = (m_levelCounter + 1) % song.Maps.Count;
        _ref.m_levelBtn.setSongData(song, m_levelCounter);
        if (song.Maps.Count == 1)
        {
            return;
        }

        m_currentLeveName = song.Maps[m_levelCounter].LevelName;
        ShowLevel(song);
        // The preferred difficulty has just changed, and SCORE and MISS compare the records of
        // that difficulty, so the song may belong elsewhere now. SortSong finds it again by its
        // id.
        if (sortType is EFreePlaySort.BPM or EFreePlaySort.LEVEL or EFreePlaySort.SCORE or EFreePlaySort.MISS)
        {
            SortSong(sortType, sortAscend);
        }
    }

    /// <summary>
    /// The inner Max keeps the upper bound at 0 for an empty page, since Math.Clamp throws when the
    /// maximum is below the minimum.
    /// </summary>
    public int ClampToPage(int index) => Math.Clamp(index, 0, Math.Max(m_songs.Count - 1, 0));

    /// <summary>Shows a song on a cover with its lock, and offers the start only for a current song that has none.</summary>
    public void setCoverIconInternal(bool currentSong, CFP_Cover cover, CSongList.SongData song)
    {
        var state = CoverState(song);
        cover.setCover(song);
        cover.setInfo(state, song);
        if (currentSong)
        {
            // Neighbours must not reach this, or their lock would decide whether the current song
            // can start.
            _ref.m_startOverlay.Node.Active = state == CSongList.SongType.NONE;
        }
    }

    /// <summary>
    /// The order matters: a song that is locked or out of its event time shows that reason, even if
    /// it also still needs a download.
    /// </summary>
    private static CSongList.SongType CoverState(CSongList.SongData song)
    {
        if (pageType != EFreePlayPage.EVENT && !CPlayerInfo.checkSongExist(song))
        {
            return song.Type;
        }

        if (pageType == EFreePlayPage.EVENT && !CGlobalMgr.EventMgr.isSongAvailableNow(song.id))
        {
            return CSongList.SongType.TIME;
        }

        return CGlobalMgr.AssetBundleManagerUI.IsSongDownloaded(song) ? CSongList.SongType.NONE : CSongList.SongType.DOWNLOAD;
    }

    private bool IsPreferred(CSongList.MapData chart) => chart.LevelName == m_currentLeveName;

    /// <summary>
    /// Needs a page with at least one song, because the clamped index is used directly.
    /// </summary>
    private void Choose(int counter)
    {
        m_songCounter = ClampToPage(counter);
        var song = m_songs[m_songCounter];
        int preferred = song.Maps.FindIndex(IsPreferred);
        // Without the preferred difficulty the old chart index stays if the song has it: index 2
        // is kept among 3 charts, but becomes 0 among 2.
        m_levelCounter = preferred >= 0 ? preferred : m_levelCounter < song.Maps.Count ? m_levelCounter : 0;
        Memory.songID = song.id;

        ShowNeighbour(_ref.m_coverUp, m_songCounter - 1);
        ShowNeighbour(_ref.m_coverLow, m_songCounter + 1);
        _ref.m_songBar.setSongInfo(song);
        ShowLevel(song);
        setCoverIconInternal(currentSong: true, _ref.m_cover, song);
        if (pageType == EFreePlayPage.EVENT)
        {
            _ref.eventSongTimer.setTime(CGlobalMgr.EventMgr.getEventInfoBySongId(song.id)?.timeendtime.Ticks ?? 0);
        }
    }

    private void ShowNeighbour(CFP_Cover cover, int index)
    {
        // Past either end of the list there is no song, and the cover keeps what it showed before.
        if (m_songs.ElementAtOrDefault(index) is { } song)
        {
            setCoverIconInternal(currentSong: false, cover, song);
        }
    }

    private void ShowLevel(CSongList.SongData song)
    {
        // A wave test shows the first chart of its catalogue song instead of the chosen one, which
        // serves only when the catalogue has none.
        var course = song.IsWaveTest ? CSongList.songList?[song.id]?.Maps.FirstOrDefault() : null;
        _ref.m_songBar.setLevel(song, course ?? song.Maps[m_levelCounter]);
    }
}
