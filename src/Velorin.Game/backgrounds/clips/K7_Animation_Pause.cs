namespace Velorin.Game.Backgrounds;

/// <summary>Keeps a clip that is timed in seconds at the song's position through pauses.</summary>
public sealed class K7_Animation_Pause : Component
{
    public required CMP_BGAnim CMP_BGAnim;
    public required ClipPlayer targetAnimation;

    public void pauseAnimation() => targetAnimation.Stop();

    public void startAnimation() => targetAnimation.PlayFromSong(BarSync.Now / BarSync.BarsPerSecond);

    protected override void OnFirstRun()
    {
        CMP_BGAnim.onPause += pauseAnimation;
        CMP_BGAnim.onPlay += startAnimation;
    }
}
