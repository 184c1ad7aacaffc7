namespace Velorin.Game.Gameplay;

/// <summary>Narrow and Mirror, applied to copies so that the chart stays as it was loaded.</summary>
public static class NoteModifiers
{
    /// <param name="notes">In time order, with their links built.</param>
    /// <param name="narrow">The width in percent; notes shrink about their centres.</param>
    /// <param name="mirror">Exchanges left and right.</param>
    public static List<CMapNoteAsset> Apply(List<CMapNoteAsset> notes, int narrow, bool mirror)
    {
        float share = MathX.Clamp01(narrow / 100f);
        return notes.ConvertAll(Modify);

        CMapNoteAsset Modify(CMapNoteAsset note)
        {
            var copy = Reshape(note);
            if (note is { m_type: EMapNoteType.HOLD, m_subNote: { } end })
            {
                copy.m_subNote = Reshape(end);
            }

            return copy;
        }

        CMapNoteAsset Reshape(CMapNoteAsset note)
        {
            var copy = note.clone();
            copy.m_position += (1 - share) * note.m_width / 2;
            copy.m_width *= share;
            if (mirror)
            {
                copy.m_position = NoteTrack.Lanes - copy.m_position - copy.m_width;
            }

            return copy;
        }
    }
}
