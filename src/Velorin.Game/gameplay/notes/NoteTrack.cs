namespace Velorin.Game.Gameplay;

/// <summary>The five lanes of a region, centred on it.</summary>
/// <param name="LaneWidth">In units.</param>
/// <param name="IsSide">The lanes lie above one another instead of side by side.</param>
public readonly record struct NoteTrack(float LaneWidth, bool IsSide)
{
    public const int Lanes = 5;

    public static NoteTrack Piano => new(CMP_RegionPiano.WIDTH / Lanes, IsSide: false);

    public static NoteTrack Side => new(144, IsSide: true);

    public float Width => Lanes * LaneWidth;

    /// <summary>From a lane coordinate, 0 to 5, to units from the region's centre.</summary>
    public float OffsetOf(float lane) => lane * LaneWidth - Width / 2;

    public float LaneAt(float offset) => (offset + Width / 2) / LaneWidth;

    public float CentreOf(CMapNoteAsset note) => OffsetOf(note.m_position + note.m_width / 2);
}
