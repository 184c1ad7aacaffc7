/*
 * Builds a cathedral scene in which the rose window and the candles follow the bar through InBars,
 * while the shards, the storm and the moth wait to be cued. Build hands the players of the first
 * two to CBGA_TwoCues and that of the moth to CBGA_LateEntrance. These groups start at opacity 0
 * and only their own clips raise it, so a clip that is not being sampled leaves its group unseen.
 */
using static Velorin.Game.Backgrounds.Scenery;

namespace Velorin.Game.Backgrounds;

/// <summary>A nave before a turning rose window: first its glass takes flight, then a great moth rises, then the storm breaks.</summary>
internal static class MothCathedral
{
    private const float WindowHeight = 90;

    public static void Build(Node root, TemplateContent content)
    {
        var scene = new Scenery(root, "bg-nave");
        scene.Backdrop("hall");
        var rose = scene.Put("rose", 0, WindowHeight, 0.92f);
        var shine = root.Add(new VFX_TintB { addQuad = scene.TintedLight("glow", 0, WindowHeight, new(900), Color.Hex(0x7C6CFF)) });
        scene.InBars(bar => (rose.Angle, shine.addColor) = (bar * 2.5f, new(0.5f, 0.5f, 0.5f, 0.06f + 0.14f * Pulse(bar))));
        root.Add(new CBGA_TwoCues { bga = scene.Driver, thrunder = AddStorm(scene), fragment = AddShards(scene) });
        AddMoth(scene);
        AddCandles(scene);
    }

    private static ClipPlayer AddShards(Scenery scene)
    {
        const int Count = 24;
        string[] colors = ["blue", "ruby", "amber"];
        var swarm = scene.Root.Child("Shards", 0, WindowHeight);
        var flight = new AnimationClip("Shards", loop: true) { Length = 8 };
        for (int i = 0; i < Count; i++)
        {
            var (shard, phase, bearing) = (scene.Put($"shard-{colors[i % 3]}", parent: swarm), (float)i / Count, i * 0.382f);
            flight.Drive(bar =>
            {
                // The phase spreads the shards evenly over the loop: shard 6 has phase 0.25, so at
                // bar 2 of 8 its way is 0.5. The jump from 1 back to 0 does not show, because the
                // opacity below is zero at both ends, rising over the first sixth and falling over
                // the last quarter.
                float way = MathX.Repeat(bar / flight.Length + phase, 1);
                // The square makes a shard gather speed outwards: its radius is 400 at the start,
                // 570 halfway and 1080 at the end, where the height is squeezed to 0.65.
                shard.XY = Around(bearing + way * 0.12f) * (400 + way * way * 680) * new Vector2(1, 1 - way * 0.35f);
                (shard.Angle, shard.Opacity) = (bearing * 360 + way * 300, MathX.Clamp01(way * 6) * MathX.Clamp01((1 - way) * 4));
                shard.LocalScale = new Vector3(Wave(way * 2 + phase), 1, 1) * (0.5f + way);
            });
        }

        return Cued(scene, flight, swarm);
    }

    private static ClipPlayer AddStorm(Scenery scene)
    {
        var storm = scene.Root.Child("Storm");
        var strikes = new AnimationClip("Storm", loop: true) { Length = 4 };
        foreach (var (side, bar) in (ReadOnlySpan<(int, float)>)[(-1, 2), (1, 0.5f)])
        {
            var bolt = scene.Put("bolt", side * 640, 560, 1.1f, storm);
            (bolt.Require<SpriteRenderer>().FlipX, bolt.Require<Renderer>().Additive) = (side > 0, true);
            scene.Light("glow", 0, -300, new(620, 900), Color.Hex(0x4840A0, 0.7f), bolt);
            // The keys span bars 1.99 to 2.5 for one bolt and 0.49 to 1 for the other, so both
            // flashes finish inside the four-bar loop and neither is cut at its seam.
            strikes.Opacity(bolt, (bar - 0.01f, 0), (bar, 0.8f), (bar + 0.08f, 0.3f), (bar + 0.12f, 0.6f), (bar + 0.5f, 0, Ease.OutQuad));
        }

        return Cued(scene, strikes, storm);
    }

    /// <summary>A player whose actors stay hidden until it first plays, and then fade in.</summary>
    private static ClipPlayer Cued(Scenery scene, AnimationClip clip, Node actors)
    {
        var player = scene.Player(clip);
        actors.Opacity = 0;
        // Steps on from the present opacity by frame time instead of reading the bar, so a new
        // loop does not restart the fade.
        clip.Drive(_ => actors.Opacity = MathX.MoveTowards(actors.Opacity, 1, Clock.Delta));
        return player;
    }

    private static void AddMoth(Scenery scene)
    {
        var perch = scene.Root.Child("Moth");
        var halo = scene.TintedLight("glow", 0, 0, new(900, 700), Color.Hex(0x90D8B0), perch);
        Node[] wings = [scene.Put("wing", parent: perch), scene.Put("wing", parent: perch)];
        scene.Put("body", parent: perch);
        var dust = scene.Root.Child("Dust", 0, -40).Add(Dust(scene));
        dust.Node.Active = false;

        var hover = new AnimationClip("Moth", loop: true) { Length = 8 };
        var entrance = scene.Root.Add(new CBGA_LateEntrance { bga = scene.Driver, add = halo, particle = dust, character = scene.Player(hover) });
        perch.Opacity = 0;
        hover.Drive(bar =>
        {
            // Reads the song's position, since the clip repeats every 8 bars but the rise belongs
            // to bars 15 to 16.5. At bar 15.75 the progress is 0.5 and risen is 0.875, which gives
            // a scale of 0.95 and a place 75 below the resting height.
            float risen = Ease.OutCubic.At(MathX.Progress(15, 16.5f, BarSync.Now));
            (perch.Opacity, perch.Scale) = (risen, 0.6f + 0.4f * risen);
            perch.XY = new(Wave(bar / 8) * 40, -20 - 600 * (1 - risen) + Wave(bar + 0.2f) * 14);
            float span = 0.8f + 0.2f * Wave(bar);
            (wings[0].LocalScale, wings[1].LocalScale) = (new(span, 1, 1), new(-span, 1, 1));
            entrance.addColor = new(0.5f, 0.5f, 0.5f, 0.06f + 0.1f * Pulse(bar * 2));
        });
    }

    private static void AddCandles(Scenery scene)
    {
        for (int i = 0; i < 12; i++)
        {
            int rank = i / 2;
            // Candles stand in mirrored pairs, nearer the middle and smaller with rank. The
            // remainder is taken before the subtraction and scatters the heights: candle 5 has
            // rank 2 and side 1, so x is 636, y is -385 - 24 = -409 and the scale is 0.99.
            var candle = scene.Put("candle", (i % 2 * 2 - 1) * (760 - rank * 62), -385 - rank * 37 % 50, 1.15f - rank * 0.08f);
            var (flame, phase) = (scene.Put("flame", 0, 74, parent: candle), i * 0.37f);
            scene.InBars(bar => flame.LocalScale = new(1, 1 + 0.1f * Wave(bar * 3 + phase) + 0.06f * Wave(bar * 7.3f + phase), 1));
        }
    }

    private static ParticleSystem Dust(Scenery scene) => new()
    {
        Sprite = scene.Art("small-moth"),
        StartColor = Color.White.WithAlpha(0.7f),
        Rate = 5,
        Shape = EmitterShape.Ring(260, 380),
        Speed = (70, 170),
        Drift = new(0, 40, 0),
        Lifetime = (3, 5),
        Size = (22, 52),
        Angle = (-40, 40),
        Spin = (-25, 25),
        AlphaOverLife = ParticleSystem.FadeInAndOut,
    };
}
