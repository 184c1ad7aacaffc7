/*
 * Builds a street whose lanterns sway on an endless clip while a second animator reacts to play.
 * AddString hangs each row and adds its swing to the shared sway clip. The mood animator holds a
 * calm, a combo and a miss clip, which change the mist, the lanterns' opacity and the umbrella.
 * The combo reaction receives that animator, and the pause controller receives everything that
 * must stop with the song.
 */
using static Velorin.Game.Backgrounds.Scenery;

namespace Velorin.Game.Backgrounds;

/// <summary>A rainy street under swinging lanterns. A combo sends sky lanterns up, and a miss makes the lights dip.</summary>
internal static class LanternStreet
{
    public static void Build(Node root, TemplateContent content)
    {
        var scene = new Scenery(root, "bg-street");
        scene.Backdrop("houses");
        var mist = root.Add(new VFX_TintA { addQuad = scene.TintedLight("glow", 0, -130, new(900, 620), Color.Hex(0xFF9A55)) });
        // SkyLanterns sets no rate; the combo clip releases them seven at a time. The capacity of
        // 48 holds six full bursts.
        var risers = root.Child("Sky lanterns", 0, -120).Add(SkyLanterns(scene));

        var lanterns = root.Child("Lanterns");
        var sway = EndlessClip("Sway");
        // From here the rows get wider, higher and larger, which makes them seem to hang closer to
        // the viewer.
        AddString(scene, lanterns, sway, count: 5, halfWidth: 200, height: 20, scale: 0.3f);
        AddString(scene, lanterns, sway, count: 6, halfWidth: 310, height: 110, scale: 0.44f);
        AddString(scene, lanterns, sway, count: 6, halfWidth: 470, height: 265, scale: 0.66f);
        AddString(scene, lanterns, sway, count: 6, halfWidth: 760, height: 520, scale: 1.05f);
        var swaying = scene.Player(sway);
        swaying.PlayOnWake = true;

        var walker = scene.Put("walker", -70, -350, 0.8f);
        var umbrella = scene.Put("umbrella", 4, 232, parent: walker);
        var cat = StreetCat.Add(scene, 70, -352);
        AddRain(scene);

        var (calm, flare, dip) = (new Color(0.5f, 0.5f, 0.5f, 0.1f), new Color(0.6f, 0.5f, 0.4f, 0.34f), new Color(0.1f, 0.2f, 0.6f, 0.1f));
        var mood = root.Child("Mood").Add<Animator>();
        // Every mood starts and ends at the same resting values, calm light, full opacity and an
        // umbrella at 8 degrees, and reaches its peak in between. One can therefore follow another
        // without a jump once it has run its 1.4 seconds. A new mood has to keep these end values.
        AnimationClip Mood(string name, Color light, float glow, float tilt) => new AnimationClip(name)
            .Tint(color => mist.addColor = color, (0, calm), (0.12f, light), (1.4f, calm, Ease.Smooth))
            .Opacity(lanterns, (0, 1), (0.08f, glow), (1.4f, 1, Ease.Smooth))
            .Angle(umbrella, (0, 8), (0.25f, tilt, Ease.OutCubic), (1.4f, 8, Ease.Smooth));
        // The peak values equal the resting ones, so this clip holds everything still.
        mood.Add(Mood("calm", calm, 1, 8));
        mood.Add(Mood("combo", flare, 1, -14).Event(0.05f, () => risers.Emit(7)));
        mood.Add(Mood("miss", dip, 0.35f, 30));
        root.Add(new CBGA_ComboReaction { bgacontroller = scene.Driver, animator = mood });
        root.Add(new K7_SkeletalBGAPauseController { CMP_BGAnimScript = scene.Driver, skeletons = [swaying, cat, mood] });
    }

    private static void AddString(Scenery scene, Node parent, AnimationClip sway, int count, float halfWidth, float height, float scale)
    {
        // Turns a place along the string, from 0 to count, into a point on a parabola. The pattern
        // only names the value x, which runs from -1 to 1, and always matches. The ends sit at the
        // full height and the middle sags by 0.17 of the half width, 34 units for a half width of
        // 200.
        Vector2 Knot(float i) => (2 * i / count - 1) is var x ? new(x * halfWidth, height - (1 - x * x) * halfWidth * 0.17f) : default;
        // Two straight pieces per lantern approximate the curve. They meet at every half step, and
        // the lanterns hang at i + 0.5, so each one sits exactly on a joint.
        for (int i = 0; i < count * 2; i++)
        {
            Stretch(scene.Line(Color.Hex(0x05060E), 1 + scale * 2.5f, parent), Knot(i / 2f), Knot((i + 1) / 2f));
        }

        for (int i = 0; i < count; i++)
        {
            var (knot, phase) = (Knot(i + 0.5f), i * 0.13f + scale);
            // With five places only the middle one, 2, gets a lamp; with six, places 0 and 3 do.
            var lantern = scene.Put(i % 3 == count % 3 ? "lamp" : "lantern", knot.X, knot.Y, scale, parent);
            sway.Drive(seconds => lantern.Angle = Wave(seconds / 2.5f + phase) * 7 + Wave(seconds / 7 + phase * 2) * 3);
        }
    }

    private static ParticleSystem SkyLanterns(Scenery scene) => new()
    {
        Sprite = scene.Art("sky-lantern"),
        StartColor = new(0.8f, 0.7f, 0.6f),
        Capacity = 48,
        Shape = EmitterShape.Box(360, 80),
        Direction = (60, 120),
        Speed = (45, 95),
        Lifetime = (6, 9),
        Size = (40, 90),
        Angle = (-10, 10),
        AlphaOverLife = ParticleSystem.FadeInAndOut,
    };

    private static void AddRain(Scenery scene)
    {
        // About 128 drops are alive at once, 150 a second for 0.85 seconds, which stays below the
        // capacity. They fall slightly to the left, so the emitter sits 100 to the right. The
        // slowest end near y -341, level with the ripples.
        scene.Weather(100, 580, new()
        {
            Sprite = Shape("dot"),
            StartColor = Color.Hex(0x9CC0E0, 0.26f),
            Capacity = 160,
            Rate = 150,
            Shape = EmitterShape.Box(2200),
            Direction = 260,
            Speed = (1100, 1500),
            Lifetime = 0.85f,
            Size = (2.5f, 3.5f),
            Streak = 0.045f,
            AlphaOverLife = null,
        });
        // The ripples have a rate of their own and aren't tied to single drops.
        scene.Weather(0, -340, new()
        {
            Sprite = Shape("ripple"),
            StartColor = Color.Hex(0xD8B088, 0.4f),
            Rate = 14,
            Shape = EmitterShape.Box(760, 110),
            Lifetime = 0.8f,
            Size = (36, 70),
            SizeOverLife = Curve.Of(Ease.OutCubic, 0.1f),
        });
    }
}
