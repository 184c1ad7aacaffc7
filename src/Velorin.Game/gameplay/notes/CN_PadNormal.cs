namespace Velorin.Game.Gameplay;

/// <summary>A tap on a pad.</summary>
public sealed class CN_PadNormal : NormalNote
{
    protected override NoteTrack Track => NoteTrack.Side;

    protected override float ApproachAlpha => 0.2f + 0.8f * Nearness;
}
