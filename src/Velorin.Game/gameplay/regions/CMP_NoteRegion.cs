namespace Velorin.Game.Gameplay;

/// <summary>
/// One of the three playing regions. Every frame it spawns the notes that have come within reach, moves the live ones and
/// judges them; it reports each chart note to the play controller once. Times are in bars.
/// </summary>
public abstract partial class CMP_NoteRegion : Component
{
    /// <summary>The live notes in the order of their spawning, which is that of their times.</summary>
    protected readonly List<NoteObject> _notesNC = new(256);

    /// <summary>The holds among them.</summary>
    protected readonly List<HoldNote> _holds = new(32);

    private readonly List<NoteObject> _snapshot = new(256);
    private List<CMapNoteAsset> _notesList = [];
    private int noteCounter;

    public required Node m_line { get; init; }

    /// <summary>It sits on the region's own node, so that nothing is re-parented while notes stream in.</summary>
    public required CObjectPool m_pool { get; init; }

    public EMapPlayRegionSide side { get; private set; } = EMapPlayRegionSide.CENTER;

    public bool m_autoPlay => side switch
    {
        EMapPlayRegionSide.LEFT => Player.m_mode.LAuto,
        EMapPlayRegionSide.RIGHT => Player.m_mode.RAuto,
        _ => Player.m_mode.PAuto,
    };

    public float m_enterSpeed { get; private set; } = 2;

    public float m_exitSpeed { get; private set; } = 2;

    /// <summary>How long before its time a note appears.</summary>
    public float spawnNoteTime { get; private set; } = 2;

    public IReadOnlyList<INote> LiveNotes => _notesNC;

    protected static CMapPlayer Player => CMapPlayer.Instance;

    /// <summary>The notes are being spawned anew after a jump in the song.</summary>
    protected bool IsResetting { get; private set; }

    /// <summary>The lane coordinate, from 0 to 5, of a point in the world; null outside the region's touch area.</summary>
    public abstract float? LaneAt(Vector2 world);

    public virtual void setNoteList(CMapNoteListAsset notesList, EMapPlayRegionSide noteSide)
    {
        foreach (var note in Snapshot())
        {
            note.Discard();
        }

        side = noteSide;
        m_enterSpeed = m_exitSpeed = CMapPlayer.DROP_SPEED * 2;
        spawnNoteTime = 1 / m_enterSpeed;
        var mode = Player.m_mode;
        _notesList = NoteModifiers.Apply(notesList.m_notes, mode.Narrow, mirror: mode.Mirror && side == EMapPlayRegionSide.CENTER);
        noteCounter = 0;
        hitNotes = new(_notesList.Count);
    }

    public void updateNoteTime(double time)
    {
        SpawnUpTo(time);
        BeforeMoving(time);
        foreach (var note in Snapshot())
        {
            note.updateNoteTime(time);
        }

        if (!m_autoPlay)
        {
            checkHits((float)time);
        }
    }

    /// <summary>Gives up every live note as missed, and shows the notes that lie ahead of <paramref name="time"/>.</summary>
    public void resetNoteTime(double time)
    {
        foreach (var note in Snapshot())
        {
            note.destroy();
        }

        noteCounter = 0;
        IsResetting = true;
        SpawnUpTo(time);
        IsResetting = false;
        foreach (var note in Snapshot())
        {
            note.updateNoteTime(time);
        }
    }

    public void removeN(NormalNote note) => _notesNC.Remove(note);

    public void removeC(ChainNote note) => _notesNC.Remove(note);

    public void removeH(HoldNote note)
    {
        _holds.Remove(note);
        _notesNC.Remove(note);
    }

    /// <summary>The name in the pool of the object that shows this kind of note; null when the region does not play it.</summary>
    protected abstract string? TemplateOf(EMapNoteType type);

    protected abstract void checkHits(float now);

    /// <summary>The next note of the chart has been looked at, and was spawned or not.</summary>
    protected virtual void Consider(CMapNoteAsset note, double time, bool spawned) { }

    protected virtual void BeforeMoving(double time) { }

    /// <summary>The live notes, safe to walk while they remove themselves. It lasts until the next call.</summary>
    protected List<NoteObject> Snapshot()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_notesNC);
        return _snapshot;
    }

    private void SpawnUpTo(double time)
    {
        for (; noteCounter < _notesList.Count; noteCounter++)
        {
            var note = _notesList[noteCounter];
            double ahead = note.m_time - time;

            // A note that is overdue when its turn comes, as after a stall, is never shown and costs nothing.
            Consider(note, time, spawned: ahead > 0 && ahead <= spawnNoteTime && spawnNote(note));
            if (ahead > spawnNoteTime)
            {
                return;
            }
        }
    }

    private bool spawnNote(CMapNoteAsset note)
    {
        if (TemplateOf(note.m_type) is not { } template || note is { m_type: EMapNoteType.HOLD, m_subNote: null })
        {
            return false;
        }

        var spawned = m_pool.getObject(template).Node.Require<NoteObject>();
        spawned.setup(this, note);
        _notesNC.Add(spawned);
        if (spawned is HoldNote hold)
        {
            _holds.Add(hold);
        }

        return true;
    }
}
