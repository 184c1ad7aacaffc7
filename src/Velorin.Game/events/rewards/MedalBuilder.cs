using static Velorin.Game.Events.K7WaveTestMedalPrefabAnimation;

namespace Velorin.Game.Events;

/// <summary>The wave-test medal: the four medals, their flare, light and band, drawn by a camera of its own above the frozen result.</summary>
public static class MedalBuilder
{
    // Class 1 to 12 run once round the colour wheel, from the accent's green to the violet of the highest classes.
    private static readonly Color[] CrystalColors = [.. Enumerable.Range(0, K7WaveTestMedalPrefabController.MaxClassLevel)
        .Select(i => Color.Hsv((0.45f + i / 12f) % 1, 0.55f, 1))];

    public static Template Template { get; } = new("WaveTestMedal", Build);

    /// <summary>The controller that the result screen starts, ready but for its camera and medal.</summary>
    public static K7WaveTestMedalPrefabController AddTo(Node parent) =>
        parent.Child("MedalControl").Add(new K7WaveTestMedalPrefabController { waveTestMedalPrefab = Template });

    private static void Build(Node root)
    {
        root.Layer = Layers.Front;
        var camera = root.ScreenCamera(layer: Layers.Front);
        camera.Clear = ClearMode.Depth;

        // Made in the middle of a frame, the medal would draw itself whole before its opening; the opening switches it on.
        camera.Enabled = false;

        var band = root.Sprite("Band", "rewards/band", 0, 0, Theme.ScreenSize.X, 1);
        band.Node.LocalScale = new(1, 0, 1);

        var backLight = Additive(root, "BackLight", "rewards/rays", 1100, Color.White);
        var medals = root.Child("Medals", 0, 30);
        var (sub, subAnimator) = Medal(medals, "Sub", "rewards/medal-sub");
        var (normal, normalAnimator) = Medal(medals, "Normal", "rewards/medal-normal");
        var (high, highAnimator) = Medal(medals, "High", "rewards/medal-high");
        var (prime, primeAnimator) = Medal(medals, "Prime", "rewards/medal-prime");

        // Each medal has its ring, so that the ring fades with the medal when the player confirms; one clip turns them all,
        // and only the shown medal's can be seen.
        var circles = new[] { sub, normal, high, prime }.Select(medal => medal.Find("Circle")!).ToList();
        var circleAnimator = medals.Add<Animator>();
        circleAnimator.Add(circles.Aggregate(new AnimationClip("Idle"), (clip, circle) => clip.Opacity(circle, (0, 0))));
        circleAnimator.Add(circles.Aggregate(new AnimationClip(Scene), (clip, circle) => clip
            .Opacity(circle, (0, 0), (0.4f, 1))
            .Scale(circle, (0, 0.3f), (0.7f, 1, Ease.OutCubic))
            .Angle(circle, (0, -40), (8, 80))));
        var flare = Additive(root, "Flare", "rewards/flare", 1500, Color.White);
        flare.Node.Y = 60;

        var words = root.Caption("Congratulation", "_wave_test_medal", 0, -300, 64, Theme.Gold);
        (words.Glow, words.Tracking) = (Theme.Amber.WithAlpha(0.7f), 0.14f);

        var click = root.Child("ClickArea");
        click.Order = 60;
        var collider = click.Add(new Collider { Size = Theme.ScreenSize });

        root.Add(new K7WaveTestMedalPrefabAnimation
        {
            backUVAnimationEffectRenderer = backLight,
            flareRenderer = flare,
            blackBGStrip = band,
            congratulationRenderer = words,
            BGCircleUVEffectPlane = circleAnimator,
            clickActionTrigger = click.Add<K7WaveTestMedalPrefabFullScreenClickBlockEvent>(),
            clickExitCollider = collider,
            medalCamera = camera,
            subMedal = sub,
            normalMedal = normal,
            highMedal = high,
            primeMedal = prime,
            subMedalAnimator = subAnimator,
            normalMedalAnimator = normalAnimator,
            highMedalAnimator = highAnimator,
            primeMedalAnimator = primeAnimator,
            crystalColorListByClass = CrystalColors,
        });
    }

    private static (Node Medal, Animator Animator) Medal(Node parent, string name, string art)
    {
        var medal = parent.Child(name);
        medal.Active = false;

        // Centred on the screen, as the light behind it is, and out of sight until the ring's clip brings it in.
        var circle = Additive(medal, "Circle", "rewards/circle", 860, Theme.Accent.WithAlpha(0.7f)).Node;
        (circle.XY, circle.Opacity) = (new(0, -parent.Y), 0);
        var body = medal.Child("Body");
        body.Sprite("Face", art, 0, 0, 500, 548);
        body.Sprite("Crystal", "rewards/medal-crystal", 0, 12, 180, 198);
        var number = body.Text("Text", "1", 0, 6, 100, Theme.Night);
        number.Outline = Color.White.WithAlpha(0.6f);

        // The medal drops in large and settles with a shake, then breathes while it is shown.
        var animator = medal.Add<Animator>();
        animator.Add(new AnimationClip("Idle"));
        animator.Add(new AnimationClip(Scene)
            .Event(0, () => Ui.Play("medal"))
            .Opacity(body, (0, 0), (0.2f, 1))
            .Scale(body, (0, 2.4f), (0.45f, 0.94f, Ease.InCubic), (0.6f, 1.04f, Ease.OutQuad), (0.75f, 1, Ease.InOutQuad))
            .Angle(body, (0, -12), (0.45f, 3, Ease.InCubic), (0.75f, 0, Ease.OutQuad))
            .Y(body, (0.75f, 0), (2.5f, 12, Ease.InOutQuad), (4.25f, 0, Ease.InOutQuad)));
        return (medal, animator);
    }

    private static SpriteRenderer Additive(Node parent, string name, string art, float size, Color color)
    {
        var sprite = parent.Sprite(name, art, 0, 0, color);
        (sprite.Additive, sprite.Size) = (true, sprite.Sprite!.Size * (size / sprite.Sprite.Size.X));
        return sprite;
    }
}
