namespace Velorin.Composer.Charting;

/// <summary>Where on the screen a note is played.</summary>
internal enum Region
{
    Piano,
    Left,
    Right,
}
