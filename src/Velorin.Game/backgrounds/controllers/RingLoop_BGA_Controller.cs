/*
 * Finds the camera, ring and post-process scripts below its node on the first run, and then
 * follows the events of CMP_BGAnim. Play and pause enable and disable the camera and ring scripts,
 * while a perfect note may start the closing burst. Fades and bursts share Approach, which runs as
 * a routine and changes one value of the effect.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Fades a loop of turning rings in, halts it in a pause, and flares up at the last note of a flawless play.</summary>
public sealed class RingLoop_BGA_Controller : Component
{
    private const int FlawlessScore = 1_000_000;

    private OrthCamLerp orthCamLerpScript = null!;
    private RotatingCircularMesh[] rotatingCircularMeshScripts = [];
    private K7FoxGeneralPostProcess k7FoxGeneralPostProcessScript = null!;

    private K7FoxGeneralPostProcess Effect => k7FoxGeneralPostProcessScript;

    protected override void OnFirstRun()
    {
        orthCamLerpScript = Node.AllBelow<OrthCamLerp>().First();
        rotatingCircularMeshScripts = [.. Node.AllBelow<RotatingCircularMesh>()];
        k7FoxGeneralPostProcessScript = Node.AllBelow<K7FoxGeneralPostProcess>().First();

        var driver = Node.Require<CMP_BGAnim>();
        driver.onPlay += ResumeNow;
        driver.onPause += PauseNow;
        driver.onPerfect += checkIfAllPerfectAtLastNode;
        Run(fadeInFromBlackToOriginalBrightness());
        Run(fadeInToOriginalVignette());
    }

    /// <summary>Multiplies a value by a factor once a frame until it has passed its goal, and then sets it to that.</summary>
    private static Steps Approach(Func<float> get, Action<float> set, float from, float factor, float goal)
    {
        set(from);
        // The factor gives the direction: above 1 the value must grow to the goal, otherwise
        // shrink to it. From 0.01 by 1.01 to a goal of 1 takes 463 frames, so the duration depends
        // on the frame rate.
        while (factor > 1 ? get() < goal : get() > goal)
        {
            set(get() * factor);
            yield return Wait.NextFrame;
        }

        set(goal);
    }

    private void ResumeNow() => SetMoving(true);

    private void PauseNow() => SetMoving(false);

    private void SetMoving(bool moves)
    {
        orthCamLerpScript.Enabled = moves;
        foreach (var ring in rotatingCircularMeshScripts)
        {
            ring.Enabled = moves;
        }
    }

    private void checkIfAllPerfectAtLastNode(INote note)
    {
        // The note itself is not looked at; the score alone decides.
        if (CMapPlayer.Instance.m_score == FlawlessScore)
        {
            Run(ChromaticAberrationBurst());
            Run(brightnessBurst());
        }
    }

    /// <summary>
    /// The goal is read as an argument, before Approach sets its first value, so it is still the
    /// brightness that the effect began with.
    /// </summary>
    private Steps fadeInFromBlackToOriginalBrightness() => ApproachBrightness(0.01f, 1.01f, Effect.Brightness);

    /// <summary>
    /// A brightness of 1 jumps to 3 and sinks to 0.5 in 716 frames, so the scene stays darker than
    /// before.
    /// </summary>
    private Steps brightnessBurst() => ApproachBrightness(Effect.Brightness * 3, 0.9975f, Effect.Brightness / 2);

    private Steps ApproachBrightness(float from, float factor, float goal) =>
        Approach(() => Effect.Brightness, value => Effect.Brightness = value, from, factor, goal);

    private Steps fadeInToOriginalVignette() =>
        Approach(() => Effect.vignetteIntensity, value => Effect.vignetteIntensity = value, 100, 0.95f, Effect.vignetteIntensity);

    private Steps ChromaticAberrationBurst() => Approach(
        () => Effect.ChromaticAberrationIntensity,
        value => Effect.ChromaticAberrationIntensity = value,
        Effect.ChromaticAberrationIntensity * 50,
        0.95f,
        Effect.ChromaticAberrationIntensity);
}
