/*
 * Compares the song's bar with the one kept from the last update, and starts or stops a clip when
 * that step crosses the clip's bar, forwards or backwards. OnUpdate and onPlay both go through
 * updateTime.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Starts two clips, each at its own bar of the song.</summary>
public sealed class CBGA_TwoCues : Component
{
    private const float FragmentBar = 2;
    private const float ThunderBar = 17.9375f;

    public required CMP_BGAnim bga;
    public required ClipPlayer fragment;
    public required ClipPlayer thrunder;

    private float lastBarTime;

    protected override void OnFirstRun()
    {
        bga.onPlay += () =>
        {
            // From zero, a resume at bar 5 counts as a crossing of bar 2, so the fragment clip
            // that the pause stopped starts again.
            lastBarTime = 0;
            updateTime();
        };
        bga.onPause += () =>
        {
            fragment.Stop();
            thrunder.Stop();
        };
    }

    protected override void OnUpdate() => updateTime();

    private void updateTime()
    {
        float now = BarSync.Now;
        Cue(fragment, FragmentBar, now);
        Cue(thrunder, ThunderBar, now);
        lastBarTime = now;
    }

    private void Cue(ClipPlayer clip, float bar, float now)
    {
        if (lastBarTime < bar && now >= bar)
        {
            clip.PlayWrapped();
        }
        else if (lastBarTime >= bar && now < bar)
        {
            clip.Stop();
        }
    }
}
