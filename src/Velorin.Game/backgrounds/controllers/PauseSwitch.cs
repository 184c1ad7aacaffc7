namespace Velorin.Game.Backgrounds;

/// <summary>A background script that only switches things on with the song and off with a pause.</summary>
public abstract class PauseSwitch : Component
{
    public required CMP_BGAnim CMP_BGAnim;

    protected override void OnFirstRun()
    {
        CMP_BGAnim.onPause += () => SetPlaying(false);
        CMP_BGAnim.onPlay += () => SetPlaying(true);
    }

    protected abstract void SetPlaying(bool isPlaying);
}
