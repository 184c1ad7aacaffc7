using System.Globalization;

namespace Velorin.Composer.Notation;

/// <summary>Some bars of rhythm or melody that any track can play, repeated for as long as it is asked to.</summary>
internal sealed record Phrase(int Bars, IReadOnlyList<Step> Steps)
{
    private const float Accent = 1, Plain = 0.8f, Soft = 0.45f;

    /// <summary>Reads a grid: X, x and o strike hard, plainly and softly; a hexadecimal digit plays a chord's degree.</summary>
    public static Phrase ReadGrid(ScoreLine line)
    {
        var steps = Grid.Read(line, 1).Select(cell => cell.Sign switch
        {
            'X' => new Step(cell.Tick, cell.Length, Accent),
            'x' => new Step(cell.Tick, cell.Length, Plain),
            'o' => new Step(cell.Tick, cell.Length, Soft),
            (>= '1' and <= '9') or (>= 'a' and <= 'f') => new Step(cell.Tick, cell.Length, Plain, Degree: Hex(cell.Sign)),
            _ => throw line.Error($"'{cell.Sign}' means nothing in a grid"),
        });
        return new Phrase(line.Bars(1).Length, [.. steps]);
    }

    /// <summary>Reads notes such as "e5:3", lengths being sixteenths that last until changed; "r" rests and "~" ties.</summary>
    public static Phrase ReadTune(ScoreLine line)
    {
        var bars = line.Bars(1);
        var steps = new List<Step>();
        var (tick, length) = (0, Ticks.Beat);
        foreach (var (index, bar) in bars.Index())
        {
            foreach (var parts in bar.Split(' ').Select(word => word.Split(':')))
            {
                length = parts.Length > 1 ? (int)MathF.Round(line.Real(parts[1]) * Ticks.Sixteenth) : length;
                if (parts[0] == "~" && steps.Count > 0)
                {
                    steps[^1] = steps[^1] with { Length = steps[^1].Length + length };
                }
                else if (parts[0] != "r")
                {
                    steps.Add(new Step(tick, length, Plain, [.. parts[0].Split('+').Select(name => Pitch.Read(line, name))]));
                }

                tick += length;
            }

            var excess = tick - (index + 1) * Ticks.Bar;
            if (excess > 0 || (excess < 0 && bars.Length > 1))
            {
                throw line.Error($"bar {index + 1} has {16 + (float)excess / Ticks.Sixteenth} sixteenths");
            }
        }

        return new Phrase(bars.Length, steps);
    }

    private static int Hex(char digit) => int.Parse([digit], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
