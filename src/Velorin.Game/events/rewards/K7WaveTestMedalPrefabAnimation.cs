/*
 * Plays a medal's entrance and exit as coroutines that share a few alpha fields. StartNow keeps
 * the medal type and class and runs Stages, which shows the medal, starts the band, the timed
 * fades, the flicker and the turning light, and opens the tap collider a second later. The flare
 * and wind fades only write alphas, which Tint multiplies into the renderer colours on each
 * update. A tap leads to confirmAndFadeOut and on to FadeAway, which raises onAllFinished and
 * destroys the node. OnWake has to run before StartNow, since it hides the band and keeps the
 * colours that the exit scales.
 */
using System.Globalization;
using static Velorin.Game.Events.K7WaveTestMedalPrefabController;

namespace Velorin.Game.Events;

/// <summary>
/// The staged entrance of a wave-test medal: the medal of the won level with its class number, a flickering flare, a turning
/// light behind it and a black band that opens across the screen; a tap, once allowed, fades it all away. Times are in seconds.
/// </summary>
public sealed class K7WaveTestMedalPrefabAnimation : Component
{
    public const string Scene = "Scene";

    public float flareFlickMin = 0.5f;
    public float flareFlickMax = 1;
    public float waitTime_fadeOutFlare = 2;
    public float FlareFadeOutTime = 2;
    public float waitTime_fadeOutBackWindUVEffect = 0.75f;
    public float backWindUVEffect_FadeOutTime = 3.25f;
    public required Renderer backUVAnimationEffectRenderer;
    public required Renderer flareRenderer;
    public required SpriteRenderer blackBGStrip;
    public required Renderer congratulationRenderer;
    public float blackBGStrip_targetEndScaleY = 350;
    public Curve blackBGStrip_ExpandSpeedCurve = Curve.Of(Ease.OutCubic);
    public float blackBGStrp_ExpandDuration = 0.5f;

    /// <summary>One turn of the light behind the medal's pattern.</summary>
    public float uvCircleMatEffectTimeInSecond = 8;
    public required Animator BGCircleUVEffectPlane;
    public float finalFadeOutInSecond = 0.5f;
    public required K7WaveTestMedalPrefabFullScreenClickBlockEvent clickActionTrigger;
    public required Collider clickExitCollider;
    public required Camera medalCamera;
    public required Node subMedal;
    public required Node normalMedal;
    public required Node highMedal;
    public required Node primeMedal;
    public required Animator subMedalAnimator;
    public required Animator normalMedalAnimator;
    public required Animator highMedalAnimator;
    public required Animator primeMedalAnimator;

    /// <summary>The colour of the medal's crystal for each class number, from class 1 on.</summary>
    public required IReadOnlyList<Color> crystalColorListByClass;
    public MedalType targetMedalType;
    public uint targetClassLevel;
    public Node? targetMedalGO;
    /// <summary>
    /// The flare's brightness has three factors: this random flicker, the timed fade in
    /// flareMainAlpha and the exit fade in flareFadeOutAlpha. They are kept apart so that a flicker
    /// step does not overwrite a fade.
    /// </summary>
    public float flareFlickAlpha = 1;
    public float mainWindEffectAlpha = 1;
    public float fadeOutWindEffectAlpha = 1;
    public float flareMainAlpha = 1;
    public float flareFadeOutAlpha = 1;
    /// <summary>
    /// Set by FadeAway and polled by the timed fade, which then stops and leaves its alpha where it
    /// was.
    /// </summary>
    public bool flareExit;
    public bool windEffectExit;

    private bool _confirmed;
    /// <summary>
    /// Taken in OnWake, so that each step of the exit scales the starting colour and the steps do
    /// not compound.
    /// </summary>
    private Color _bandColor;
    private Color _wordsColor;

    /// <summary>
    /// Raised a second after the last fade step and just before the node is destroyed, so handlers
    /// still find the node alive.
    /// </summary>
    public event Action? onAllFinished;

    /// <summary>
    /// Raised at the tap, before the fade begins, which lets the controller restore the blurred
    /// camera while the medal fades.
    /// </summary>
    public event Action? onUserConfirmQuit;

    public void StartNow(Camera covered, MedalType medalType, uint classLevel)
    {
        (targetMedalType, targetClassLevel) = (medalType, classLevel);
        // One above the covered camera, so that the medal is drawn over it; the medal's camera
        // stays off until Stages has set everything up.
        medalCamera.Depth = covered.Depth + 1;
        medalCamera.Enabled = false;
        clickActionTrigger.OnClick += confirmAndFadeOut;
        Run(Stages());
    }

    /// <summary>The player's tap: once allowed, and only once.</summary>
    public void confirmAndFadeOut()
    {
        // The collider doubles as the permission: Stages opens it after a second, and a call
        // before that ends here.
        if (_confirmed || !clickExitCollider.Enabled)
        {
            return;
        }

        _confirmed = true;
        clickExitCollider.Enabled = false;
        onUserConfirmQuit?.Invoke();
        Run(FadeAway());
    }

    public void SetBlackBGStripScale(float t)
    {
        // The argument is progress from 0 to 1, not a scale: the curve eases it, and the result is
        // stretched to the end height, 350 by default. X and Z keep their values.
        var strip = blackBGStrip.Node;
        strip.LocalScale = strip.LocalScale with { Y = blackBGStrip_ExpandSpeedCurve.Evaluate(t) * blackBGStrip_targetEndScaleY };
    }

    public void FadeOutFlare(float alpha) => flareMainAlpha = alpha;

    public void FadeOutBackWindEffect(float alpha) => fadeOutWindEffectAlpha = alpha;

    protected override void OnWake()
    {
        // Until the medal has been shown for a moment, a tap must not end what has not yet begun.
        clickExitCollider.Enabled = false;
        blackBGStrip.Node.Active = congratulationRenderer.Node.Active = false;
        (_bandColor, _wordsColor) = (blackBGStrip.Color, congratulationRenderer.Color);
        Tint();
    }

    protected override void OnUpdate() => Tint();

    private void Tint()
    {
        // With the timed fade at 0.5, a flicker of 0.8 and no exit yet, the flare is 0.5 * 0.8 * 1
        // = 0.4. The product goes into red, green and blue while alpha stays 1, so the effects dim
        // towards black instead of turning transparent.
        float flare = flareMainAlpha * flareFlickAlpha * flareFadeOutAlpha;
        float wind = mainWindEffectAlpha * fadeOutWindEffectAlpha;
        flareRenderer.Color = new Color(flare, flare, flare, 1);
        backUVAnimationEffectRenderer.Color = new Color(wind, wind, wind, 1);
    }

    private Steps Stages()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        var (medal, animator) = targetMedalType switch
        {
            MedalType.Sub => (subMedal, subMedalAnimator),
            MedalType.Normal => (normalMedal, normalMedalAnimator),
            MedalType.High => (highMedal, highMedalAnimator),
            MedalType.Prime => (primeMedal, primeMedalAnimator),
            _ => ((Node?)null, (Animator?)null),
        };
        // An undefined type gives no medal: the band and the lights still play, and FadeAway then
        // has no medal parts to fade.
        if (medal is not null)
        {
            medal.Active = true;
            animator!.Play(Scene);
            targetMedalGO = medal;
        }

        yield return Wait.EndOfFrame;
        // Has to follow the activation above, since ShowClass looks among live renderers only and
        // would otherwise miss the medal's text and crystal.
        ShowClass();
        BGCircleUVEffectPlane.Play(Scene);
        Run(OpenBand());
        clickExitCollider.Enabled = false;
        After(Wait.Seconds(1), () => clickExitCollider.Enabled = !_confirmed);

        yield return Wait.EndOfFrame;
        medalCamera.Enabled = true;
        flareMainAlpha = 1;
        // By default both fades end together: the flare after 2 + 2 = 4 seconds, the wind after
        // 0.75 + 3.25 = 4.
        Run(Fade(waitTime_fadeOutFlare, FlareFadeOutTime, FadeOutFlareMain, () => flareExit));
        Run(Fade(waitTime_fadeOutBackWindUVEffect, backWindUVEffect_FadeOutTime, alpha => mainWindEffectAlpha = alpha, () => windEffectExit));
        Run(Flicker());
        Run(TurnBackLight());
    }

    private void FadeOutFlareMain(float alpha) => flareMainAlpha = alpha;

    private void ShowClass()
    {
        // Clamped to 1 to 12, then made zero-based for the colour list: class 3 gives index 2 and
        // the text "3", while 0 counts as class 1 and 15 as class 12.
        int index = (int)Math.Clamp(targetClassLevel, 1, MaxClassLevel) - 1;
        var shown = Node.AllBelow<Renderer>().Where(renderer => renderer.Node.IsLive).ToList();
        if (shown.Find(renderer => renderer.Node.Name == "Text") is Label text)
        {
            text.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        }

        // A colour list shorter than the class number leaves the crystal in its own colour.
        if (shown.Find(renderer => renderer.Node.Name == "Crystal") is { } crystal && index < crystalColorListByClass.Count)
        {
            crystal.Color = crystalColorListByClass[index];
        }
    }

    private Steps OpenBand()
    {
        blackBGStrip.Node.Active = congratulationRenderer.Node.Active = true;
        // Progress grows by the share of the duration that the frame took, so the opening lasts
        // half a second by default at any frame rate. The loop stops short of 1, hence the closing
        // call.
        for (float t = 0; t < 1; t += Clock.Delta / blackBGStrp_ExpandDuration)
        {
            SetBlackBGStripScale(t);
            yield return Wait.NextFrame;
        }

        SetBlackBGStripScale(1);
    }

    private Steps TurnBackLight()
    {
        var light = backUVAnimationEffectRenderer.Node;
        for (float t = 0; t < 1; t += Clock.Delta / uvCircleMatEffectTimeInSecond)
        {
            // A quarter of the way, after 2 of the default 8 seconds, the angle is -90.
            light.Angle = -t * 360;
            yield return Wait.NextFrame;
        }

        light.Angle = -360;
    }

    private Steps Flicker()
    {
        // Has no end of its own: it goes on through the exit, where flareFadeOutAlpha brings the
        // product to 0 whatever the flicker is.
        while (true)
        {
            flareFlickAlpha = float.Lerp(flareFlickMin, flareFlickMax, Rng.Value);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Waits for the delay, then lowers a value from 1 to 0 through the setter. It asks before each
    /// write whether to stop, and a stop leaves the last value in place: a flare at 0.4 when the
    /// player taps is dimmed by FadeAway from 0.4, without a jump back to 1.
    /// </summary>
    private static Steps Fade(float delay, float seconds, Action<float> set, Func<bool> stopped)
    {
        yield return Wait.Seconds(delay);
        for (float alpha = 1; alpha > 0; alpha -= Clock.Delta / seconds)
        {
            if (stopped())
            {
                yield break;
            }

            set(alpha);
            yield return Wait.NextFrame;
        }

        if (!stopped())
        {
            set(0);
        }
    }

    private Steps FadeAway()
    {
        var parts = targetMedalGO?.AllBelow<Renderer>().ToList() ?? [];
        (flareExit, windEffectExit) = (true, true);
        for (float a = 1; a > 0; a -= Clock.Delta / finalFadeOutInSecond)
        {
            Fade(a);
            yield return Wait.NextFrame;
        }

        Fade(0);
        yield return Wait.Seconds(1);
        onAllFinished?.Invoke();
        Node.Destroy();

        void Fade(float a)
        {
            parts.ForEach(part => part.Alpha = a);
            // Over their own colours, as a tint over their pictures would.
            blackBGStrip.Color = _bandColor * new Color(a, a, a, a);
            congratulationRenderer.Color = _wordsColor * new Color(a, a, a, a);
            // These two reach the renderers through Tint, on top of whatever the timed fades had
            // left.
            fadeOutWindEffectAlpha = flareFadeOutAlpha = a;
        }
    }
}
