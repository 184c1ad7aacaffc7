namespace Velorin.Engine.Tests;

internal static class Pictures
{
    /// <summary>Opaque noise: no two neighbouring texels alike, and a PNG of it is about as large as its pixels.</summary>
    public static Picture OpaqueNoise(int side, int seed)
    {
        var noise = new Picture(side, side);
        new Random(seed).NextBytes(noise.Pixels);
        for (int alpha = 3; alpha < noise.Pixels.Length; alpha += 4)
        {
            noise.Pixels[alpha] = 255;
        }

        return noise;
    }

    /// <summary>White noise in the alpha, white throughout: a grey picture.</summary>
    public static Picture WhiteNoise(int side, int seed)
    {
        var noise = new Picture(side, side, isGrey: true);
        new Random(seed).NextBytes(noise.Pixels);
        return noise;
    }
}
