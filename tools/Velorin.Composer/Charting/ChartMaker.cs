/*
 * Builds a chart on one shared Board and turns the outcome into a ChartText. The score's written
 * notes go in first, moved from section time to song time, and Add takes them without the Allows
 * test. The side regions, the melody and the backing follow, each as a pass over the whole song,
 * so their order matters.
 */
namespace Velorin.Composer.Charting;

/// <summary>Makes one chart of an arrangement. What matters most is placed first, and the rest goes where hands are free.</summary>
internal static class ChartMaker
{
    private const double PeakSeconds = 10;

    public static ChartText Make(Arrangement arrangement, ChartOrder order)
    {
        var board = new Board(arrangement, order.Difficulty);
        board.Add(
            from passage in arrangement.Passages
            from note in passage.Section.WrittenNotes
            select note with { Tick = passage.Start + note.Tick });

        var stanzas = arrangement.Passages.SelectMany(passage => Stanza.Of(passage, order)).ToList();
        var piano = new PianoCharter(arrangement, order.Difficulty, board);
        stanzas.ForEach(new SideCharter(arrangement, order, board).Chart);
        stanzas.ForEach(piano.ChartMelody);
        stanzas.ForEach(piano.ChartBacking);

        var notes = board.Notes;
        return new ChartText(
            order.Difficulty.Name,
            LevelOf(arrangement, notes),
            order.Left.ToString().ToUpperInvariant(),
            order.Right.ToString().ToUpperInvariant(),
            ChartWriter.Write(notes, Region.Piano),
            ChartWriter.Write(notes, Region.Left),
            ChartWriter.Write(notes, Region.Right),
            notes.Count + notes.Count(note => note.Kind == NoteKind.Hold));
    }

    /// <summary>Rises with the strokes a second, over the whole song and over its busiest stretch in equal parts.</summary>
    private static int LevelOf(Arrangement arrangement, IReadOnlyList<ChartNote> notes)
    {
        static double Effort(ChartNote note) => note.Kind switch { NoteKind.Chain => 0.35, NoteKind.Hold => 1.3, _ => 1 };

        var mean = notes.Sum(Effort) / arrangement.Seconds(arrangement.End);
        // Opens a ten-second window at each note and keeps the largest sum of effort;
        // DefaultIfEmpty makes the peak 0 when there are no notes.
        var peak = notes
            .Select(first => notes.Where(note => arrangement.Seconds(note.Tick - first.Tick) is >= 0 and < PeakSeconds).Sum(Effort))
            .DefaultIfEmpty()
            .Max() / PeakSeconds;
        // A mean of 2 and a peak of 6 average 4, so 6.2 * 2 - 4.7 = 7.7 gives level 8. Without
        // notes the result is negative and is lifted to 1.
        return Math.Max(1, (int)Math.Round(6.2 * Math.Sqrt((mean + peak) / 2) - 4.7));
    }
}
