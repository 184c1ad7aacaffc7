/*
 * Reads drawn bars into cells with a start and a length in ticks, leaving the meaning of each sign
 * to the caller. Cells come out in order of time, and a prolongation may reach back across a bar
 * line because the list runs through all bars.
 */
namespace Velorin.Composer.Notation;

/// <summary>Bars drawn as signs that share their bar evenly; "." rests and "-" prolongs the sign before it.</summary>
internal static class Grid
{
    public static List<Cell> Read(ScoreLine line, int firstWord)
    {
        var cells = new List<Cell>();
        foreach (var (index, bar) in line.Bars(firstWord).Index())
        {
            var signs = bar.Replace(" ", "");
            // The test for an empty bar comes first, as it guards the remainder against division
            // by zero.
            if (signs.Length == 0 || Ticks.Bar % signs.Length != 0)
            {
                throw line.Error($"bar {index + 1} cannot be divided into {signs.Length} steps");
            }

            var length = Ticks.Bar / signs.Length;
            foreach (var (place, sign) in signs.Index())
            {
                // With no cell to prolong, "-" becomes a cell of its own, which Phrase.ReadGrid
                // rejects.
                if (sign == '-' && cells.Count > 0)
                {
                    cells[^1] = cells[^1] with { Length = cells[^1].Length + length, Prolonged = true };
                }
                else if (sign != '.')
                {
                    cells.Add(new Cell(index * Ticks.Bar + place * length, length, sign, Prolonged: false));
                }
            }
        }

        return cells;
    }

    public readonly record struct Cell(int Tick, int Length, char Sign, bool Prolonged);
}
