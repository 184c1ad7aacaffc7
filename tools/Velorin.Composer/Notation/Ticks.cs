namespace Velorin.Composer.Notation;

/// <summary>Musical time. The bar divides evenly into thirty-seconds and into triplets.</summary>
internal static class Ticks
{
    public const int Bar = 192;
    public const int Half = Bar / 2;
    public const int Beat = Bar / 4;
    public const int Eighth = Bar / 8;
    public const int Sixteenth = Bar / 16;

    /// <summary>How strongly the metre stresses a tick: 4 on the bar line, down to 0 off the eighths.</summary>
    public static int Stress(int tick) =>
        tick % Bar == 0 ? 4 : tick % Half == 0 ? 3 : tick % Beat == 0 ? 2 : tick % Eighth == 0 ? 1 : 0;
}
