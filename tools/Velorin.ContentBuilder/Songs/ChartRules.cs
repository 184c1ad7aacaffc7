namespace Velorin.ContentBuilder.Songs;

/// <summary>What a chart must keep to so that every note can be seen and hit, with keys and under every modifier.</summary>
internal static class ChartRules
{
    private const int Lanes = 5;
    private const int MostKeys = 3;

    /// <summary>The seconds that a note needs to fly in at the default note speed.</summary>
    private const float LeadSeconds = 2 / (3 * 0.8f);

    /// <summary>How far a touch reaches to either side, in lanes.</summary>
    private const float TouchReach = 0.3f;

    /// <summary>The share of its width that a note keeps under the strongest Narrow.</summary>
    private const float Narrowest = 0.25f;

    /// <summary>In bars: notes closer than this are at the same time.</summary>
    private const float Instant = 1e-3f;

    /// <summary>The first note that breaks a rule, or null. The chart must be linked.</summary>
    public static Breach? FindBreach(CMapAsset chart, float audioSeconds)
    {
        (EMapPlayRegionSide Side, EMapPlayRegionType? Type, CMapNoteListAsset List)[] regions =
        [
            (EMapPlayRegionSide.CENTER, null, chart.m_notes),
            (EMapPlayRegionSide.LEFT, chart.m_leftRegion, chart.m_notesLeft),
            (EMapPlayRegionSide.RIGHT, chart.m_rightRegion, chart.m_notesRight),
        ];
        var notes = regions.SelectMany(region => region.List.m_notes.Select(note => (region.Side, region.Type, Note: note)));
        List<float> keysHeldUntil = [];
        foreach (var (side, type, note) in notes.OrderBy(entry => entry.Note.m_time))
        {
            keysHeldUntil.RemoveAll(release => release <= note.m_time);
            if (note.m_type != EMapNoteType.SUB)
            {
                keysHeldUntil.Add(note is { m_type: EMapNoteType.HOLD, m_subNote: { } end } ? end.m_time - Instant : note.m_time + Instant);
            }

            float seconds = (note.m_time - chart.m_timeOffset) * 60 / chart.m_barPerMin;
            string? fault =
                !CanShow(type, note.m_type) ? $"a {type} region cannot show a {note.m_type} note."
                : note.m_type == EMapNoteType.HOLD && !(note.m_subNote?.m_time > note.m_time) ? "a hold has no end after its start."
                : seconds < LeadSeconds ? $"a note comes before the lead time of {LeadSeconds:0.00} s."
                : seconds > audioSeconds ? "a note comes after the end of the audio."
                : !IsReachable(note) ? "no key reaches a note under Mirror or Narrow."
                : keysHeldUntil.Count > MostKeys ? $"more than {MostKeys} keys are needed at once."
                : null;
            if (fault is not null)
            {
                return new Breach(side, $"Bar {(int)note.m_time}: {fault}");
            }
        }

        return null;
    }

    /// <summary>The piano, which has no region type, shows every kind.</summary>
    private static bool CanShow(EMapPlayRegionType? region, EMapNoteType note) => region switch
    {
        EMapPlayRegionType.NONE => false,
        EMapPlayRegionType.MIXER => note == EMapNoteType.CHAIN,
        EMapPlayRegionType.PAD => note != EMapNoteType.CHAIN,
        _ => true,
    };

    /// <summary>Keys touch the centres of the lanes. Those lie symmetrically, so Mirror needs no test of its own.</summary>
    private static bool IsReachable(CMapNoteAsset note)
    {
        float centre = note.m_position + note.m_width / 2;
        float nearestKey = Math.Clamp(MathF.Floor(centre), 0, Lanes - 1) + 0.5f;
        return note.m_width > 0 && Math.Abs(centre - nearestKey) < TouchReach + note.m_width * Narrowest / 2;
    }

    /// <summary>The region of the offending note, and the bar and the rule in words.</summary>
    public sealed record Breach(EMapPlayRegionSide Side, string Message);
}
