using System.Text.Json.Serialization;

namespace Velorin.Game.Gameplay;

/// <summary>A chart: one difficulty of one song, with its audio, tempo, background and three note lists.</summary>
public sealed class CMapAsset : CScriptableObject, IJsonOnDeserialized
{
    public string m_mapID = "";
    public AudioClip? m_audio;

    /// <summary>Beats per minute divided by four.</summary>
    public float m_barPerMin;

    /// <summary>Bars added to the song clock, unless <see cref="CMapCalibrationList"/> corrects it.</summary>
    public float m_timeOffset;
    public Template? m_GPBackground;
    public EMapPlayRegionType m_leftRegion;
    public EMapPlayRegionType m_rightRegion;
    public CMapNoteListAsset m_notes = new(EMapPlayRegionSide.CENTER);
    public CMapNoteListAsset m_notesLeft = new(EMapPlayRegionSide.LEFT);
    public CMapNoteListAsset m_notesRight = new(EMapPlayRegionSide.RIGHT);

    public CSongList.SongData? songData => CSongList.songList?.getByMapID(m_mapID);

    /// <summary>The start offset in bars: a correction for the chart beats one for its song, and both beat its own value.</summary>
    public float CorrectedTimeOffset =>
        (CMapCalibrationList.getOffsetByMapId(m_mapID) ?? CMapCalibrationList.getOffsetBySongId(songData?.id))?.offset ?? m_timeOffset;

    public void sort()
    {
        foreach (var list in (CMapNoteListAsset[])[m_notes, m_notesLeft, m_notesRight])
        {
            list.m_notes = [.. list.m_notes.OrderBy(note => note.m_time)];
        }
    }

    /// <summary>Links the notes of every region that is present and returns the number of judgeable notes.</summary>
    public int Link() => PlayedLists().Sum(list => list.Link());

    /// <summary>Why the chart cannot be played, or null when it can. Links the notes on the way.</summary>
    public string? FindFault()
    {
        if (!float.IsFinite(m_barPerMin) || m_barPerMin <= 0)
        {
            return "The tempo must be above 0.";
        }

        Link();
        var endless = PlayedLists().SelectMany(list => list.m_notes)
            .FirstOrDefault(note => note.m_type == EMapNoteType.HOLD && note.m_subNote?.m_type != EMapNoteType.SUB);
        return endless is null ? null : $"Bar {(int)endless.m_time}: a hold has no end.";
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (FindFault() is { } fault)
        {
            throw new InvalidDataException($"{m_mapID}: {fault}");
        }
    }

    private IEnumerable<CMapNoteListAsset> PlayedLists()
    {
        yield return m_notes;
        if (m_leftRegion != EMapPlayRegionType.NONE)
        {
            yield return m_notesLeft;
        }

        if (m_rightRegion != EMapPlayRegionType.NONE)
        {
            yield return m_notesRight;
        }
    }
}
