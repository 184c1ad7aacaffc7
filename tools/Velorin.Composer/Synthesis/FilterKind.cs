namespace Velorin.Composer.Synthesis;

/// <summary>Which frequencies a filter lets through.</summary>
internal enum FilterKind
{
    Low,

    /// <summary>Two low-pass filters in a row: 24 dB an octave.</summary>
    Steep,
    Band,
    High,
}
