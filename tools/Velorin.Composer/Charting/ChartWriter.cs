/*
 * Sorts a region's notes by tick and lane, gathers them into commands of one tap, one hold or a
 * run of chain links, and writes a line for each bar in which a command starts.
 */
namespace Velorin.Composer.Charting;

/// <summary>Writes one region's notes in the game's text chart format, a bar to a line.</summary>
internal static class ChartWriter
{
    public static string Write(IEnumerable<ChartNote> notes, Region region)
    {
        var commands = new List<List<ChartNote>>();
        List<ChartNote>? chain = null;
        foreach (var note in notes.Where(note => note.Region == region).OrderBy(note => note.Tick).ThenBy(note => note.Lane))
        {
            if (note.Kind == NoteKind.Chain && chain is not null && note.Tick - chain[^1].Tick <= Ticks.Beat)
            {
                chain.Add(note);
                continue;
            }

            commands.Add([note]);
            // A tap or hold leaves the last chain open, so links up to a beat apart still join
            // across it.
            chain = note.Kind == NoteKind.Chain ? commands[^1] : chain;
        }

        var bars = commands
            .GroupBy(command => command[0].Tick / Ticks.Bar)
            .Select(bar => $"#{bar.Key:000}:{string.Join(';', bar.Select(command => Command(command, bar.Key * Ticks.Bar)))}\n");
        return $"#000:d {Ticks.Bar}\n{string.Concat(bars)}";
    }

    private static string Command(List<ChartNote> notes, int barStart)
    {
        // The second number is the note's centre at ten units a lane: lane 1 with width 2 gives
        // "20 20". Ticks count from the bar of the command's first note, so a hold or chain can
        // run past Ticks.Bar.
        string Group(ChartNote note, int tick) => $"{tick - barStart} {10 * note.Lane + 5 * note.Width} {10 * note.Width}";

        var first = notes[0];
        return first.Kind switch
        {
            NoteKind.Tap => $"n {Group(first, first.Tick)}",
            NoteKind.Hold => $"h {Group(first, first.Tick)}- {Group(first, first.End)}",
            _ => $"c {string.Join("- ", notes.Select(note => Group(note, note.Tick)))}",
        };
    }
}
