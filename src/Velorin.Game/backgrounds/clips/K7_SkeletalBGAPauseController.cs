namespace Velorin.Game.Backgrounds;

/// <summary>Freezes puppets, which are clips or animators over trees of parts, while the play is paused.</summary>
public sealed class K7_SkeletalBGAPauseController : Component
{
    public required CMP_BGAnim CMP_BGAnimScript;
    public required Component[] skeletons;

    public void setShouldUpdate(bool shouldUpdate)
    {
        foreach (var skeleton in skeletons)
        {
            skeleton.Enabled = shouldUpdate;
        }
    }

    protected override void OnFirstRun()
    {
        CMP_BGAnimScript.onPause += () => setShouldUpdate(false);
        CMP_BGAnimScript.onPlay += () => setShouldUpdate(true);
    }
}
