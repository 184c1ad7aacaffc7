namespace Velorin.Composer.Charting;

/// <summary>Draws a line of music across lanes: higher is further right, or further up.</summary>
internal static class Contour
{
    /// <summary>Walks for a line that stays on one pitch, as drums do, in quarters of the region's width.</summary>
    private static readonly int[][] Figures = [[1, 3, 1, 3, 0, 4, 1, 3], [0, 1, 3, 4, 3, 1, 4, 0], [3, 1, 4, 0, 3, 1, 2, 2]];

    /// <summary>A lane from 0 to <paramref name="count"/> - 1 for each onset.</summary>
    public static int[] Lanes(IReadOnlyList<Onset> onsets, int count, int figure)
    {
        List<int> pitches = [.. onsets.Select(onset => onset.Top).Distinct().Order()];
        var last = count - 1;
        int Scaled(int place, int places) => (int)Math.Round((double)place * last / places, MidpointRounding.AwayFromZero);
        if (pitches.Count < 2)
        {
            var walk = Figures[figure % Figures.Length];
            return [.. onsets.Select((_, index) => Scaled(walk[index % walk.Length], 4))];
        }

        var lanes = new int[onsets.Count];
        for (var i = 0; i < lanes.Length; i++)
        {
            // Two pitches alone would otherwise be thrown to the very edges.
            var rank = pitches.IndexOf(onsets[i].Top);
            var lane = pitches.Count == 2 ? Scaled(1 + 2 * rank, 4) : Scaled(rank, pitches.Count - 1);
            var direction = i == 0 ? 0 : Math.Sign(onsets[i].Top - onsets[i - 1].Top);
            if (direction != 0 && Math.Sign(lane - lanes[i - 1]) != direction)
            {
                var step = lanes[i - 1] + direction;
                lane = step >= 0 && step <= last ? step : lanes[i - 1] - direction;
            }
            else if (direction == 0 && i >= 2 && lanes[i - 1] == lane && onsets[i - 2].Top == onsets[i].Top)
            {
                // A pitch that is hammered passes between the hands.
                lane = 2 * lane == last ? lane + 1 : last - lane;
            }

            lanes[i] = Math.Clamp(lane, 0, last);
        }

        return lanes;
    }

    /// <summary>The same line for a sliding finger, which moves by one lane and then stays for so many notes.</summary>
    public static int[] Glide(int[] lanes, int stay)
    {
        int[] glide = [.. lanes];
        for (var i = 1; i < glide.Length; i++)
        {
            glide[i] = glide[i - 1] + (i % stay == 0 ? Math.Sign(lanes[i] - glide[i - 1]) : 0);
        }

        return glide;
    }
}
