namespace Velorin.Composer.Charting;

/// <summary>Charts the piano: first the line that the ear follows, then the backing around it.</summary>
internal sealed class PianoCharter(Arrangement arrangement, Difficulty difficulty, Board board)
{
    private static readonly Role[] Prominence = [Role.Lead, Role.Arp, Role.Bass, Role.Kick, Role.Chords, Role.Snare];
    private static readonly Role[] Drums = [Role.Snare, Role.Kick];
    private static readonly Role[] Backing = [.. Drums, Role.Bass, Role.Arp, Role.Hat];

    /// <summary>Ghost notes are felt rather than heard, so only a stream uses them.</summary>
    private const float Audible = 0.5f;

    private readonly Rhythm _rhythm = new(arrangement);

    public void ChartMelody(Stanza stanza)
    {
        var line = LineOf(stanza);
        ChartRun(stanza, line);

        // One hand alone manages less than two.
        var kept = _rhythm.Thin(line, stanza.Side is null ? difficulty.Gap : 1.5 * difficulty.Gap);
        var lanes = Contour.Lanes(kept, PlacesIn(stanza), stanza.Passage.Section.Parts.Count + stanza.Number % 2);
        foreach (var (onset, lane) in kept.Zip(lanes))
        {
            board.AddFirst(TapsAt(stanza, onset.Tick)
                .OrderBy(tap => Math.Abs(tap.Lane - stanza.Reach.First - lane))
                .SelectMany(tap => _rhythm.Strokes(onset, tap)));
        }
    }

    public void ChartBacking(Stanza stanza)
    {
        // A stream that never breathes is a chore, so sixteenths flow only towards the end of a stanza.
        var flow = stanza.End - (stanza.Side is null && difficulty.Stream > 0 ? _rhythm.GridOf(difficulty.Stream) : 0);
        var heard = stanza.Within((difficulty.Fingers ? Backing : Drums).SelectMany(arrangement.OnsetsOf)
            .Where(onset => onset.Velocity > Audible || onset.Tick >= flow));
        var drums = stanza.Within(Drums.SelectMany(arrangement.OnsetsOf)).Select(onset => onset.Tick).ToHashSet();
        foreach (var tick in heard.Select(onset => onset.Tick).OrderByDescending(Ticks.Stress))
        {
            var doubles = stanza.Side is null && drums.Contains(tick) && (tick - stanza.Passage.Start) % difficulty.Chords == 0;
            if (board.IsStruck(tick) ? doubles : Fills(tick, flows: tick >= flow))
            {
                board.AddFirst(TapsAt(stanza, tick).OrderBy(board.Strain));
            }
        }
    }

    /// <summary>Short of the streaming difficulties, the backing keeps its distance and leaves the melody's rhythm clear.</summary>
    private bool Fills(int tick, bool flows)
    {
        var grid = board.IsHeld(tick) ? Math.Max(difficulty.Fill, Ticks.Beat) : flows ? Ticks.Sixteenth : difficulty.Fill;
        return tick % grid == 0 && (difficulty.Stream > 0 || board.IsClear(tick, Ticks.Eighth));
    }

    /// <summary>The most prominent track, and what others of its role answer in its rests.</summary>
    private List<Onset> LineOf(Stanza stanza)
    {
        var tracks = arrangement.Sheet.Tracks.Values
            .Where(track => Prominence.Contains(track.Role) && stanza.Within(arrangement.OnsetsOf(track)).Count > 0)
            .OrderBy(track => track == stanza.Side?.Track)
            .ThenBy(track => track != stanza.Passage.Section.Stage.Piano)
            .ThenBy(track => Array.IndexOf(Prominence, track.Role))
            .ThenByDescending(track => track.Level)
            .ToList();
        List<Onset> line = [];
        foreach (var track in tracks.TakeWhile(track => track == tracks[0] || (track.Role == tracks[0].Role && track.Role != Role.Arp)))
        {
            line.AddRange(stanza.Within(arrangement.OnsetsOf(track))
                .FindAll(answer => !line.Any(onset => onset.Tick <= answer.Tick && answer.Tick < onset.End)));
        }

        return stanza.Within(line);
    }

    /// <summary>A run too fast to tap becomes a chain, and so does the drum roll that leads into the next section.</summary>
    private void ChartRun(Stanza stanza, List<Onset> line)
    {
        var closes = stanza.End == stanza.Passage.End;
        var tappable = arrangement.Seconds(Ticks.Sixteenth) >= difficulty.Gap;
        var run = tappable || (difficulty.Keys == 1 && !closes) ? [] : _rhythm.LastRun(line);
        if (run.Count == 0 && closes)
        {
            run = _rhythm.LastRun(stanza.Within(arrangement.OnsetsOf(Role.Snare)).FindAll(onset => onset.Tick >= stanza.End - Ticks.Half));
        }

        // It ends early enough to leave the note after it, often a section's first, its place.
        var limit = run.Count > 0 ? run[^1].Tick + Ticks.Sixteenth : 0;
        run.RemoveAll(onset => limit - onset.Tick < Ticks.Eighth || arrangement.Seconds(limit - onset.Tick) < difficulty.Gap);
        if (run.Count < 3)
        {
            return;
        }

        var stay = difficulty.Width > 1 ? run.Count : 2;
        var lanes = Contour.Glide(Contour.Lanes(run, PlacesIn(stanza), 1), stay);
        var chain = run.Zip(lanes, (onset, lane) => TapsAt(stanza, onset.Tick).ElementAt(lane) with { Kind = NoteKind.Chain }).ToList();
        if (chain.All(board.Allows))
        {
            board.Add(chain);
        }
    }

    private int PlacesIn(Stanza stanza) => stanza.Reach.Count - difficulty.Width + 1;

    private IEnumerable<ChartNote> TapsAt(Stanza stanza, int tick) =>
        Enumerable.Range(stanza.Reach.First, PlacesIn(stanza))
            .Select(lane => new ChartNote(Region.Piano, NoteKind.Tap, tick, lane, difficulty.Width));
}
