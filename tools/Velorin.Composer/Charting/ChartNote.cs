namespace Velorin.Composer.Charting;

/// <summary>A note of a chart over whole lanes, timed in ticks. Only a hold has a length.</summary>
internal sealed record ChartNote(Region Region, NoteKind Kind, int Tick, int Lane, int Width = 1, int Length = 0)
{
    public const int Lanes = 5;

    public int End => Tick + Length;

    public Hand Hand => Region switch
    {
        Region.Left => Hand.Left,
        Region.Right => Hand.Right,
        _ => (2 * Lane + Width).CompareTo(Lanes) switch { < 0 => Hand.Left, > 0 => Hand.Right, _ => Hand.Thumb },
    };

    public bool SharesLaneWith(ChartNote other) =>
        Region == other.Region && Lane < other.Lane + other.Width && other.Lane < Lane + Width;

    /// <summary>Ticks from the end of the earlier note to the start of the later; 0 or less when they meet.</summary>
    public int DistanceTo(ChartNote other) => Math.Max(other.Tick - End, Tick - other.End);
}
