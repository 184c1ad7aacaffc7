namespace Velorin.Game.Gameplay;

/// <summary>Where the lines, lanes and touch areas of the play lie, in world units. No two touch areas overlap.</summary>
public static class PlayField
{
    public const float PianoLineY = -390;

    /// <summary>Just above the screen.</summary>
    public const float PianoSpawnY = 580;

    /// <summary>The right line; the left one is its mirror image.</summary>
    public const float SideLineX = 850;
    public const float SideCentreY = 50;

    /// <summary>The whole width of the screen below the side regions.</summary>
    public static Rect PianoBottomArea => Rect.Between(new(-1100, -640), new(1100, -311));

    /// <summary>The track between the side regions.</summary>
    public static Rect PianoTrackArea => Rect.Between(new(-689, -311), new(689, 400));

    public static Rect RightSideArea => Rect.Between(new(690, -310), new(1100, 430));

    public static Rect PauseArea => Rect.Between(new(-90, 430), new(90, 640));

    /// <summary>The middle of a lane, on its line.</summary>
    public static Vector2 LaneCentre(EMapPlayRegionSide side, int lane) => side switch
    {
        EMapPlayRegionSide.CENTER => new(NoteTrack.Piano.OffsetOf(lane + 0.5f), PianoLineY),
        _ => new(side == EMapPlayRegionSide.LEFT ? -SideLineX : SideLineX, SideCentreY + NoteTrack.Side.OffsetOf(lane + 0.5f)),
    };
}
