namespace Velorin.Engine.Audio;

// What is being heard, for meters and visualisers.
public sealed partial class AudioSource
{
    public const int SpectrumBins = SpectrumAnalyser.Bins;

    // Several visualisers may ask in one frame, and frames may be far shorter than the analysis window.
    private const int FramesBetweenAnalyses = 256;

    private SpectrumAnalyser? _analyser;
    private (AudioClip? Clip, int Step) _analysed;

    /// <summary>The left channel's samples last heard, oldest first; silence when the source is not playing.</summary>
    public void ReadOutput(Span<float> samples)
    {
        samples.Clear();
        if (!IsPlaying)
        {
            return;
        }

        var blocks = Clip!.Blocks;
        var end = SamplePosition;
        var first = Math.Max(0, end - samples.Length);
        if (AudioOutput.IsRealTime)
        {
            blocks.Prefetch(first);
        }
        else
        {
            blocks.Load(first);
            blocks.Load(end);
        }

        for (var frame = first; frame < end; frame++)
        {
            samples[samples.Length - (end - frame)] = blocks[frame].X * Volume;
        }
    }

    /// <summary>Fills <see cref="SpectrumBins"/> magnitudes, lowest frequency first. A full-scale sine gives about 0.36.</summary>
    public void ReadSpectrum(Span<float> magnitudes)
    {
        if (!IsPlaying)
        {
            magnitudes.Clear();
            return;
        }

        _analyser ??= new SpectrumAnalyser();
        var moment = (Clip, SamplePosition / FramesBetweenAnalyses);
        if (moment != _analysed)
        {
            _analysed = moment;
            ReadOutput(_analyser.Samples);
            _analyser.Analyse();
        }

        _analyser.Magnitudes.CopyTo(magnitudes);
    }
}
