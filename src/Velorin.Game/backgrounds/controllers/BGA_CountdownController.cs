namespace Velorin.Game.Backgrounds;

/// <summary>Holds two stepped clips and a countdown behind a blur while the play is paused.</summary>
public sealed class BGA_CountdownController : BGA_SteppedClipController
{
    public required K7PlayAnimationAtFrameRateStepped additionalAnim;
    public required VLR_BGACountdownClockTextMesh clockScript;

    protected override void SetPlaying(bool isPlaying)
    {
        base.SetPlaying(isPlaying);
        clockScript.shouldUpdateTime = isPlaying;
        additionalAnim.SetDisable(!isPlaying);
    }
}
