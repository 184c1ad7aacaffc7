namespace Velorin.Game.Backgrounds;

/// <summary>Holds a stepped clip behind a blur while the play is paused.</summary>
public class BGA_SteppedClipController : PauseSwitch
{
    public required K7PlayAnimationAtFrameRateStepped animationPlayScript;
    public required K7CameraPauseCacheBlur camBlurScript;

    protected override void SetPlaying(bool isPlaying)
    {
        camBlurScript.SetBlurCacheEnable(!isPlaying);
        animationPlayScript.SetDisable(!isPlaying);
    }
}
