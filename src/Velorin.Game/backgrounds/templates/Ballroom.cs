/*
 * Builds the hall in layers and gives the stage controller what it has to run. AddLights and
 * AddFlower each create their nodes and return a callback that poses them for a given bar, which
 * Build wraps with Stepped at 60 and 24. The lamps are separate: a spectrum component draws them
 * with the Lamp shader under a scaled wall node.
 */
using static Velorin.Game.Backgrounds.Scenery;

namespace Velorin.Game.Backgrounds;

/// <summary>A stage with a wall of spectrum lamps, a mirror-ball flower and sweeping spotlights.</summary>
internal static class Ballroom
{
    /// <summary>
    /// The edge value is 0 on a lamp's border and 1 at its centre, so the multipliers give a soft
    /// rim and full colour from a seventh of the way in across and two sevenths in height. Colour
    /// shifts with world height, from the middle line to 230 units above or below it.
    /// </summary>
    private static readonly Shader Lamp = new("Scenery/Lamp", """
        void main()
        {
            vec2 edge = 1.0 - abs(vUv * 2.0 - 1.0);
            vec3 color = mix(vec3(0.42, 0.1, 0.3), vec3(0.44, 0.27, 0.1), min(abs(vWorld.y) / 230.0, 1.0));
            fragColor = vec4(color * min(edge.x * 7.0, 1.0) * min(edge.y * 3.5, 1.0), 0.0);
        }
        """);

    public static void Build(Node root, TemplateContent content)
    {
        var scene = new Scenery(root, "bg-ballroom");
        scene.Backdrop("room");

        // The lamps lie ten units deep in their own space, which must not put them behind the room.
        var wall = root.Child("Lamps", 0, 8);
        wall.LocalScale = new(200, 212, 0);
        root.Add(new BGA_StageAudioSpectrum { audioSpecturmRoot = wall, audioSpectrumMesh = Mesh.Quad(1, 1), spectrumRenderMat = new(Lamp) });

        var lights = AddLights(scene);
        var flower = AddFlower(scene);
        scene.Put("drape", -960, 540).LocalScale = new(0.85f, 1, 1);
        // The negative x scale mirrors the left drape.
        scene.Put("drape", 960, 540).LocalScale = new(-0.85f, 1, 1);
        scene.Weather(0, 0, Glitter());
        root.Add(new BGA_StageController
        {
            bgAnimScript = scene.Driver,
            fps24AnimScript = scene.Stepped("Flower", 24, flower),
            additional = scene.Stepped("Lights", 60, lights),
            k7BlurCamScript = scene.Blur(),
        });
    }

    private static Action<float> AddLights(Scenery scene)
    {
        // Both tile sets lie in the same place, and their brightness runs half a pulse apart, so
        // the floor alternates between them.
        Node[] tiles = [scene.Put("tiles-1", 0, -310), scene.Put("tiles-2", 0, -310)];
        // The beams hang at x -630, -210, 210 and 630. The test i % 3 == 0 picks the outer two for
        // pink and leaves the inner two gold.
        var beams = Enumerable.Range(0, 4)
            .Select(i => scene.Light("beam", (i - 1.5f) * 420, 560, new(330, 1050), Color.Hex(i % 3 == 0 ? 0xFF5CB8 : 0xFFC060, 0.2f)).Node)
            .ToArray();
        var pool = scene.Root.Add(new CAnim_Glow { addQuad = scene.TintedLight("glow", 0, -330, new(1500, 220), Color.Hex(0xFF5CB8)) });
        return bar =>
        {
            tiles[0].Opacity = 0.25f + 0.6f * Pulse(bar * 2);
            tiles[1].Opacity = 0.25f + 0.6f * Pulse(bar * 2 + 0.5f);
            pool.addColor = new(0.5f, 0.5f, 0.5f, 0.1f + 0.12f * Pulse(bar * 4));
            for (int i = 0; i < beams.Length; i++)
            {
                // Beams 0 and 2 share a phase but swing in opposite directions, and so do 1 and 3,
                // which run 0.2 ahead.
                beams[i].Angle = (Wave(bar / 4 + i % 2 * 0.2f) * 24 + 8) * (i < 2 ? 1 : -1);
            }
        };
    }

    private static Action<float> AddFlower(Scenery scene)
    {
        var flower = scene.Root.Child("Flower", 0, 370);
        flower.Scale = 0.85f;
        // Both fronds use the same art. The second is flipped and later gets the negated angle,
        // which keeps the pair symmetrical.
        Node[] fronds = [scene.Put("frond", 90, -20, parent: flower), scene.Put("frond", -90, -20, parent: flower)];
        fronds[1].Require<SpriteRenderer>().FlipX = true;
        var (back, front) = (scene.Put("petals-back", parent: flower), scene.Put("petals-front", parent: flower));
        var ball = scene.Put("ball-0", parent: flower).Require<SpriteRenderer>();
        var facets = Enumerable.Range(0, 4).Select(i => scene.Art($"ball-{i}")).ToArray();
        // The two petal layers turn against each other at nine degrees a bar and swell half a
        // pulse apart. The ball changes picture sixteen times a bar and so runs through its four
        // facets four times: bar 0.3 gives 4.8, cut to 4, which is facet 0 again. A bar of -1/16
        // or less would give a negative index, so the callback needs a bar that starts from about
        // zero.
        return bar =>
        {
            (back.Angle, front.Angle) = (bar * 9, -bar * 9);
            (back.Scale, front.Scale) = (1 + 0.06f * Pulse(bar * 4 + 0.5f), 1 + 0.07f * Pulse(bar * 4));
            (fronds[0].Angle, fronds[1].Angle) = (Wave(bar) * 6 - 8, 8 - Wave(bar) * 6);
            ball.Sprite = facets[(int)(bar * 16) % facets.Length];
        };
    }

    /// <summary>
    /// Sixteen glints a second that live one to two seconds keep about 24 in view.
    /// </summary>
    private static ParticleSystem Glitter() => new()
    {
        Sprite = Shape("glint"),
        Additive = true,
        StartColor = Color.Hex(0xFFC060, 0.55f),
        OtherColor = Color.Hex(0xFF8AD0, 0.55f),
        Rate = 16,
        Prewarm = true,
        Shape = EmitterShape.Box(1900, 1000),
        Drift = new(70, 0, 0),
        Lifetime = (1, 2),
        Size = (14, 44),
        AlphaOverLife = ParticleSystem.FadeInAndOut,
    };
}
