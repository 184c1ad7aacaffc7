namespace Velorin.Game.Gameplay;

/// <summary>A link of a chain on the piano.</summary>
public sealed class CN_PianoChain : ChainNote
{
    protected override NoteTrack Track => NoteTrack.Piano;
}
