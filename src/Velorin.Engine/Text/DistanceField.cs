using Velorin.Engine.Rendering;

namespace Velorin.Engine.Text;

/// <summary>Turns a shape's coverage into its distance from the outline: one half on it, more inside, 0 a spread outside.</summary>
internal static class DistanceField
{
    private const float Far = 1e12f;

    public static Picture From(byte[] coverage, int width, float spread)
    {
        // Squared distances. A partly covered pixel starts at the distance that its coverage implies.
        var (outside, inside) = (new float[coverage.Length], new float[coverage.Length]);
        for (int i = 0; i < coverage.Length; i++)
        {
            float offset = 0.5f - coverage[i] / 255f;
            outside[i] = coverage[i] == 0 ? Far : offset > 0 ? offset * offset : 0;
            inside[i] = coverage[i] == 255 ? Far : offset < 0 ? offset * offset : 0;
        }

        Spread(outside, width);
        Spread(inside, width);
        var picture = new Picture(width, coverage.Length / width);
        for (int i = 0; i < coverage.Length; i++)
        {
            float distance = MathF.Sqrt(outside[i]) - MathF.Sqrt(inside[i]);
            picture.Pixels.Slice(i * 4, 4).Fill((byte)(MathX.Clamp01(0.5f - distance / (2 * spread)) * 255 + 0.5f));
        }

        return picture;
    }

    private static void Spread(float[] grid, int width)
    {
        int height = grid.Length / width;
        for (int x = 0; x < width; x++)
        {
            SpreadAlong(grid.AsSpan(x), height, width);
        }

        for (int y = 0; y < height; y++)
        {
            SpreadAlong(grid.AsSpan(y * width), width, 1);
        }
    }

    // Each cell roots a parabola; the lower envelope of them all is the squared distance along the line.
    private static void SpreadAlong(Span<float> line, int count, int stride)
    {
        Span<float> heights = stackalloc float[count];
        Span<float> takesOverAt = stackalloc float[count];
        Span<int> roots = stackalloc int[count];
        int last = -1;
        for (int q = 0; q < count; q++)
        {
            heights[q] = line[q * stride];
            float crossing = float.MinValue;
            for (; last >= 0; last--)
            {
                int r = roots[last];
                crossing = (heights[q] - heights[r] + (q * q - r * r)) / (2 * (q - r));
                if (crossing > takesOverAt[last])
                {
                    break;
                }
            }

            last++;
            (roots[last], takesOverAt[last]) = (q, crossing);
        }

        for (int q = 0, k = 0; q < count; q++)
        {
            while (k < last && takesOverAt[k + 1] < q)
            {
                k++;
            }

            line[q * stride] = heights[roots[k]] + (q - roots[k]) * (q - roots[k]);
        }
    }
}
