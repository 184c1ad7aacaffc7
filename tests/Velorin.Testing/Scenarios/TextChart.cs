namespace Velorin.Testing;

/// <summary>Charts outside the catalogue, written as text, over silence at 30 bars a minute: a bar lasts two seconds.</summary>
public static class TextChart
{
    private const int SampleRate = 4000;

    /// <summary>The pad is on the left and the mixer on the right; a side without a text is empty.</summary>
    public static CMapAsset Of(string piano, string? pad = null, string? mixer = null, int bars = 6) => new()
    {
        m_barPerMin = 30,
        m_audio = AudioClip.FromSamples("silence", new float[bars * 2 * SampleRate], sampleRate: SampleRate),
        m_leftRegion = pad is null ? EMapPlayRegionType.NONE : EMapPlayRegionType.PAD,
        m_rightRegion = mixer is null ? EMapPlayRegionType.NONE : EMapPlayRegionType.MIXER,
        m_notes = Read(piano),
        m_notesLeft = Read(pad),
        m_notesRight = Read(mixer),
    };

    private static CMapNoteListAsset Read(string? text) => new() { m_notes = CMapTxtReader.Read(text ?? "", _ => { }, _ => { }) };
}
