/*
 * Reports a missed end before a missed head, and after a miss dims along the exit path.
 */
namespace Velorin.Game.Gameplay;

/// <summary>A hold on the piano.</summary>
public sealed class CN_PianoHold : HoldNote
{
    protected override NoteTrack Track => NoteTrack.Piano;

    protected override bool MissesHeadFirst => false;

    protected override float AlphaAt(double headAhead) => _fadeOut ? 1 - _noteMovementFront.exitT : 1;
}
