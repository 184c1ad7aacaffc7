using static Velorin.Game.Events.K7_RandomPrizeAfterEventPlayController;

namespace Velorin.Game.Events;

/// <summary>
/// The result screen's side of the prize pick: freezes and blurs the camera behind, spawns the pick with the prizes that the
/// event service has already decided, and relays what happens in it. Times are in seconds.
/// </summary>
public sealed class K7_RandomPrizeAfterEventPlayMasterManager : Component
{
    public Camera? cameraToBlur;
    public PrizeMode prizeMode;
    public PrizeInfo clickedPrize = new();
    public PrizeInfo discardedPrizeA = new();
    public PrizeInfo discardedPrizeB = new();
    public Template? randomPrizePrefab;
    public Action? ActionOnPrizeShowed;
    public Action? ActionOnAnyPrizeButtonClicked;
    public Action? ActionBeforeFinalDestroy;
    public Color goldenPrizeDarkenColor = new(0.25f, 0.25f, 0.25f, 1);
    public float golddenPrizeDarkenFadeOutTime = 0.6f;
    public Node? spawnedRandomPrizePrefab;
    public K7CameraPauseCacheBlur? camBlurScript;
    public K7_RandomPrizeAfterEventPlayController? randomPrizeController;

    public void StartNow() => Run(Opening());

    public void FadeOutNow() => camBlurScript?.CallStartRestore();

    public void resetCamera()
    {
        camBlurScript?.Destroy();
        camBlurScript = null;
    }

    private Steps Opening()
    {
        // Without its template the result screen would wait for its award for ever.
        if (randomPrizePrefab is null)
        {
            Log.Error($"{Node}: the prize pick has no {nameof(randomPrizePrefab)}.");
            ActionBeforeFinalDestroy?.Invoke();
            yield break;
        }

        if (cameraToBlur is not null)
        {
            camBlurScript = AddBlur(cameraToBlur);
        }

        spawnedRandomPrizePrefab = randomPrizePrefab.Instantiate();
        yield return Wait.EndOfFrame;

        var pick = randomPrizeController = spawnedRandomPrizePrefab.Require<K7_RandomPrizeAfterEventPlayController>();
        pick.SetPrizeMode(prizeMode);
        pick.SetPrizeInfos(clickedPrize, discardedPrizeA, discardedPrizeB);
        pick.StartNow(cameraToBlur?.Depth ?? 0);
        pick.onAllFinished += resetCamera;
        pick.onConfirmQuit += FadeOutNow;
        pick.actionOnAnyPrizeButtonClick += () =>
        {
            ActionOnAnyPrizeButtonClicked?.Invoke();
            if (clickedPrize.prizeGlowColor == PrizeGlowColor.Gold && camBlurScript is not null)
            {
                Run(Darken(camBlurScript));
            }
        };
        pick.actionOnPrizeShow += () => ActionOnPrizeShowed?.Invoke();
        var finish = ActionBeforeFinalDestroy;
        pick.onAllFinished += () => finish?.Invoke();
    }

    /// <summary>The freeze that both reward overlays lay over the result screen.</summary>
    internal static K7CameraPauseCacheBlur AddBlur(Camera camera)
    {
        var blur = camera.Node.Add(new K7CameraPauseCacheBlur
        {
            totalBlurFrameNum = 60,
            memoryMBAllocateToCache = 0.025f,
            targetAspect = 16f / 9 * (16f / 9) / (Screen.Width / (float)Screen.Height),
            correctToTargetAspect = true,
            shouldLogDebugMessage = false,
            fadeOutDuration = 0.66f,
        });
        blur.CallStartBlurNow();
        return blur;
    }

    // A gold prize drops the picture behind to dark grey at the tap, and lets it brighten again.
    private Steps Darken(K7CameraPauseCacheBlur blur)
    {
        var tint = blur.finalPauseColorTint;
        for (float elapsed = 0; elapsed < golddenPrizeDarkenFadeOutTime && blur.IsAlive(); elapsed += Clock.Delta)
        {
            blur.finalPauseColorTint = Color.Lerp(goldenPrizeDarkenColor, tint, elapsed / golddenPrizeDarkenFadeOutTime);
            yield return Wait.NextFrame;
        }

        if (blur.IsAlive())
        {
            blur.finalPauseColorTint = tint;
        }
    }
}
