/*
 * Poses a whole coast scene from one looping clip whose time is counted in bars. Each Add method
 * creates its nodes and registers callbacks on that clip, so the clip must be complete before
 * Build samples it and gives it to the animator. The same animator serves as the driver's loop and
 * as the lettering controller's animation.
 */
using static Velorin.Game.Backgrounds.Scenery;

namespace Velorin.Game.Backgrounds;

/// <summary>A train of kites over a coast at nightfall, each carrying one letter of the package's words.</summary>
internal static class KiteLetters
{
    private const float LoopBars = 16;

    public static void Build(Node root, TemplateContent content)
    {
        var scene = new Scenery(root, "bg-coast");
        scene.Backdrop("sky");
        // The loop joins up because the phases used below, such as bar / 4 and bar / LoopBars,
        // move on by a whole number in 16 bars. New motion has to keep to that.
        var wind = new AnimationClip("Wind", loop: true) { Length = LoopBars };
        AddCoast(scene, wind);
        AddFreeKite(scene, wind, "kite-red", new(-560, -20), anchor: new(-660, -305));
        AddFreeKite(scene, wind, "kite-green", new(590, 20), anchor: new(-540, -315));
        AddLetters(scene, wind, content.Value("words", "VELORIN"));
        scene.Weather(-1000, 60, Gusts());
        // Poses everything at the start, as the callbacks hold the only positions of the kites and
        // clouds.
        wind.Sample(0);

        var animator = scene.Driver.m_AnimatorLoop = root.Add<Animator>();
        animator.Add(wind);
        root.Add(new BGA_LetteringController { CMP_BGAnim = scene.Driver, animationPlayScript = animator, camBlurScript = scene.Blur() });
    }

    private static void AddCoast(Scenery scene, AnimationClip wind)
    {
        for (int i = 0; i < 4; i++)
        {
            var (cloud, phase) = (scene.Put("cloud", 0, 400 - i * 110, 1.3f - i * 0.15f), i * 0.37f);
            // A cloud crosses from -1250 to 1250 once a loop and wraps round. The phases of 0.37
            // spread the four out: the last begins at 0.11, or x -975.
            wind.Drive(bar => cloud.X = MathX.Repeat(bar / LoopBars + phase, 1) * 2500 - 1250);
        }

        foreach (var (x, scale) in (ReadOnlySpan<(float, float)>)[(560, 0.8f), (680, 1.1f), (790, 0.9f)])
        {
            var rotor = scene.Put("rotor", 0, 130, parent: scene.Put("mast", x, -318, scale));
            // Using x as the start angle keeps the three rotors out of step. A loop turns them by
            // 1920 degrees, which is a multiple of 120 but not of 360, so the seam is hidden only
            // for art that repeats every 120 degrees.
            wind.Drive(bar => rotor.Angle = x - bar * 120);
        }

        var carp = scene.Put("carp", 250, -120, 0.7f);
        Stretch(scene.Line(Color.Hex(0x505E94), 3), new(250, -95), new(250, -370));
        wind.Drive(bar => (carp.Angle, carp.LocalScale) = (Wave(bar) * 6 - 4, new(0.7f, 0.7f + 0.06f * Wave(bar * 2), 1)));
    }

    private static void AddFreeKite(Scenery scene, AnimationClip wind, string art, Vector2 home, Vector2 anchor)
    {
        var line = scene.Line(Color.Hex(0x8898D0, 0.35f), 1.5f);
        var bows = Enumerable.Range(0, 7).Select(_ => scene.Put("bow")).ToArray();
        var kite = scene.Put(art, scale: 0.75f);
        foreach (var (i, bow) in bows.Index())
        {
            bow.Require<Renderer>().Color = Color.Hex(i % 2 == 0 ? 0x982848 : 0x987828);
        }

        // The tail is where the kite was a moment ago.
        Vector2 Place(float bar) => home + new Vector2(Wave(bar / 4 + home.X) * 110, Wave(bar / 2) * 40);
        wind.Drive(bar =>
        {
            (kite.XY, kite.Angle) = (Place(bar), Wave(bar / 4 + home.X + 0.25f) * -16);
            // The line is drawn after the kite has moved, so its end meets the kite in the same
            // sample.
            Stretch(line, anchor, kite.XY);
            // Bow 0 hangs 125 below where the kite was 0.3 bars ago, and bow 6 hangs 257 below
            // where it was 0.9 bars ago, so the tail trails in a curve.
            for (int i = 0; i < bows.Length; i++)
            {
                (bows[i].XY, bows[i].Angle) = (Place(bar - 0.3f - i * 0.1f) - new Vector2(0, 125 + i * 22), Wave(bar * 2 - i * 0.15f) * 25);
            }
        });
    }

    private static void AddLetters(Scenery scene, AnimationClip wind, string words)
    {
        var train = scene.Root.Child("Letters");
        train.Add<LetteringTextMaterialOrder>();
        train.Add<LetteringTextOutlineMeshFollow>();
        // Letters are numbered before the spaces are dropped, so a space still leaves a gap in the
        // row. An empty text gives no kites.
        foreach (var (i, letter) in words.Index().Where(entry => entry.Item != ' '))
        {
            var kite = scene.Put("letter-kite", parent: train);
            kite.Require<Renderer>().Color = Color.Hsv(0.5f + 0.5f * i / words.Length, 0.65f, 0.55f);
            // The label is a sibling of its kite, not a child, so it doesn't inherit the motion
            // that the clip gives the kite below.
            train.Child("Letter").Add(new Label { Text = letter.ToString(), Size = 66, Color = Color.Hex(0xA8B4D8) });

            // Centres the row: with seven letters x runs from -408 to 408, and the arc in the
            // height below puts the end kites 32 lower than the middle one.
            float x = (i - (words.Length - 1) / 2f) * 136;
            wind.Drive(bar =>
            {
                // Each kite moves a little later than the one before, so the sway and the swelling
                // run along the row. The part x / 60 fans the kites out, by 6.8 degrees at the
                // ends of a seven-letter row.
                float lag = i / 12f;
                kite.XY = new(x + Wave(bar / 4 - lag) * 14, 350 - x * x / 5200 + Wave(bar / 2 - lag) * 24);
                (kite.Angle, kite.Scale) = (Wave(bar / 2 - lag + 0.25f) * -9 - x / 60, 1 + 0.12f * Pulse(bar - i / 16f));
            });
        }
    }

    private static ParticleSystem Gusts() => new()
    {
        Sprite = Shape("dot"),
        StartColor = Color.Hex(0xA8C8FF, 0.22f),
        Rate = 9,
        Prewarm = true,
        Shape = EmitterShape.Box(0, 900),
        Direction = (0, 6),
        Speed = (700, 1200),
        Lifetime = 2.6f,
        Size = 3.5f,
        Streak = 0.2f,
    };
}
