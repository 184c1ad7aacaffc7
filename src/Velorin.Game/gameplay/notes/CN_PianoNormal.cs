namespace Velorin.Game.Gameplay;

/// <summary>A tap on the piano.</summary>
public sealed class CN_PianoNormal : NormalNote
{
    protected override NoteTrack Track => NoteTrack.Piano;
}
