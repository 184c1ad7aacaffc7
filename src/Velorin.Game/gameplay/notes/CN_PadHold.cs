namespace Velorin.Game.Gameplay;

/// <summary>A hold on a pad. Unlike the piano's, it still takes touches while it fades.</summary>
public sealed class CN_PadHold : HoldNote
{
    public override bool m_noteDetection => !_slowMiss;

    protected override NoteTrack Track => NoteTrack.Side;

    protected override bool MissesHeadFirst => true;

    protected override float ApproachAlpha => 0.2f + 0.8f * Nearness;

    protected override float AlphaAt(double headAhead) =>
        !_hit && headAhead < -CMapPlayer.MISS_TIME / 2 ? MathX.Clamp01((float)headAhead + 1) : ApproachAlpha;
}
