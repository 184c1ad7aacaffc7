namespace Velorin.Game.Framework;

/// <summary>Stretches bars that stand around a circle, mirrored left and right, by what the music plays.</summary>
internal sealed class SpectrumRing(AudioSource? music, IReadOnlyList<SpriteRenderer> bars) : Component
{
    private const float ShortestBar = 8;
    private const float LongestBar = 104;
    private const float FallPerSecond = 2.2f;
    private const float Gain = 3.2f;

    /// <summary>The share of the spectrum that is shown; music has little above it.</summary>
    private const float ShownShare = 0.4f;

    private readonly float[] _spectrum = new float[AudioSource.SpectrumBins];
    private readonly float[] _levels = new float[bars.Count / 2];

    /// <summary>How loud the lowest band is, from 0 to 1.</summary>
    public float Bass => _levels[0];

    protected override void OnUpdate()
    {
        music?.ReadSpectrum(_spectrum);
        for (int band = 0; band < _levels.Length; band++)
        {
            // High notes carry less energy, and the ring should breathe even in silence.
            float heard = MathF.Sqrt(Loudest(band) * Gain * (1 + band * 0.35f));
            float idle = 0.07f + 0.07f * MathF.Sin((float)Clock.Time * 2 + band * 0.7f);
            _levels[band] = Math.Max(MathX.Clamp01(Math.Max(heard, idle)), _levels[band] - FallPerSecond * Clock.Delta);

            var size = bars[band].Size!.Value with { Y = MathX.Lerp(ShortestBar, LongestBar, _levels[band] * _levels[band]) };
            bars[band].Size = bars[bars.Count - 1 - band].Size = size;
        }
    }

    private float Loudest(int band)
    {
        float loudest = 0;
        for (int bin = FirstBinOf(band); bin <= FirstBinOf(band + 1); bin++)
        {
            loudest = Math.Max(loudest, _spectrum[bin]);
        }

        return loudest;
    }

    private int FirstBinOf(int band) => band + (int)MathF.Pow(_spectrum.Length * ShownShare, (float)band / _levels.Length);
}
