namespace Velorin.Game.Backgrounds;

/// <summary>The spectrum of a source, read as equally wide bands.</summary>
public sealed class SpectrumBands
{
    private const int Bins = AudioSource.SpectrumBins;

    public float[] Magnitudes { get; } = new float[Bins];

    /// <summary>The source that plays the song.</summary>
    public static AudioSource Song => CMapPlayer.Instance.Node.Require<AudioSource>();

    public void Read(AudioSource source) => source.ReadSpectrum(Magnitudes);

    /// <summary>The root of a band's mean magnitude. A band that has a bin more than the others is divided by the same count.</summary>
    public float Level(int band, int bandCount)
    {
        float sum = 0;
        foreach (float magnitude in Magnitudes.AsSpan((band * Bins / bandCount)..((band + 1) * Bins / bandCount)))
        {
            sum += magnitude;
        }

        return MathF.Sqrt(sum / (Bins / bandCount));
    }
}
