/*
 * Builds a clockwork scene whose wheels, hands and waves are driven by a single clip, Film, so
 * that they step together like frames of stop motion. Build collects the drives in that clip,
 * wraps it in one stepped player, and gives this player both to the component that changes its
 * frame rate and to the one that controls the clip. Moons and bubbles are kept out of the film and
 * do not share its stutter.
 */
using static Velorin.Game.Backgrounds.Scenery;

namespace Velorin.Game.Backgrounds;

/// <summary>A great clock among paper waves, in stop motion: its wheels tick on the beat.</summary>
internal static class TidalClock
{
    private const float Middle = 50;

    public static void Build(Node root, TemplateContent content)
    {
        var scene = new Scenery(root, "bg-clock");
        scene.Backdrop("sky");
        AddMoons(scene);
        var film = new AnimationClip("Film");
        AddWheels(scene, film, root, ("cog", -500, -130, 1.9f), ("wheel", -770, 80, 1.55f), ("cog", -660, 315, 1.1f));
        AddWheels(scene, film, root, ("wheel", 450, 290, 1.5f), ("cog", 700, 100, 1.7f), ("wheel", 560, -130, 1.05f));

        var clock = scene.Put("dial", 0, Middle, 0.95f);
        AddWheels(scene, film, clock, ("wheel", -84, -66, 1.15f), ("cog", 88, 62, 1), ("wheel", -50, 135, 0.62f));
        var (longHand, shortHand) = (scene.Put("long-hand", parent: clock), scene.Put("short-hand", parent: clock));
        var shine = root.Add(new CMtl_add_to_color { rend = scene.TintedLight("ring", 0, Middle, new(790), Color.Hex(0xE0B060)) });
        // A tick turns the long hand by 7.5 degrees, 48 to a full turn, and the short hand by 30,
        // 12 to a turn, but the short hand's ticks are sixteen times rarer. Rocking the dial
        // carries along the hands and the inner wheels, which are its children.
        film.Drive(bar =>
        {
            (longHand.Angle, shortHand.Angle) = (-Ticks(bar * 4) * 7.5f - 50, -Ticks(bar / 4) * 30 + 60);
            clock.Angle = Wave(bar / 4) * 3;
            shine.color = new(0.5f, 0.5f, 0.5f, 0.04f + 0.2f * Pulse(bar));
        });
        AddWaves(scene, film, y: -290, scale: 0.62f, count: 7, phase: 0);
        AddWaves(scene, film, y: -400, scale: 1, count: 5, phase: 0.5f);
        scene.Weather(0, -420, Bubbles());

        // The film stutters while the clock is being wound, and again at slack tide.
        var player = scene.Stepped("Film", 24, bar => film.Sample(bar));
        // The events are timed in seconds, so bars are converted first. At half a bar a second a
        // bar lasts 2 seconds, and the second event starts at 56 and lasts 16.
        float barLength = 1 / BarSync.BarsPerSecond;
        root.Add(new K7ControlAnimationFrameRate
        {
            steppedAnimationPlayScript = player,
            defaultFrameRate = 24,
            events = [new(0, 4 * barLength, 8), new(28 * barLength, 8 * barLength, 12)],
        });
        root.Add(new BGA_SteppedClipController { CMP_BGAnim = scene.Driver, animationPlayScript = player, camBlurScript = scene.Blur() });
    }

    /// <summary>A train of wheels, each turning against the one before and as much faster as it is smaller.</summary>
    private static void AddWheels(Scenery scene, AnimationClip film, Node parent, params (string Art, float X, float Y, float Scale)[] train)
    {
        foreach (var (index, (art, x, y, scale)) in train.Index())
        {
            var wheel = scene.Put(art, x, y, scale, parent);
            wheel.Opacity = 0.8f;
            // Dividing by the scale gives equal rim speed to wheels of equal art: at scale 1.9 a
            // tick turns about 6.3 degrees, at 1.1 about 10.9. The direction comes from the index,
            // so inserting a wheel reverses those after it.
            film.Drive(bar => wheel.Angle = Ticks(bar * 4) * (index % 2 == 0 ? 12 : -12) / scale);
        }
    }

    private static void AddWaves(Scenery scene, AnimationClip film, float y, float scale, int count, float phase)
    {
        for (int i = 0; i < count; i++)
        {
            // Spreads the crests evenly from -950 to 950: five of them stand at -950, -475, 0, 475
            // and 950. The count must be at least 2, because the spacing divides by count - 1.
            var (x, lag) = ((i - (count - 1) / 2f) * 1900 / (count - 1), phase + i * 0.17f);
            var crest = scene.Put("crest", scale: scale);
            crest.Require<SpriteRenderer>().FlipX = x > 0;
            film.Drive(bar => crest.XY = new Vector2(x, y + Math.Abs(x) * 0.08f) + Around(bar / 2 + lag) * new Vector2(36, 18) * scale);
        }
    }

    private static void AddMoons(Scenery scene)
    {
        var orbit = EndlessClip("Moons");
        for (int i = 0; i < 8; i++)
        {
            var (moon, phase) = (scene.Put("moon"), i / 8f);
            // This clip is driven by seconds, not bars: the eight moons, an eighth of a turn
            // apart, take 90 seconds for a round whatever the tempo.
            orbit.Drive(seconds => moon.XY = new Vector2(0, Middle) + Around(phase - seconds / 90) * 700);
        }

        scene.Root.Add(new K7_Animation_Pause { CMP_BGAnim = scene.Driver, targetAnimation = scene.Player(orbit) });
    }

    private static ParticleSystem Bubbles() => new()
    {
        Sprite = Shape("bubble"),
        StartColor = Color.Hex(0x80E0D0, 0.35f),
        OtherColor = Color.Hex(0xFFD878, 0.35f),
        Rate = 7,
        Prewarm = true,
        Shape = EmitterShape.Box(1920),
        Direction = (80, 100),
        Speed = (50, 130),
        Lifetime = (4, 7),
        Size = (10, 32),
        AlphaOverLife = ParticleSystem.FadeInAndOut,
    };
}
