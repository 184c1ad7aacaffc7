/*
 * Holds the mini-game's pause flag and spreads it to the clock, the runner, the companion and
 * their animators. The driver's events only set the flag or pass on a miss; OnUpdate then applies
 * the flag in each frame. The spawners hang their nodes under this singleton's node.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>The root of a side-scroller that plays itself: a pause freezes it, and a miss hurts its runner.</summary>
public sealed class VLR_ZiloBGAMainController : CSingleton<VLR_ZiloBGAMainController>
{
    public bool isPaused;

    private Zilo_BGATimer _clock = null!;
    private Zilo_TAVIKControl tavikScript = null!;
    private Zilo_GLOMETControl glometScript = null!;
    private Animator[] _animators = [];

    public void SetPause(bool paused) => isPaused = paused;

    protected override void OnWake() => _clock = Node.Add<Zilo_BGATimer>();

    protected override void OnFirstRun()
    {
        (tavikScript, glometScript) = (Zilo_TAVIKControl.Instance, Zilo_GLOMETControl.Instance);
        // First throws if either figure has no Animator below its node.
        _animators = [tavikScript.Node.AllBelow<Animator>().First(), glometScript.Node.AllBelow<Animator>().First()];

        var driver = Node.Require<CMP_BGAnim>();
        driver.onPause += BgaScript_onPause;
        driver.onPlay += BgaScript_onPlay;
        driver.onMiss += BgaScript_onMiss;
    }

    protected override void OnUpdate()
    {
        _clock.timeScale = isPaused ? 0 : 1;
        // The figures' controls are switched off whole, while their animators stay enabled and
        // hold their pose at speed 0.
        tavikScript.Enabled = glometScript.Enabled = !isPaused;
        foreach (var animator in _animators)
        {
            animator.Speed = _clock.timeScale;
        }
    }

    private void BgaScript_onPause() => isPaused = true;

    private void BgaScript_onPlay() => isPaused = false;

    private void BgaScript_onMiss(INote note) => tavikScript.TakeDamage();
}
