/*
 * Builds a machine hall whose motion depends on the bar alone, apart from its particles and the
 * countdown text. AddReactor returns a callback that poses the reactor, while both AddHammer calls
 * add their motion to one shared clip. Build passes the two to the countdown controller, stepped
 * at 30 and 24. Brightness is carried by the z scale of nodes, which converter components turn
 * into alpha.
 */
using static Velorin.Game.Backgrounds.Scenery;

namespace Velorin.Game.Backgrounds;

/// <summary>A reactor that breathes with the bar under a countdown, between two hammers that strike on the beat.</summary>
internal static class Foundry
{
    private const float AnvilTop = -250;

    public static void Build(Node root, TemplateContent content)
    {
        var scene = new Scenery(root, "bg-foundry");
        scene.Backdrop("hall");
        var reactor = AddReactor(scene);
        // This clip is sampled with bars, not seconds, so times in the hammer code are in bars.
        var hammers = new AnimationClip("Hammers");
        AddHammer(scene, hammers, x: -530, beat: 0);
        AddHammer(scene, hammers, x: 530, beat: 1);
        scene.Weather(0, -400, Embers());

        var digits = scene.Put("display", 0, 392).Child("Digits").Add(new Label { Size = 58, Tracking = 0.06f, Color = Color.Hex(0xB85418) });
        // The label gets every character a clock can show up front, as its text changes during
        // play.
        digits.Prepare("0123456789:");
        // One step above the transparent queue draws the digits after the other transparent parts,
        // the display behind them included.
        root.Add(new K7EditRenderQueueOnStart { sets = [new(digits.OwnMaterial, Material.TransparentQueue + 1)] });
        root.Add(new BGA_CountdownController
        {
            CMP_BGAnim = scene.Driver,
            animationPlayScript = scene.Stepped("Reactor", 30, reactor),
            additionalAnim = scene.Stepped("Hammers", 24, bar => hammers.Sample(bar)),
            camBlurScript = scene.Blur(),
            clockScript = root.Add(new VLR_BGACountdownClockTextMesh { textMesh = digits, totalTimeInSeconds = content.Value("seconds", 150f) }),
        });
    }

    private static Action<float> AddReactor(Scenery scene)
    {
        var reactor = scene.Root.Child("Reactor", 0, 20);
        reactor.Scale = 0.84f;
        var heat = scene.TintedLight("glow", 0, 0, new(1150), Color.Hex(0x903008), reactor);
        var rings = scene.Put("rings", parent: reactor);
        scene.Put("core", parent: reactor);
        var flame = scene.Put("flame", 0, -126, parent: reactor);
        var shell = reactor.Child("Shell");
        var plates = Enumerable.Range(0, 6).Select(_ => scene.Put("plate", parent: shell)).ToArray();

        // An empty node that serves as a dial: the callback sets its scale, and the converter
        // copies the z part to the alpha of the glow's tint.
        var heatLevel = reactor.Child("Heat");
        reactor.Add(new K7_ConvertScaleZToShaderFloat
        {
            sets =
            [
                new()
                {
                    meshRenderer = heat,
                    controlBy = heatLevel,
                    shaderPropertyName = SceneryShaders.TintColor,
                    convertTo = K7_ConvertScaleZToShaderFloat.ConvertTo.ColorA_Only,
                    disableRendererIfZeroValue = true,
                },
            ],
        });
        return bar =>
        {
            heatLevel.Scale = 0.2f + 0.3f * Pulse(bar * 4);
            (rings.Angle, shell.Angle) = (bar * 14, 30 - Ticks(bar / 2) * 60);
            flame.LocalScale = new(0.95f + 0.04f * Wave(bar * 5), 0.86f + 0.16f * Pulse(bar * 4) + 0.03f * Wave(bar * 7), 1);
            // A plate's angle of i * 60 degrees equals the i / 6 turn given to Around, so each one
            // is pushed out along its own direction, and they open and close together.
            for (int i = 0; i < plates.Length; i++)
            {
                (plates[i].Angle, plates[i].XY) = (i * 60, Around(0.25f + i / 6f) * 30 * Pulse(bar));
            }
        };
    }

    private static void AddHammer(Scenery scene, AnimationClip strokes, float x, int beat)
    {
        scene.Put("anvil", x, AnvilTop);
        var hammer = scene.Put("hammer", x);
        // The shaft is a child of the hammer and rises and falls with it.
        Stretch(scene.Line(Color.Hex(0x140A0C), 30, hammer), new(0, 510), new(0, 900));
        var flash = scene.Light("glow", x, AnvilTop, new(440, 240), Color.Hex(0xE07020));
        var sparks = flash.Node.Add(Sparks());
        flash.Node.Add(new K7_ConvertScaleZToSpriteAlpha { sets = [new() { spriteRenderer = flash, controlBy = flash.Node }] });

        // Height over one stroke: the hammer rests until 0.1, rises to 250 by 0.75, hangs near 260
        // until 0.85 and drops to the anvil at 1. Both ends are 0, so strokes join without a jump.
        var lift = new Curve((0, 0), (0.1f, 0), (0.75f, 250, Ease.Smooth), (0.85f, 260), (1, 0, Ease.InQuad));
        int lastStroke = 0;
        strokes.Drive(bar =>
        {
            // Each hammer strikes twice a bar, and beat 1 runs half a stroke ahead. Beat 0 lands
            // at bars 0.5 and 1, beat 1 at 0.25 and 0.75, so a blow falls every quarter bar.
            float stroke = bar * 2 + beat / 2f;
            hammer.Y = AnvilTop + lift.Evaluate(stroke % 1);
            // Stroke 0 counts as a blow for the first hammer, so the test on bar keeps the flash
            // dark before the song moves.
            flash.Node.LocalScale = new(1, 1, bar > 0 ? Pulse(stroke) * 0.8f : 0);
            // A burst comes only when the whole stroke number has risen since the last sample. A
            // skip over several strokes gives one burst, and after a jump back lastStroke follows
            // down, so sparks return with the next blow.
            sparks.Emit((int)stroke > lastStroke ? 16 : 0);
            lastStroke = (int)stroke;
        });
    }

    /// <summary>
    /// No rate is set here, as AddHammer emits the bursts. The fastest spark, sent straight up,
    /// climbs about 148 units before gravity turns it.
    /// </summary>
    private static ParticleSystem Sparks() => new()
    {
        Sprite = Shape("dot"),
        Additive = true,
        StartColor = Color.Hex(0xE08830),
        Shape = EmitterShape.Box(110),
        Direction = (5, 175),
        Speed = (250, 620),
        Gravity = new(0, -1300, 0),
        Lifetime = (0.3f, 0.65f),
        Size = 5,
        Streak = 0.035f,
    };

    private static ParticleSystem Embers() => new()
    {
        Sprite = Shape("dot"),
        Additive = true,
        StartColor = Color.Hex(0xC04010),
        OtherColor = Color.Hex(0xC88830),
        Rate = 22,
        Prewarm = true,
        Shape = EmitterShape.Box(1920),
        Direction = (65, 115),
        Speed = (90, 260),
        Lifetime = (2, 4),
        Size = (4, 9),
        Streak = 0.03f,
    };
}
