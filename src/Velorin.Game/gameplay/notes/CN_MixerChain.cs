namespace Velorin.Game.Gameplay;

/// <summary>A link of a chain on a mixer.</summary>
public sealed class CN_MixerChain : ChainNote
{
    protected override NoteTrack Track => NoteTrack.Side;

    protected override float ApproachAlpha => Nearness;

    protected override float AlphaAt(double ahead) => _slowMiss ? MathX.Clamp01((float)ahead + 1) : ApproachAlpha;
}
