namespace Velorin.Engine.Animation;

/// <summary>A number over time: <c>new Curve((0, 0), (0.2f, 1, Ease.OutCubic), (1, 0))</c>.</summary>
public sealed class Curve(params Key<float>[] keys) : Keyframes<float>(float.Lerp, keys)
{
    /// <summary>From (0, 0) to (1, 1) in a straight line.</summary>
    public static Curve Linear { get; } = Of(Ease.Linear);

    /// <summary>From (0, 0) to (1, 1), flat at both ends.</summary>
    public static Curve Smooth { get; } = Of(Ease.Smooth);

    /// <summary>Runs between two values over the times 0..1.</summary>
    public static Curve Of(Ease ease, float from = 0, float to = 1) => new((0, from), (1, to, ease));
}
