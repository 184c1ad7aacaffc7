/*
 * A plain colour value whose arithmetic works channel by channel, alpha included. Neither the
 * constructor nor the operators clamp, so sums and products may leave 0 to 1; Lerp limits only its
 * parameter.
 */
namespace Velorin.Engine.Maths;

/// <summary>An sRGB colour with straight (not premultiplied) alpha; channels run from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>The colour of a 0xRRGGBB number.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Hue, saturation and value all run from 0 to 1; the hue wraps.</summary>
    public static Color Hsv(float hue, float saturation, float value, float alpha = 1)
    {
        float Channel(float offset)
        {
            // Each channel is the same curve, shifted around the hue circle. For hue 0 at full
            // saturation and value, k is 5, 3 and 1, the clamped minimum 0, 1 and 1, and the
            // result (1, 0, 0), red.
            float k = MathX.Repeat(offset + hue * 6, 6);
            return value * (1 - saturation * MathX.Clamp01(MathF.Min(k, 4 - k)));
        }

        return new(Channel(5), Channel(3), Channel(1), alpha);
    }

    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * MathX.Clamp01(t);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha is scaled too: White * 0.5f is half transparent as well as grey.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
}
