namespace Velorin.Game.Gameplay;

/// <summary>What a pad and a mixer share: they are built for the right side and mirrored on the left, and announce their notes.</summary>
/// <param name="_hitRegion">The touch area in the world, as it lies on the right.</param>
/// <param name="entry">Plays the announcement.</param>
public sealed class SideStrip(Rect _hitRegion, ClipPlayer entry)
{
    private const float WarningBars = 1;

    private double lastSpawnTime = -10;

    public Rect _hitRegionInGame { get; private set; }

    public void Place(CMP_NoteRegion region)
    {
        bool isLeft = region.side == EMapPlayRegionSide.LEFT;
        region.Node.LocalScale = new(isLeft ? -1 : 1, 1, 1);
        _hitRegionInGame = isLeft ? _hitRegion with { X = -_hitRegion.Right } : _hitRegion;
    }

    public float? LaneAt(CMP_NoteRegion region, Vector2 world) =>
        _hitRegionInGame.Contains(world) ? NoteTrack.Side.LaneAt(world.Y - region.Node.WorldPosition.Y) : null;

    /// <summary>Plays the entry animation a bar before notes come back after a long gap, and keeps the time of the last spawn.</summary>
    public void Announce(CMP_NoteRegion region, CMapNoteAsset note, double time, bool spawned, bool mayAnnounce = true)
    {
        double horizon = region.spawnNoteTime + WarningBars;
        bool returns = mayAnnounce && note.m_time - time < horizon && time - lastSpawnTime > horizon;
        if (returns)
        {
            entry.Stop();
            entry.Play();
        }

        if (returns || spawned)
        {
            lastSpawnTime = time;
        }
    }
}
