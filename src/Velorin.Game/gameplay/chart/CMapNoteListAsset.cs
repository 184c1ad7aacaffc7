namespace Velorin.Game.Gameplay;

/// <summary>The notes of one region, in time order.</summary>
public sealed class CMapNoteListAsset
{
    public List<CMapNoteAsset> m_notes = [];

    public CMapNoteListAsset()
    {
    }

    /// <summary>An empty list; lists are alike on every side.</summary>
    public CMapNoteListAsset(EMapPlayRegionSide side)
    {
    }

    public CMapNoteAsset? getByID(int id) => m_notes.Find(note => note.m_id == id);

    /// <summary>Rebuilds every note's link from its stored id and returns the number of judgeable notes.</summary>
    public int Link()
    {
        var byId = new Dictionary<int, CMapNoteAsset>(m_notes.Count);
        foreach (var note in m_notes)
        {
            byId.TryAdd(note.m_id, note);
        }

        int judgeable = 0;
        foreach (var note in m_notes.Where(note => note.m_type != EMapNoteType.BAR))
        {
            judgeable++;
            if (note.m_subId != CMapNoteAsset.NoLink)
            {
                note.m_subNote = byId.GetValueOrDefault(note.m_subId);
            }
        }

        return judgeable;
    }
}
