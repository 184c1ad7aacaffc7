namespace Velorin.Composer.Charting;

/// <summary>Who plays a note on the default keys. The middle lane is the space bar, which either thumb reaches.</summary>
internal enum Hand
{
    Left,
    Thumb,
    Right,
}
