namespace Velorin.Game.Gameplay;

/// <summary>The flash on a pad's line. It stands on the note's lower edge.</summary>
public sealed class CNE_PadEffect : HitEffect
{
    protected override void Place(INote note, CMP_NoteRegion region)
    {
        var asset = note.m_noteAsset;
        float height = asset.m_width * NoteTrack.Side.LaneWidth;
        Node.XY = new(PlayField.SideLineX, NoteTrack.Side.OffsetOf(asset.m_position));
        Node.LocalScale = new(1, height / SpriteWidth, 1);
        Burst((int)(asset.m_width * 10), Node.XY + new Vector2(0, height / 2), new(0, height));
    }
}
