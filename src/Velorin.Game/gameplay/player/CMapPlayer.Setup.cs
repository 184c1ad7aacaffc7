/*
 * Brings a play from the loading cover to its first note. The load routine fetches the chart
 * through LoadChart, then the cover, and only then calls setMapAsset, since the background may
 * need that cover. A chart that still lacks audio sends the player back to song select instead.
 * When the loading cover lifts, setPlaying starts the lead, and the song sounds LeadSeconds later.
 */
namespace Velorin.Game.Gameplay;

// From the loading cover to the first note.
public sealed partial class CMapPlayer
{
    /// <summary>
    /// Counts reloads after a first load, so a chart is asked for at most 102 times.
    /// </summary>
    private const int MostReloads = 101;

    private static readonly Color CoverShade = new(0.27f, 0.28f, 0.38f);

    /// <summary>Applies a chart to the scene: its audio, windows, background, regions and notes.</summary>
    public void setMapAsset(CMapAsset? chart)
    {
        Song.Clip = chart?.m_audio;
        _reference.m_regionLeft?.Node.DestroyNow();
        _reference.m_regionRight?.Node.DestroyNow();
        _reference.m_regionLeft = _reference.m_regionRight = null;
        // Null leaves no song and no side regions; the piano's notes, the counts and the
        // background stay as they were.
        if (chart is null)
        {
            return;
        }

        m_mode.speed = m_mode.Ospeed * m_mode.Accel switch { 2 => 0.68f, 1 => 0.8f, _ => 1 };
        // Falls as the tempo rises: at speed 1, 45 bars a minute give 1 and 90 give 0.5.
        DROP_SPEED = m_mode.speed / chart.m_barPerMin * 45;
        mapTimeOffset = chart.CorrectedTimeOffset;
        (PREFECT_TIME, GOOD_TIME, MISS_TIME) = WindowsFor(chart.songData?[chart.m_mapID]?.LevelName, chart.m_barPerMin);
        // The total must be in place before ResetTally, which sizes the score map by it.
        TOTAL_NOTES = chart.Link();
        ResetTally();
        SetUpBackground(chart);

        var (left, right) = ((chart.m_leftRegion, chart.m_notesLeft), (chart.m_rightRegion, chart.m_notesRight));
        _reference.m_regionPiano.setNoteList(chart.m_notes, EMapPlayRegionSide.CENTER);
        // Mirroring swaps kinds and note lists while holder and side stay put: the chart's right
        // list is then built in the left holder as LEFT.
        _reference.m_regionLeft = BuildSide(m_mode.Mirror ? right : left, _reference.m_left, EMapPlayRegionSide.LEFT);
        _reference.m_regionRight = BuildSide(m_mode.Mirror ? left : right, _reference.m_right, EMapPlayRegionSide.RIGHT);
    }

    private Steps load()
    {
        // Woken behind the loading cover, the full-combo mark has nothing left to prepare when a play earns it.
        var fullCombo = _reference.fullcombo.Node;
        fullCombo.Active = true;
        yield return Wait.For(LoadChart());
        fullCombo.Active = false;
        if (m_mapAsset is not { m_audio: not null } chart)
        {
            CGlobalMgr.FreePlay.load(Node, SongSelect.EFreePlayPage.REGULAR);
            yield break;
        }

        var cover = new CLoadPkgMgr.CLoadPkgAsynOp<Sprite>();
        yield return Wait.For(cover.getAsyn(chart.songData?.Cover.id, autounload: true));
        m_cover = cover.obj;
        setMapAsset(chart);
        yield return Resources.Preload("play/", "play-menus/");

        // Starting the song once has its first seconds decoded by the time they are needed.
        Song.Play();
        Song.Stop();
        calibration = Setting.Calibration;
        yield return Wait.NextFrame;

        _reference.m_songInfo?.setUp();
        _reference.m_hpbar.setUp();
        Node.Broadcast<IMapPlayerPreload>(static receiver => receiver.MapPlayerPreload());
        foreach (var node in (Node[])[_reference.m_center, _reference.m_left, _reference.m_right])
        {
            node.Active = false;
        }

        _reference.m_timeLine.Node.Active = _reference.m_system.Node.Active = false;
        GC.Collect();
        yield return Wait.NextFrame;

        _reference.m_animation.Play(StartAnimation);
        yield return Wait.NextFrame;
        CGlobalMgr.Loading.loadEnd(() => setPlaying(true));
    }

    private Steps LoadChart()
    {
        var record = CGlobalMgr.MapPlayer.get;
        yield return Wait.For(record.loadMapAsset());
        // A missing asset is simply asked for again; one without audio is first dropped and its
        // packages unloaded. Running out of reloads raises nothing, so load checks the audio
        // itself.
        for (int reloads = 0; reloads < MostReloads && record.m_asset?.m_audio is null; reloads++)
        {
            if (record.m_asset is not null)
            {
                record.m_asset = null;
                CLoadPkgMgr.UnloadAllLoadPkg();
                yield return Resources.ReleaseUnused();
                yield return Wait.NextFrame;
            }

            yield return Wait.For(record.loadMapAsset());
            yield return Wait.NextFrame;
        }
    }

    private void SetUpBackground(CMapAsset chart)
    {
        _reference.m_bgAnim?.Node.DestroyNow();
        _reference.m_bgAnim = m_mode.EnableBGA == CMP_Mode.BGAMode.ON ? chart.m_GPBackground?.Instantiate<CMP_BGAnim>(Node) : null;
        bool drawsItself = _reference.m_bgAnim?.m_camera is not null;
        // Clearing depth alone keeps what the background's own camera has drawn; clearing colour
        // would paint over it.
        CMP_Camera.g_camera.Clear = drawsItself ? ClearMode.Depth : ClearMode.Color;
        _reference.m_background.Node.Active = !drawsItself;
        _reference.m_backgroundVeil?.Node.Active = drawsItself;
        // The cover stands in when the mode is neither ON nor OFF, or when it is ON but the chart
        // has no background. OFF leaves the backdrop's sprite alone.
        if (_reference.m_bgAnim is null && m_mode.EnableBGA != CMP_Mode.BGAMode.OFF && m_cover is not null)
        {
            _reference.m_background.Sprite = m_cover;
            _reference.m_background.Color = CoverShade;
        }
    }

    private CMP_NoteRegion? BuildSide((EMapPlayRegionType Kind, CMapNoteListAsset Notes) part, Node holder, EMapPlayRegionSide side)
    {
        // Any other kind has no template, so the side stays null and the clock passes over it.
        var template = part.Kind switch
        {
            EMapPlayRegionType.PAD => _reference.m_prefabPad,
            EMapPlayRegionType.MIXER => _reference.m_prefabMixer,
            _ => null,
        };
        var region = template?.Instantiate<CMP_NoteRegion>(holder);
        region?.setNoteList(part.Notes, side);
        return region;
    }
}
