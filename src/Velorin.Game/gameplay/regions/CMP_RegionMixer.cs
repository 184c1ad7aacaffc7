namespace Velorin.Game.Gameplay;

/// <summary>A side region with a slider that the player drags up and down to catch chains.</summary>
public sealed class CMP_RegionMixer(SideStrip strip) : CMP_NoteRegion
{
    private const int NoFinger = -1;

    /// <summary>In lanes, to either side of the slider's centre.</summary>
    private const float SliderReach = 110 / 144f;
    private const float AutoLeadBars = 0.25f;
    private const float AutoEasing = 20;

    /// <summary>How far behind the slider a flash rides: a GOOD's lies over a PERFECT's.</summary>
    private const float PerfectFlashDepth = 50, GoodFlashDepth = 10;

    private int _holdingFinger = NoFinger;
    private float _flashDepth;
    private Action<Node>? _placeFlash;

    public required Node m_slider { get; init; }

    public float m_sliderUpperBound { get; init; } = 305;

    public float m_sliderLowerBound { get; init; } = -305;

    public override float? LaneAt(Vector2 world) => strip.LaneAt(this, world);

    public override void setNoteList(CMapNoteListAsset notesList, EMapPlayRegionSide noteSide)
    {
        base.setNoteList(notesList, noteSide);
        strip.Place(this);
    }

    public override void notePerfect(INote note, CMapNoteAsset noteAsset) => Catch(ENoteHitGrade.PERFECT, note, noteAsset);

    public override void noteGood(INote note, CMapNoteAsset noteAsset) => Catch(ENoteHitGrade.GOOD, note, noteAsset);

    public override void noteMiss(INote note, CMapNoteAsset noteAsset) => ReportOnce(ENoteHitGrade.MISS, note, noteAsset);

    protected override string? TemplateOf(EMapNoteType type) => type == EMapNoteType.CHAIN ? "Chain" : null;

    protected override void Consider(CMapNoteAsset note, double time, bool spawned) => strip.Announce(this, note, time, spawned);

    protected override void BeforeMoving(double time)
    {
        if (!m_autoPlay)
        {
            FollowFingers();
        }
        else if (_notesNC is [{ m_noteAsset: var next }, ..] && next.m_time - time < AutoLeadBars)
        {
            m_slider.Y = MathX.Lerp(m_slider.Y, NoteTrack.Side.CentreOf(next), Clock.Delta * AutoEasing);
        }
    }

    protected override void checkHits(float now)
    {
        float lane = NoteTrack.Side.LaneAt(m_slider.Y);
        foreach (var chain in Snapshot())
        {
            float ahead = chain.m_noteAsset.m_time - now;
            if (ahead > CMapPlayer.PREFECT_TIME)
            {
                return;
            }

            if (chain.m_noteDetection && ahead >= -CMapPlayer.MISS_TIME && Reaches(lane, SliderReach, chain.m_noteAsset))
            {
                chain.noteHit(default, GradeOf(ahead));
            }
        }
    }

    protected override Action<CMapPlayer, INote> EntryFor(ENoteHitGrade grade) => grade switch
    {
        ENoteHitGrade.PERFECT => static (player, note) => player.mixerPrefect(note),
        ENoteHitGrade.GOOD => static (player, note) => player.mixerGood(note),
        _ => static (player, note) => player.mixerMiss(note),
    };

    /// <summary>The last touch inside the area takes the slider, and keeps it anywhere on screen until it is lifted.</summary>
    private void FollowFingers()
    {
        Touch? inside = null, holding = null;
        foreach (var touch in Touches.Current)
        {
            inside = LaneAt(CMP_Camera.ToWorld(touch)) is null ? inside : touch;
            holding = touch.FingerId == _holdingFinger ? touch : holding;
        }

        // A lifted finger lets go at once, since its id may be another's in the very next frame.
        var driver = inside ?? holding;
        _holdingFinger = driver is { IsOver: false } ? driver.Value.FingerId : NoFinger;
        if (driver is { } finger)
        {
            m_slider.Y = Math.Clamp(CMP_Camera.ToWorld(finger).Y - Node.WorldPosition.Y, m_sliderLowerBound, m_sliderUpperBound);
        }
    }

    private void Catch(ENoteHitGrade grade, INote note, CMapNoteAsset noteAsset)
    {
        ReportOnce(grade, note, noteAsset);
        if (m_autoPlay)
        {
            m_slider.Y = NoteTrack.Side.CentreOf(noteAsset);
        }

        // One delegate for every hit, reading the depth from a field: a hit in play makes no garbage.
        _flashDepth = grade == ENoteHitGrade.PERFECT ? PerfectFlashDepth : GoodFlashDepth;
        ShowEffect("Effect", note, _placeFlash ??= PlaceFlash);
    }

    private void PlaceFlash(Node flash)
    {
        // It waits on the slider between hits too, so that a hit moves it nowhere.
        flash.Require<CObjectPoolObject>().home = m_slider;
        flash.SetParent(m_slider);
        (flash.LocalPosition, flash.LocalScale) = (new(0, 0, _flashDepth), Vector3.One);
    }
}
