/*
 * Shows a song in one of two modes. While anim is called it poses the song between its layouts and
 * turns the pulsing off; startPlayEffect turns the pulsing on, and each update then drives the
 * button and frame from the clock and the preview's sound.
 */
using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>A song of a package, which moves between two layouts ("from" and "to") and pulses with its preview's loudness.</summary>
public sealed class CShop_Song_Pack_SubSong : Component
{
    private const int SampleStride = 4;
    private const float FrameScale = 2.5f;
    private const float RestingFrameAlpha = 0.6f;

    public Vector3 positionF, positionT, scaleF = Vector3.One, scaleT = Vector3.One;
    public Color colorF = Color.White, colorT = Color.White;
    public required SpriteRenderer cover, nameSp, frame;
    public required CUI_Button btn;

    private readonly float[] _samples = new float[1024];
    private bool startplay;
    private CSoundCrossFade? soundfade;

    /// <summary>Poses the song between its layouts; the button appears over the last fifth of the way.</summary>
    public void anim(float t)
    {
        // Otherwise OnUpdate would overwrite the alphas set below.
        startplay = false;
        Node.LocalPosition = MathX.Lerp(positionF, positionT, t);
        Node.LocalScale = MathX.Lerp(scaleF, scaleT, t);
        cover.Color = Color.Lerp(colorF, colorT, t);

        // Stays 0 up to t = 0.8 and reaches 1 at t = 1. At t = 0.9 it is 0.5: the button is half
        // opaque, the frame's alpha is 0.8 and the name's height is -590.
        float u = MathF.Max(5 * t - 4, 0);
        btn.Node.Active = t > 0.8f;
        btn.sp?.Color = Color.White.WithAlpha(MathX.Clamp01(u));
        frame.Color = Color.White.WithAlpha(MathX.Lerp(1, RestingFrameAlpha, u));
        nameSp.Node.LocalPosition = new(960, -500 - 180 * u, 5);
    }

    public void startPlayEffect(bool start, CSoundCrossFade? fade)
    {
        (startplay, soundfade) = (start, fade);
        // Stopping restores the resting look, since the pulse may have halted at any value.
        if (!start)
        {
            btn.sp?.Color = Color.White;
            (frame.Color, frame.Node.Scale) = (Color.White.WithAlpha(RestingFrameAlpha), FrameScale);
        }
    }

    protected override void OnFirstRun() => (btn.Node.Active, startplay) = (false, false);

    protected override void OnUpdate()
    {
        if (!startplay)
        {
            return;
        }

        // Swings once a second between 1 on the full second and 0.75 on the half.
        btn.sp?.Alpha = 0.75f + 0.5f * MathF.Abs((float)(Clock.Time % 1) - 0.5f);
        // Without a cross-fade only the button pulses.
        if (soundfade is not null)
        {
            float loudness = Loudness(soundfade.audioMain.m_audioSource);
            frame.Alpha = 0.5f + 0.7f * loudness;
            frame.Node.Scale = MathX.Lerp(FrameScale, FrameScale + 0.1f, loudness);
        }
    }

    private float Loudness(AudioSource source)
    {
        source.ReadOutput(_samples);
        float sum = 0;
        for (int i = 0; i < _samples.Length; i += SampleStride)
        {
            sum += _samples[i] * _samples[i];
        }

        // The root mean square of every fourth sample: 256 of the 1024 are read, and the factor 4
        // / 1024 divides by that count.
        return MathF.Sqrt(sum * SampleStride / _samples.Length);
    }
}
