/*
 * Builds the prize pick as a node tree with its clips, and hands it as a template to the master,
 * which spawns it, sets mode and prizes, and then starts the controller. Build lays out the stage,
 * the cards, the lights and the full-screen layers, and passes them to the controller as its
 * fields. The stage and each card have an animator of their own; these share clip and trigger
 * names, so the controller can drive them alike. The stage's Confirm clip ends the pick, reporting
 * through the controller before it removes the overlay.
 */
using Velorin.Game.Backgrounds;
using Velorin.Game.Backgrounds.BGAMissiles;
using static Velorin.Game.Events.K7_RandomPrizeAfterEventPlayController;

namespace Velorin.Game.Events;

/// <summary>The prize pick: a stage of three face-down cards, drawn by a camera of its own above the frozen result screen.</summary>
public static class PrizePickBuilder
{
    /// <summary>
    /// Sizes and places are in screen units from the centre, y upwards. Cards 300 wide at a spacing
    /// of 440 leave gaps of 140 between them.
    /// </summary>
    private const float CardWidth = 300;
    private const float CardHeight = 406;
    private const float CardSpacing = 440;
    private const float CardY = 10;
    /// <summary>
    /// Must outlast the fades of the Confirm clips, the longest of which is the won card's 0.5
    /// seconds, or the overlay would vanish while still visible.
    /// </summary>
    private const float ClosingSeconds = 1;

    public static Template Template { get; } = new("RandomPrize", Build);

    /// <summary>The master that the result screen starts, ready but for its camera and prizes.</summary>
    public static K7_RandomPrizeAfterEventPlayMasterManager AddTo(Node parent) =>
        parent.Child("PrizePickControl").Add(new K7_RandomPrizeAfterEventPlayMasterManager { randomPrizePrefab = Template });

    private static void Build(Node root)
    {
        root.Layer = Layers.Front;
        var camera = root.ScreenCamera(layer: Layers.Front);
        // Clearing only depth keeps the picture of the cameras below, so the frozen result screen
        // stays visible around the cards.
        camera.Clear = ClearMode.Depth;

        // Made in the middle of a frame, the pick would draw itself whole before its opening; the opening switches it on.
        camera.Enabled = false;

        var stage = root.Sprite("Stage", "rewards/stage", 0, -250).Node;
        var title = root.Caption("Title", "_prize_pick_title", 0, 400, 56, Theme.Text);
        title.Glow = Theme.Accent.WithAlpha(0.6f);
        title.Tracking = 0.12f;
        var hint = root.Caption("Hint", "_prize_pick_hint", 0, -430, 34, Theme.Accent);
        hint.Tracking = 0.1f;

        // The delays stagger the entrance: middle at once, left after 0.16 seconds, right after
        // 0.24. The won card must be the middle one, because the controller's won prize, lights
        // and clicked animator are all taken from it.
        var left = Card(root, "Left", -CardSpacing, 0.16f, Theme.Violet, won: false);
        var middle = Card(root, "Middle", 0, 0, Theme.Accent, won: true);
        var right = Card(root, "Right", CardSpacing, 0.24f, Theme.Violet, won: false);

        // Both lights exist on the won card, but SetPrizeInfos leaves just one active: the epic
        // one for a gold glow, otherwise the normal one.
        var epic = Light(middle.Body, "EpicLight", Theme.Gold);
        var normal = Light(middle.Body, "NormalLight", Theme.Accent);

        // Starts transparent, and its order of 50 puts it over the cards and the effects.
        // SetPrizeInfos enables its renderer only for a gold prize.
        var flash = root.Block("Flash", 0, 0, Theme.ScreenSize.X, Theme.ScreenSize.Y, Color.White with { A = 0 });
        flash.Node.Order = 50;
        // Covers the whole screen at an order above the cards. The controller's OnWake turns its
        // collider off, so it does not take the taps meant for them; the collider must therefore
        // be added before the controller is.
        var confirm = root.Child("ConfirmArea");
        confirm.Order = 60;
        confirm.Add(new Collider { Size = Theme.ScreenSize });

        var platform = stage.Add<Animator>();
        platform.Add(new AnimationClip("Hidden").Opacity(stage, (0, 0)).Opacity(title.Node, (0, 0)).Opacity(hint.Node, (0, 0)));
        platform.Add(new AnimationClip(FadeIn)
            .Event(0, () => Ui.Play("whoosh"))
            .Opacity(stage, (0, 0), (0.4f, 1))
            .Stretch(stage, (0, new Vector2(0.6f, 1)), (0.5f, Vector2.One, Ease.OutCubic))
            .Opacity(title.Node, (0.1f, 0), (0.45f, 1))
            .Y(title.Node, (0.1f, 440), (0.5f, 400, Ease.OutCubic)));
        // The hint is held at zero until 3 seconds, well after the side cards have gone at 2.3, so
        // the invitation to close comes once the reveal is over.
        platform.Add(new AnimationClip("Click")
            .Opacity(title.Node, (0, 1), (0.3f, 0))
            .Opacity(hint.Node, (0, 0), (3.0f, 0), (3.3f, 1)));
        // A second after the confirmation the stage's closing clip reports the end and removes the whole overlay.
        K7_RandomPrizeAfterEventPlayController controller = null!;
        var finish = stage.Add<VLR_EventPrizeClickFinishDestroySelf>();
        platform.Add(new AnimationClip("Confirm")
            .Opacity(stage, (0, 1), (0.4f, 0))
            .Opacity(hint.Node, (0, 1), (0.2f, 0))
            .Event(ClosingSeconds, () =>
            {
                // The lambda captures the variable, not its present null, so assigning the
                // controller further down is enough. Listeners are told first, while the overlay
                // still exists.
                controller.ReportAllFinished();
                finish.DestroyParentGO();
            }));
        Triggers(platform);

        // The side cards are paired in a fixed way: left is the first not-clicked animator and
        // discarded prize A, right is the second and B.
        controller = root.Add(new K7_RandomPrizeAfterEventPlayController
        {
            randomPriceCamera = camera,
            platformAnimator = platform,
            playerClicked = middle.Animator,
            playerNotClicked01 = left.Animator,
            playerNotClicked02 = right.Animator,
            leftClickScript = left.Tap,
            middleClickScript = middle.Tap,
            rightClickScript = right.Tap,
            leftHolder = left.Tap.Node,
            midHolder = middle.Tap.Node,
            rightHolder = right.Tap.Node,
            selectedPrize = middle.Prize,
            discardedPrizeA = left.Prize,
            discardedPrizeB = right.Prize,
            ringEffectsToFadeOut = [left.Ring, middle.Ring, right.Ring],
            fullScreenConfirmArea = confirm.Add<K7_RandomPrizeClickableCollider>(),
            selectedEpicLight = epic,
            selectNormalLight = normal,
            prizeShowParticle = Sparkle,
            prizeClickEffectPrefab = Burst,
            whiteOverSpriteRenderer = flash,
        });
    }

    /// <summary>
    /// Builds one card and returns the parts that the controller needs. Holder and body are
    /// separate nodes: the clips move and scale only the body, so the tap area on the holder keeps
    /// its place and size while they play.
    /// </summary>
    private static (K7_RandomPrizeClickableCollider Tap, Node Body, Animator Animator, SpriteRenderer Prize, Renderer Ring) Card(
        Node root, string name, float x, float delay, Color ringColor, bool won)
    {
        var holder = root.Child(name, x, CardY);

        // The won card glides over the others.
        holder.Order = won ? 2 : 1;
        holder.Add(new Collider { Size = new(CardWidth, CardHeight) });
        var body = holder.Child("Body");
        var ring = body.Sprite("Ring", "rewards/ring", 0, 0, 420, 420, ringColor.WithAlpha(0.8f));
        ring.Additive = true;
        ring.Node.Add(new RotateZ { speed = won ? 40 : -30 });
        body.Glow("Shadow", 0, -8, CardWidth, CardHeight, Theme.Night.WithAlpha(0.8f));
        var back = body.Sprite("Back", "rewards/card-back", 0, 0, CardWidth, CardHeight).Node;
        var face = body.Sprite("Face", "rewards/card-face", 0, 0, CardWidth, CardHeight).Node;
        // The face starts squeezed to no width, so only the back shows until the Click clip turns
        // the card.
        face.LocalScale = new(0, 1, 1);
        var prize = face.Sprite("Prize", "rewards/prize-none", 0, 10, 200, 200);
        prize.Enabled = false;

        // The won card turns first; the others follow, a little dimmer, once the player has seen which one it was.
        float turn = won ? 0 : 0.35f;
        var animator = body.Add<Animator>();
        animator.Add(new AnimationClip("Hidden").Opacity(body, (0, 0)));
        // Repeating the start value at the delay holds the card still until its turn. The right
        // card, with 0.24, waits 160 units below, is opaque at 0.59 and comes to rest at 0.79.
        animator.Add(new AnimationClip(FadeIn)
            .Opacity(body, (0, 0), (delay, 0), (delay + 0.35f, 1))
            .Y(body, (0, -160), (delay, -160), (delay + 0.55f, 0, Ease.OutBack))
            .Scale(body, (0, 0.8f), (delay, 0.8f), (delay + 0.55f, 1, Ease.OutCubic)));
        // The turn is faked by width: the back narrows to nothing, then the face widens from
        // nothing at that same moment. The won card changes sides at 0.14 seconds and is open at
        // 0.34; the others do so at 0.49 and 0.69.
        var click = new AnimationClip("Click")
            .Stretch(back, (turn, Vector2.One), (turn + 0.14f, new Vector2(0, 1), Ease.InQuad))
            .Stretch(face, (turn + 0.14f, new Vector2(0, 1)), (turn + 0.34f, Vector2.One, Ease.OutBack));
        if (won)
        {
            click.Scale(body, (0, 1), (0.12f, 1.1f), (0.4f, 1.05f, Ease.OutCubic));
        }
        else
        {
            // The result screen sounds the tap itself; the other cards turn more quietly after it.
            click.Event(turn, () => Ui.Play("card", 0.6f));

            // The cards not taken step back as their prizes fade, leaving the centre to the won one.
            click.Scale(body, (turn, 1), (turn + 0.4f, 0.9f, Ease.OutCubic), (1.7f, 0.9f), (2.3f, 0.7f, Ease.InCubic))
                .Opacity(body, (turn, 1), (turn + 0.4f, 0.85f), (1.7f, 0.85f), (2.3f, 0, Ease.InQuad))
                .Y(body, (1.7f, 0), (2.3f, -70, Ease.InQuad));
        }

        animator.Add(click);
        // The won card starts from 1.05, the scale at which its Click clip ends, so it does not
        // jump. The others have already faded out, and their empty clip merely gives the shared
        // trigger a target.
        animator.Add(won
            ? new AnimationClip("Confirm").Opacity(body, (0, 1), (0.5f, 0)).Scale(body, (0, 1.05f), (0.5f, 1.2f, Ease.OutCubic))
            : new AnimationClip("Confirm"));
        Triggers(animator);
        return (holder.Add<K7_RandomPrizeClickableCollider>(), body, animator, prize, ring);
    }

    /// <summary>
    /// Maps the controller's two trigger names to clips, so each animator passed here needs both a
    /// Click and a Confirm clip. FadeIn needs no trigger, as the controller plays it by name.
    /// </summary>
    private static void Triggers(Animator animator)
    {
        animator.OnTrigger(AfterClick, "Click");
        animator.OnTrigger(AfterConfirm, "Confirm");
    }

    private static SpriteRenderer Light(Node body, string name, Color color)
    {
        var light = body.Sprite(name, "rewards/light", 0, 0, 760, 760, color);
        light.Additive = true;
        // Moved to first child, ahead of the ring, shadow and card pictures that were added to the
        // body earlier.
        light.Node.SetSiblingIndex(0);
        light.Node.Add(new RotateZ { speed = 12 });
        return light;
    }

    // The gold burst where the finger landed.
    private static Template Burst { get; } = new("PrizeBurst", node => Effect(node, "rewards/burst", 520, 0.6f, (0, 0.3f), (0.6f, 2.4f, Ease.OutCubic)));

    // The gold sparkle over the revealed prize.
    private static Template Sparkle { get; } = new("PrizeSparkle", node =>
    {
        Effect(node, "rewards/sparkle", 320, 1.4f, (0, 0.6f), (1.4f, 1.5f, Ease.OutCubic));
        node.Add<VLR_EventPrizeRandomMatOffset>();
    });

    /// <summary>
    /// Fills a one-shot effect node. The tint fades to transparent over the given seconds, so the
    /// last scale key should fall at that time too, as 0.6 does for the burst and 1.4 for the
    /// sparkle.
    /// </summary>
    private static void Effect(Node node, string art, float size, float seconds, params Key<float>[] scale)
    {
        node.Order = 40;
        var sprite = node.Add(new SpriteRenderer { Sprite = Resources.Sprite(art), Size = new(size), Color = Theme.Gold, Additive = true });
        var animator = node.Add<Animator>();
        // Play moves on to the empty Gone clip when it ends; leaving Play is what brings its exit
        // state into effect.
        animator.Add(new AnimationClip("Play")
            .Scale(node, scale)
            .Tint(color => sprite.Color = color, (0, Theme.Gold), (seconds, Theme.Gold with { A = 0 })))
            .With(new K7AnimatorExitState_DestroyGO())
            .Then("Gone");
        animator.Add(new AnimationClip("Gone"));
    }
}
