/*
 * Writes its settings into EffectMaterial before each render, so changed fields show in the next
 * picture. Fringes and grey scale lose their keyword at an intensity of 0, and inversion when its
 * flag is false. With random flicker on, Flicker replaces the fixed fringe offsets; R, G and B
 * carry its chosen channel from frame to frame.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Tint, brightness, vignette, colour fringes, grey scale, a horizontal wave and inversion for a camera.</summary>
public sealed class K7FoxGeneralPostProcess : K7FoxPostProcessBase
{
    private const float FlickerThreshold = 0.05f;

    public Color TintColor = Color.White;
    public float Brightness = 1;
    public float vignetteIntensity = 1;
    public float ChromaticAberrationIntensity = 1;
    public Vector3 ChromaticAberrationOffsetRGB = new(1, 1.1f, 1.2f);
    public bool Random_ChromaticAberrationFlicking;
    public float randomChoromaticAberrationFlickCycleSpeed = 1;
    public float GrayScaleIntensity;
    public float distortXAmplitude;
    public float distortXFrequency = 100;
    public float distortXCycleAcrossY = 13;
    public bool invertColor;
    public Shader? targetShader;

    // The channel that the flicker displaces: 1 for it and 0 for the others.
    private float R;
    private float G;
    private float B;

    protected override Shader _finalRenderPostProcessShader => targetShader ?? PostProcessShader.General;

    protected override void OnPreRender()
    {
        base.OnPreRender();
        var material = EffectMaterial;
        material.Color = TintColor;
        material.Set("_Brightness", Brightness);
        // An intensity of 1 reaches the shader as 0.4.
        material.Set("_VignetteIntensity", vignetteIntensity * 0.4f);
        material.SetKeyword("CHROMATICABERRATION_ON", ChromaticAberrationIntensity != 0);
        if (ChromaticAberrationIntensity != 0)
        {
            material.Set("_ChromaticAberrationIntensity", ChromaticAberrationIntensity * 0.1f);
            material.Set("_ChromaticAberrationOffsetRGB", Random_ChromaticAberrationFlicking ? Flicker() : ChromaticAberrationOffsetRGB);
        }

        material.SetKeyword("GRAYSCALE_ON", GrayScaleIntensity != 0);
        material.Set("_GrayScaleIntensity", GrayScaleIntensity);
        material.Set("_distortXAmplitude", distortXAmplitude);
        material.Set("_distortXFrequency", distortXFrequency);
        // Cycles become radians: 13 gives about 81.7.
        material.Set("_distortXCycleAcrossY", distortXCycleAcrossY * MathF.Tau);
        material.SetKeyword("INVERTCOLOR_ON", invertColor);
    }

    private Vector3 Flicker()
    {
        double time = randomChoromaticAberrationFlickCycleSpeed * Clock.Time;
        // The product of three sines stays within -1 and 1, and a speed of 0 holds it at 0.
        float swing = (float)(Math.Sin(7.75 * time) * Math.Sin(11.75 * time) * Math.Sin(25.5 * time));
        // A new channel is rolled in each call while the swing is low or negative, and kept while
        // it is above the threshold, so one rise keeps one colour. A swing of 0.5 on the green
        // channel gives (0, 0.5, 0).
        if (swing <= FlickerThreshold)
        {
            (R, G, B) = Rng.Range(0, 3) switch { 0 => (1, 0, 0), 1 => (0, 1, 0), _ => (0, 0, 1) };
        }

        return new Vector3(R, G, B) * swing;
    }
}
