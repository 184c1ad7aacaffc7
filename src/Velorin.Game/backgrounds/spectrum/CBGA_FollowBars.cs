/*
 * Reads the spectrum once per update and gives each bar a band of its own; while the source is
 * missing or not playing, the bars keep their last look.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Sprites whose height or place, and whose alpha, follow the spectrum; higher bands are weighted up.</summary>
public sealed class CBGA_FollowBars : Component
{
    public AnimationMode animationMode;
    public AudioSource? audioSource;
    public float amplitude = 1000;
    public float power = 2;
    public float followSpeed = 10;
    public required Node[] bars;

    private readonly SpectrumBands dataArray = new();

    public enum AnimationMode
    {
        YScale,
        YPosition,
    }

    protected override void OnUpdate()
    {
        if (audioSource is not { IsPlaying: true })
        {
            return;
        }

        dataArray.Read(audioSource);
        for (int i = 0; i < bars.Length; i++)
        {
            var bar = bars[i];
            // A level of 0.1 with the default amplitude and power gives bar 3 a target of 1000 *
            // 0.01 * 3 = 30; bar 0 aims at 0.
            float target = amplitude * MathF.Pow(dataArray.Level(i, bars.Length), power) * i;
            // At 60 updates a second, the default speed covers 10 / 60, a sixth, of the way from
            // the bar's Y scale to the target.
            float value = MathX.Lerp(bar.LocalScale.Y, target, followSpeed * Clock.Delta);
            if (animationMode == AnimationMode.YScale)
            {
                bar.LocalScale = new(1, value, 1);
            }
            else
            {
                bar.Y = value;
            }

            bar.Require<SpriteRenderer>().Color = Color.White.WithAlpha(value);
        }
    }
}
