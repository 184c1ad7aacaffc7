namespace Velorin.Composer.Charting;

/// <summary>What stands at one side of the piano.</summary>
internal enum SideKind
{
    None,
    Pad,
    Mixer,
}
