namespace Velorin.Game.Events;

/// <summary>
/// The prize pick itself: face-down cards on a stage, of which the first one tapped turns out to hold the won prize, while the
/// others show what was not won. The middle card always carries the won prize; a tap on a side card swaps the two at once and
/// then glides the prize back to the centre. A tap anywhere, once allowed, closes the pick. Times are in seconds.
/// </summary>
public sealed partial class K7_RandomPrizeAfterEventPlayController : Component
{
    public const string FadeIn = "FadeIn";
    public const string AfterClick = "AfterClick";
    public const string AfterConfirm = "AfterConfirm";

    // Taps that arrive while the cards are still coming in are not picks.
    private const float TapDelay = 0.7f;

    public required Camera randomPriceCamera;
    public required Animator platformAnimator;
    public required Animator playerClicked;
    public required Animator playerNotClicked01;
    public required Animator playerNotClicked02;
    public required K7_RandomPrizeClickableCollider leftClickScript;
    public required K7_RandomPrizeClickableCollider middleClickScript;
    public required K7_RandomPrizeClickableCollider rightClickScript;
    public required Node leftHolder;
    public required Node midHolder;
    public required Node rightHolder;
    public required SpriteRenderer selectedPrize;
    public required SpriteRenderer discardedPrizeA;
    public required SpriteRenderer discardedPrizeB;
    public required IReadOnlyList<Renderer> ringEffectsToFadeOut;

    /// <summary>Alpha a second.</summary>
    public float fadeOutSpeed = 1;
    public Curve moveClickedToCenterCurve = Curve.Of(Ease.InOutCubic);
    public float totalMoveTime = 1;
    public float discardedPrizeFadeOutTime = 0.66f;
    public required K7_RandomPrizeClickableCollider fullScreenConfirmArea;
    public required Renderer selectedEpicLight;
    public required Renderer selectNormalLight;
    public Template? prizeShowParticle;
    public Template? prizeClickEffectPrefab;
    public required SpriteRenderer whiteOverSpriteRenderer;
    public bool isEpic;
    public Vector3 leftPos;
    public Vector3 midPos;
    public Vector3 rightPos;

    private bool _confirmed;

    public enum PrizeMode
    {
        ThreeChooseOne = 0,
        OneAndOnlyOne = 1,
    }

    public enum PrizeGlowColor
    {
        Cyan = 0,
        Gold = 1,
    }

    public event Action? actionOnAnyPrizeButtonClick;

    public event Action? actionOnPrizeShow;

    public event Action? onAllFinished;

    /// <summary>Called by the closing clip of the template, just before the overlay is removed.</summary>
    public void ReportAllFinished() => onAllFinished?.Invoke();

    public event Action? onConfirmQuit;

    private Animator[] Animators => [platformAnimator, playerClicked, playerNotClicked01, playerNotClicked02];

    private K7_RandomPrizeClickableCollider[] TapTargets => [leftClickScript, middleClickScript, rightClickScript];

    public void SetPrizeMode(PrizeMode mode) => leftHolder.Active = rightHolder.Active = mode == PrizeMode.ThreeChooseOne;

    public void SetPrizeInfos(PrizeInfo won, PrizeInfo otherA, PrizeInfo otherB)
    {
        (selectedPrize.Sprite, discardedPrizeA.Sprite, discardedPrizeB.Sprite) = (won.prizeSprite, otherA.prizeSprite, otherB.prizeSprite);
        isEpic = won.prizeGlowColor == PrizeGlowColor.Gold;
        selectedEpicLight.Node.Active = isEpic;
        selectNormalLight.Node.Active = !isEpic;
        whiteOverSpriteRenderer.Enabled = isEpic;
    }

    /// <summary>Shows the pick one camera above <paramref name="depth"/>, once its first frames have settled.</summary>
    public void StartNow(float depth) => Run(Opening(depth));

    protected override void OnWake()
    {
        selectedEpicLight.Alpha = selectNormalLight.Alpha = 0;
        fullScreenConfirmArea.collider.Enabled = false;
        After(Wait.Seconds(TapDelay), () =>
        {
            leftClickScript.onClick += OnAnyCard;
            leftClickScript.onClick += OnLeftCard;
            middleClickScript.onClick += OnAnyCard;
            middleClickScript.onClick += OnMiddleCard;
            rightClickScript.onClick += OnAnyCard;
            rightClickScript.onClick += OnRightCard;
        });
    }

    private Steps Opening(float depth)
    {
        randomPriceCamera.Depth = depth + 1;
        randomPriceCamera.Enabled = false;
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        foreach (var animator in Animators)
        {
            animator.Play(FadeIn);
        }

        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        randomPriceCamera.Enabled = true;
    }

    /// <summary>The picture of a prize and the colour of its light.</summary>
    public sealed class PrizeInfo
    {
        public Sprite? prizeSprite;
        public PrizeGlowColor prizeGlowColor;
    }
}
