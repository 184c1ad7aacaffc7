namespace Velorin.Composer.Charting;

/// <summary>The notes of a chart in the making. It takes a note only where two hands on the default keys can play it.</summary>
internal sealed class Board(Arrangement arrangement, Difficulty difficulty)
{
    /// <summary>A key pressed for a chain could also strike a note that is nearer than so many ticks.</summary>
    private const int ChainClearance = 3 * Ticks.Sixteenth;

    /// <summary>Seconds that a hand needs to move between the piano's keys and its side's.</summary>
    private const double Travel = 0.45;

    /// <summary>Seconds of music before the first note, which has to fly in even at the slowest speed.</summary>
    private const double LeadIn = 3;

    private readonly List<ChartNote> _notes = [];

    public IReadOnlyList<ChartNote> Notes => _notes;

    public void Add(IEnumerable<ChartNote> notes) => _notes.AddRange(notes);

    /// <summary>Adds the first of the alternatives that can be played.</summary>
    public void AddFirst(IEnumerable<ChartNote> alternatives)
    {
        if (alternatives.FirstOrDefault(Allows) is { } note)
        {
            _notes.Add(note);
        }
    }

    public bool Allows(ChartNote note)
    {
        var near = Near(note).ToList();
        return arrangement.Seconds(note.Tick) >= LeadIn
            && near.All(other => Agree(note, other))
            && near.Select(other => other.Tick).Append(note.Tick).Where(tick => tick >= note.Tick && tick <= note.End)
                .All(tick => near.Count(other => IsDown(other, tick)) < difficulty.Keys);
    }

    /// <summary>How busy the note's finger and hand already are around its time.</summary>
    public double Strain(ChartNote note) => Near(note).Sum(other =>
        (note.SharesLaneWith(other) ? 2.5 : note.Hand == other.Hand ? 1 : 0)
        / Math.Pow(1 + (double)Math.Max(0, note.DistanceTo(other)) / Ticks.Sixteenth, 2));

    public bool IsStruck(int tick) => _notes.Any(note => note.Tick == tick && note.Kind != NoteKind.Chain);

    public bool IsHeld(int tick) => _notes.Any(note => note.Tick < tick && tick <= note.End);

    /// <summary>Whether no stroke falls nearer to a tick than <paramref name="clearance"/>.</summary>
    public bool IsClear(int tick, int clearance) =>
        _notes.All(note => note.Kind == NoteKind.Chain || Math.Abs(note.Tick - tick) >= clearance);

    // A finger on a chain is down from one link to the next.
    private static bool IsDown(ChartNote note, int tick) =>
        tick >= note.Tick && tick <= (note.Kind == NoteKind.Chain ? note.Tick + Ticks.Sixteenth - 1 : note.End);

    private IEnumerable<ChartNote> Near(ChartNote note) => _notes.Where(other => note.DistanceTo(other) < Ticks.Bar);

    private bool Agree(ChartNote note, ChartNote other)
    {
        var distance = note.DistanceTo(other);
        var seconds = arrangement.Seconds(distance);
        if (note.Region != other.Region && note.Hand == other.Hand)
        {
            return seconds >= Travel;
        }

        if (note.Kind == NoteKind.Chain || other.Kind == NoteKind.Chain)
        {
            return note.Region != other.Region
                || (note.Kind == other.Kind
                    ? distance > 0
                    : seconds >= difficulty.Gap && distance >= (note.SharesLaneWith(other) ? ChainClearance : Ticks.Eighth));
        }

        var apart = arrangement.Seconds(Math.Abs(note.Tick - other.Tick));
        return (apart == 0 || apart >= difficulty.Gap)
            && !(note.SharesLaneWith(other) && seconds < difficulty.KeyGap * (note.Length + other.Length > 0 ? 0.6 : 1))
            && !(note.Hand == other.Hand && distance <= 0 && !difficulty.Fingers);
    }
}
