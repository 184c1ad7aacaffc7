/*
 * Lays the sections of the form end to end as passages, then plays each track's parts into a list
 * of onsets sorted by tick. The constructor must finish the passages first, because PartsOf reads
 * them. Play works in ticks from the section's start and adds the passage's start last; Seconds
 * and Frames turn ticks into time.
 */
namespace Velorin.Composer.Notation;

/// <summary>A sheet written out in full. Audio and charts are both made from these onsets, so they cannot disagree.</summary>
internal sealed class Arrangement
{
    /// <summary>Seconds for which the last bar may ring on.</summary>
    public const double Tail = 2.5;

    private const int DrumPitch = 60;

    private readonly List<Passage> _passages = [];
    private readonly Dictionary<string, List<Onset>> _onsets;

    public Arrangement(Sheet sheet)
    {
        Sheet = sheet;
        foreach (var (section, transpose) in sheet.Form)
        {
            _passages.Add(new Passage(section, End, transpose));
            End = _passages[^1].End;
        }

        _onsets = sheet.Tracks.Values.ToDictionary(
            track => track.Name,
            track => PartsOf(track).SelectMany(entry => Play(entry.Passage, entry.Part)).OrderBy(onset => onset.Tick).ToList());
    }

    public Sheet Sheet { get; }

    public IReadOnlyList<Passage> Passages => _passages;

    /// <summary>The tick at which the last bar ends.</summary>
    public int End { get; }

    public double TotalSeconds => Seconds(End) + (Sheet.Ending == Ending.Loop ? 0 : Tail);

    /// <summary>
    /// At tempo 120 a beat's worth of ticks gives 0.5 seconds.
    /// </summary>
    public double Seconds(int ticks) => ticks * 60.0 / Sheet.Tempo / Ticks.Beat;

    public int Frames(int ticks) => Stereo.Frames(Seconds(ticks));

    public IReadOnlyList<Onset> OnsetsOf(Instrument track) => _onsets[track.Name];

    public IEnumerable<Onset> OnsetsOf(Role role) =>
        Sheet.Tracks.Values.Where(track => track.Role == role).SelectMany(OnsetsOf).OrderBy(onset => onset.Tick);

    /// <summary>
    /// Matches by name, since a part holds the instrument as it stood when the part was read.
    /// </summary>
    public IEnumerable<(Passage Passage, Part Part)> PartsOf(Instrument track) =>
        from passage in _passages
        from part in passage.Section.Parts
        where part.Track.Name == track.Name
        select (passage, part);

    private IEnumerable<Onset> Play(Passage passage, Part part)
    {
        var breath = part.Track.Role is Role.Lead or Role.Effect ? 0 : passage.Section.Breath;
        // The breath only shortens parts that reach into it; one that ends earlier keeps its own
        // end.
        var end = Math.Min(part.EndBar * Ticks.Bar, passage.Section.Bars * Ticks.Bar - breath);
        // The phrase starts over until the part is full, and the last round may be cut: four bars
        // in a part of six play one and a half times.
        for (var bar = part.FirstBar; bar < part.EndBar; bar += part.Phrase.Bars)
        {
            foreach (var step in part.Phrase.Steps)
            {
                var tick = bar * Ticks.Bar + step.Tick;
                if (tick < end)
                {
                    // Start and end are both swung, so a note that ends on a late sixteenth still
                    // meets the note that begins there.
                    var (from, to) = (Swung(tick), Swung(Math.Min(tick + step.Length, end)));
                    // The chord is looked up at the written tick, so swing cannot push a note into
                    // the next chord.
                    var pitches = Pitches(step, part.Track, passage.Section.ChordAt(tick), passage.Transpose);
                    int[] transposed = [.. pitches.Select(pitch => pitch + part.Transpose)];
                    yield return new Onset(passage.Start + from, to - from, step.Velocity, transposed);
                }
            }
        }
    }

    /// <summary>
    /// Only the second sixteenth of each eighth moves; ticks on an eighth or off the sixteenth grid
    /// stay put.
    /// </summary>
    private int Swung(int tick) => tick % Ticks.Eighth == Ticks.Sixteenth ? tick + Sheet.Swing : tick;

    private static IEnumerable<int> Pitches(Step step, Instrument track, Chord chord, int key)
    {
        if (!track.IsPitched)
        {
            return step.Pitches ?? [DrumPitch];
        }

        // Written pitches win over a degree, and a degree over the whole chord. The key is added
        // to all three, but not to the drums above.
        var pitches = step.Pitches ?? (step.Degree is { } degree ? [chord.Degree(degree, track.Low)] : chord.Voicing(track.Low));
        return pitches.Select(pitch => pitch + key);
    }
}
