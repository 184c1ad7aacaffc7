namespace Velorin.Game.Gameplay;

// Judgements on their way to the play controller, and the flashes that show them.
public abstract partial class CMP_NoteRegion
{
    private readonly Queue<HitEffect> _effectQueue = new(16);

    /// <summary>The ids of the notes reported so far. A set, because a chart may number its notes in any way.</summary>
    private HashSet<int> hitNotes = [];

    /// <summary>The most flashes alive at once.</summary>
    public int m_maxEffect { get; init; } = 3;

    /// <summary>Marks a note as reported; true the first time.</summary>
    public bool insertHitNote(CMapNoteAsset noteAsset) => hitNotes.Add(noteAsset.m_id);

    /// <param name="note">The object on which the judgement was made.</param>
    /// <param name="noteAsset">Its note, or the end of its hold.</param>
    public abstract void notePerfect(INote note, CMapNoteAsset noteAsset);

    public abstract void noteGood(INote note, CMapNoteAsset noteAsset);

    public abstract void noteMiss(INote note, CMapNoteAsset noteAsset);

    /// <summary>A flash has run out. They all last equally long, so it is the oldest.</summary>
    public void effectRemoved() => _effectQueue.TryDequeue(out _);

    internal void Report(ENoteHitGrade grade, INote note, CMapNoteAsset noteAsset)
    {
        switch (grade)
        {
            case ENoteHitGrade.PERFECT:
                notePerfect(note, noteAsset);
                break;
            case ENoteHitGrade.GOOD:
                noteGood(note, noteAsset);
                break;
            case ENoteHitGrade.MISS:
                noteMiss(note, noteAsset);
                break;
        }
    }

    /// <summary>Tells the play controller, unless the note has been reported before: the first grade stands.</summary>
    protected void ReportOnce(ENoteHitGrade grade, INote note, CMapNoteAsset noteAsset)
    {
        if (insertHitNote(noteAsset))
        {
            EntryFor(grade)(Player, note);
        }
    }

    /// <summary>The play controller's entry for this region's judgements of that grade.</summary>
    protected abstract Action<CMapPlayer, INote> EntryFor(ENoteHitGrade grade);

    /// <param name="place">Hangs the flash where it belongs before it is set up; by default it stays in the pool.</param>
    protected void ShowEffect(string template, INote note, Action<Node>? place = null)
    {
        while (_effectQueue.Count >= m_maxEffect)
        {
            _effectQueue.Dequeue().m_poolObject.returnToPool();
        }

        var effect = m_pool.getObject(template).Node.Require<HitEffect>();
        place?.Invoke(effect.Node);
        effect.setup(note, this);
        _effectQueue.Enqueue(effect);
    }

    /// <summary>The grade of a hit that is so many bars early or late, and within the outermost window.</summary>
    protected static ENoteHitGrade GradeOf(float error) =>
        Math.Abs(error) <= CMapPlayer.PREFECT_TIME ? ENoteHitGrade.PERFECT
        : Math.Abs(error) <= CMapPlayer.GOOD_TIME ? ENoteHitGrade.GOOD
        : ENoteHitGrade.MISS;

    /// <summary>Whether the lanes within <paramref name="reach"/> of a coordinate overlap the note's. Edges that meet do not.</summary>
    protected static bool Reaches(float lane, float reach, CMapNoteAsset note) =>
        lane + reach > note.m_position && note.m_position + note.m_width > lane - reach;
}
