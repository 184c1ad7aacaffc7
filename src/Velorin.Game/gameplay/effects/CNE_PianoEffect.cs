namespace Velorin.Game.Gameplay;

/// <summary>The flash on the piano's line, a little to one side or the other so that repeated hits can be told apart.</summary>
public sealed class CNE_PianoEffect : HitEffect
{
    protected override void Place(INote note, CMP_NoteRegion region)
    {
        float lanes = note.m_noteAsset.m_width;
        float width = lanes * NoteTrack.Piano.LaneWidth;
        float shift = (float)(Clock.Time % 0.01 * 5000 - 25);
        Node.LocalPosition = note.m_noteMovement.m_endLoc + new Vector3(shift + width / 2, 0, 0);
        Node.LocalScale = new(width / SpriteWidth, 1, 1);
        Burst((int)(lanes * 20), Node.XY, new(width, 0));
    }
}
