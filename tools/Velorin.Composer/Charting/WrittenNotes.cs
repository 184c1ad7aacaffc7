/*
 * Turns one score line into notes and repeats them through a section. Reading and checking happen
 * as soon as Read is called; only the repeating waits until the result is enumerated.
 */
namespace Velorin.Composer.Charting;

/// <summary>Reads notes charted by hand: a width, then a grid of lanes, 1 to 5 for taps and holds and a to e for chains.</summary>
internal static class WrittenNotes
{
    public static IEnumerable<ChartNote> Read(ScoreLine line, int sectionBars)
    {
        var (region, width) = (line.Choice<Region>(line.Keyword), line.Whole(line.Word(0)));
        List<ChartNote> notes = [.. Grid.Read(line, 1).Select(cell => cell.Sign switch
        {
            >= '1' and <= '5' when cell.Prolonged => new ChartNote(region, NoteKind.Hold, cell.Tick, cell.Sign - '1', width, cell.Length),
            >= '1' and <= '5' => new ChartNote(region, NoteKind.Tap, cell.Tick, cell.Sign - '1', width),
            >= 'a' and <= 'e' => new ChartNote(region, NoteKind.Chain, cell.Tick, cell.Sign - 'a', width),
            _ => throw line.Error($"'{cell.Sign}' is not a lane"),
        })];
        // Lanes count from 0 here, so a '4' of width 2 ends at 3 + 2 = 5.
        if (width < 1 || notes.Any(note => note.Lane + width > ChartNote.Lanes))
        {
            throw line.Error($"a note of width {width} does not fit its region");
        }

        // The division drops any remainder: a 3-bar pattern in an 8-bar section plays twice and
        // leaves the last 2 bars without notes.
        var bars = line.Bars(1).Length;
        return
            from round in Enumerable.Range(0, sectionBars / bars)
            from note in notes
            select note with { Tick = note.Tick + round * bars * Ticks.Bar };
    }
}
