/*
 * Shows the song's strength per frequency band as the height of one node each. Each update during
 * play reads the spectrum once, then eases every bar towards its band's level; while the player is
 * stopped the bars keep their height.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>A row of tall bars that rise with the song, lowest frequencies first.</summary>
public sealed class CBGA_TallBars : Component
{
    public const float BarWidth = 60;
    private const float Gain = 4700;
    private const float FollowSpeed = 10;

    public required Node[] bars;

    private readonly SpectrumBands _spectrum = new();
    private AudioSource audioSource = null!;

    protected override void OnFirstRun()
    {
        Array.ForEach(bars, bar => bar.LocalScale = new(BarWidth, 0, 1));
        audioSource = SpectrumBands.Song;
    }

    protected override void OnUpdate()
    {
        if (!CMapPlayer.Instance.m_isPlaying)
        {
            return;
        }

        _spectrum.Read(audioSource);
        for (int i = 0; i < bars.Length; i++)
        {
            // The share of the gap closed grows with the frame time: 0.02 seconds gives 0.2, so a
            // bar 100 short of its level rises by 20.
            float height = MathX.Lerp(bars[i].LocalScale.Y, _spectrum.Level(i, bars.Length) * Gain, Clock.Delta * FollowSpeed);
            bars[i].LocalScale = new(BarWidth, height, 1);
        }
    }
}
