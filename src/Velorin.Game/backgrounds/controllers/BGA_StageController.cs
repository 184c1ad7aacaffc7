namespace Velorin.Game.Backgrounds;

/// <summary>Runs a stage's stepped clips only while the song plays, and blurs the stage in a pause.</summary>
public sealed class BGA_StageController : Component
{
    public required CMP_BGAnim bgAnimScript;
    public required K7PlayAnimationAtFrameRateStepped fps24AnimScript;
    public required K7PlayAnimationAtFrameRateStepped additional;
    public required K7CameraPauseCacheBlur k7BlurCamScript;

    protected override void OnFirstRun()
    {
        bgAnimScript.onPause += () => SetPlaying(false);
        bgAnimScript.onPlay += () => SetPlaying(true);
        EnablePlayers(false);
    }

    private void SetPlaying(bool isPlaying)
    {
        EnablePlayers(isPlaying);
        k7BlurCamScript.SetBlurCacheEnable(!isPlaying);
    }

    private void EnablePlayers(bool enabled) => fps24AnimScript.Enabled = additional.Enabled = enabled;
}
