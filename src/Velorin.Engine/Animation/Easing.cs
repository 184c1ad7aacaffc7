/*
 * Maps time to eased progress, pinning both ends before any formula runs. The Out and InOut curves
 * call back into At with their In curve, so changing one In formula changes those too.
 */
namespace Velorin.Engine.Animation;

/// <summary>The formulas of <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>
    /// InBack is negative while t is below Overshoot / (Overshoot + 1), about 0.63, so progress can
    /// leave 0..1.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>The progress at time <paramref name="t"/>, which is clamped to 0..1.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.Step => 0,
        Ease.Smooth => t * t * (3 - 2 * t),
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InExpo => (float.Exp2(10 * t) - 1) / 1023,
        Ease.OutExpo => Out(Ease.InExpo, t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.OutElastic => 1 - float.Exp2(-10 * t) * float.CosPi(t * 20 / 3),
        _ => t,
    };

    /// <summary>
    /// Runs the In curve backwards: OutQuad at 0.25 gives 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static float Out(Ease easeIn, float t) => 1 - easeIn.At(1 - t);

    /// <summary>
    /// Both halves meet at 0.5; InOutQuad at 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - easeIn.At(2 - 2 * t) / 2;
}
