namespace Velorin.Game.Backgrounds;

/// <summary>Holds the lettering's animator behind a blur while the play is paused.</summary>
public sealed class BGA_LetteringController : PauseSwitch
{
    public required Animator animationPlayScript;
    public required K7CameraPauseCacheBlur camBlurScript;

    protected override void SetPlaying(bool isPlaying)
    {
        camBlurScript.SetBlurCacheEnable(!isPlaying);
        animationPlayScript.Enabled = isPlaying;
    }
}
