namespace Velorin.Game.Backgrounds;

/// <summary>Clamping that tells a developer when a setting was out of range.</summary>
public static class K7FoxPostProcessUtil
{
    public static bool ShouldDebugLog { get; set; }
#if DEBUG
        = true;
#endif

    public static void Clamp<T>(ref T value, T min, T max)
        where T : INumber<T>
    {
        var clamped = T.Clamp(value, min, max);
        if (ShouldDebugLog && clamped != value)
        {
            string relation = value > max ? " is larger than " : " is smaller than ";
            Log.Info(FormattableString.Invariant($"{value}{relation}{clamped}, auto Clamp applied"));
        }

        value = clamped;
    }
}
