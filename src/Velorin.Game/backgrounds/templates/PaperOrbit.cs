/*
 * Builds a perspective scene in depth: a sky group far behind, a flat grid running up to it, and
 * satellites and darts flying between. Build fits the camera so that the plane at z 0 fills a view
 * 1080 units high, then sways it sideways and up and down at a fixed depth. Camera, satellites and
 * darts are placed afresh from the bar, so they keep no state between frames. SkyDistance,
 * SkyScale and Horizon join the sky to the far edge of the plain and have to agree.
 */
using static Velorin.Game.Backgrounds.Scenery;

namespace Velorin.Game.Backgrounds;

/// <summary>Paper satellites and darts over a neon plain at dusk; pillars of light rise behind the mountains with the song.</summary>
internal static class PaperOrbit
{
    private const float EyeDistance = 1500;
    private const float SkyDistance = 2800;
    /// <summary>
    /// Undoes the shrinking by perspective: at 1500 + 2800 = 4300 from the eye things look
    /// 1500/4300 as large, so the art grows by 4300/1500 and 4% more, about 2.98 in all.
    /// </summary>
    private const float SkyScale = 1.04f * (EyeDistance + SkyDistance) / EyeDistance;
    private const float Horizon = -160;
    private const int BarsPerSide = 16;

    /// <summary>
    /// Lines run through the middle of the grid's cells. Dividing by fwidth measures the distance
    /// to them in pixels, so they stay about equally thick near and far. The normal's y serves as
    /// the brightness of the lines, not as a direction.
    /// </summary>
    private static readonly Shader Grid = new("Scenery/Grid", """
        void main()
        {
            vec2 pixels = abs(fract(vUv) - 0.5) / fwidth(vUv);
            float line = max(1.0 - min(pixels.x, pixels.y) / 1.6, 0.0);
            fragColor = vec4(vColor.rgb + vec3(0.36, 0.1, 0.42) * line * vNormal.y, 1.0);
        }
        """);

    public static void Build(Node root, TemplateContent content)
    {
        var scene = new Scenery(root, "bg-dusk");
        var sky = root.Child("Distance", z: SkyDistance);
        (scene.Camera.IsPerspective, scene.Camera.Near, scene.Camera.Far) = (true, 50, 6000);
        // Half the view's height, 540, seen from 1500 away is atan(0.36), about 19.8 degrees, so
        // the whole field is about 39.6.
        scene.Camera.FieldOfView = 2 * MathF.Atan(540 / EyeDistance) / MathX.RadiansPerDegree;

        var eye = scene.Camera.Node;
        eye.Add(new FocusPoint { cameraFocus = sky });
        scene.InBars(bar => eye.LocalPosition = new(Wave(bar / 16) * 260, Wave(bar / 12) * 30, -EyeDistance));
        AddSky(scene, sky);
        AddPlain(root);
        AddSatellite(scene, phase: 0.56f, height: 290, scale: 0.8f);
        AddSatellite(scene, phase: 0.9f, height: 170, scale: 0.55f);
        AddSatellite(scene, phase: 0.22f, height: 560, scale: 0.6f);
        AddDarts(scene);
    }

    private static void AddSky(Scenery scene, Node sky)
    {
        sky.Scale = SkyScale;
        scene.Put("sky", 0, 100, parent: sky).Require<Renderer>().SharedMaterial = Material.OpaqueSprite;
        sky.Add(new CBGA_PulseLight { lightRen = scene.TintedLight("glow", 0, Horizon + 60, new(1100, 620), Color.Hex(0xC04878), sky) });
        scene.Put("sun", 0, Horizon + 56, parent: sky).Opacity = 0.8f;
        foreach (int side in (int[])[-1, 1])
        {
            var row = sky.Child("Pillars", 0, Horizon);
            row.Add(new CBGA_TallBars { bars = [.. Enumerable.Range(0, BarsPerSide).Select(i => Pillar(scene, row, side, i))] });
        }

        scene.Put("peaks", 0, Horizon, parent: sky);

        // All are equally far, and the swaying camera must not shuffle them.
        for (int i = 0; i < sky.Children.Count; i++)
        {
            // Has to come after the last addition to the sky, since only children present now get
            // an order. Starting at -100 also keeps the few pieces of the sky below the plain's
            // -10.
            sky.Children[i].Order = i - 100;
        }
    }

    private static Node Pillar(Scenery scene, Node row, int side, int band)
    {
        var color = Color.Lerp(Color.Hex(0x5048D8, 0.4f), Color.Hex(0xE858A0, 0.5f), (float)band / BarsPerSide);
        var pillar = scene.Light("pillar", side * (930 - band * CBGA_TallBars.BarWidth), 0, new(1, 1.5f), color, row).Node;
        // At zero scale the pillar is unseen until something scales it; its row goes to
        // CBGA_TallBars, listed from the outermost bar inwards.
        pillar.LocalScale = Vector3.Zero;
        return pillar;
    }

    private static void AddPlain(Node root)
    {
        // The horizon is given in the sky's own scaled units, so the plain lies at -160 * 2.98,
        // about -477, to meet it at SkyDistance.
        const float Level = Horizon * SkyScale;
        var (near, far) = (Color.Hex(0x07061A), Color.Hex(0x24103E));
        var (bold, faint) = (Vector3.UnitY * 1.1f, Vector3.UnitY * 0.25f);
        var plain = root.Child("Plain").Add(new MeshRenderer
        {
            SharedMaterial = new(Grid) { Blend = Blend.Opaque, TextureScale = new(28, 14) },
            Order = -10,
            Mesh = Mesh.Quad(1, 1),
        });
        // The corners go near left, far left, far right, near right. Colours and normals must keep
        // that order, or the lines would not dim from 1.1 to 0.25 with distance.
        plain.Mesh!.Positions = [new(-3400, Level, -500), new(-3400, Level, SkyDistance), new(3400, Level, SkyDistance), new(3400, Level, -500)];
        (plain.Mesh.Colors, plain.Mesh.Normals) = ([near, far, far, near], [bold, faint, faint, bold]);
        plain.Node.Add(new K7_MaterialScroll { materialToScroll = plain, offsetSpeed = new(0, BarSync.BarsPerSecond * 4) });
    }

    private static void AddSatellite(Scenery scene, float phase, float height, float scale)
    {
        var orbiter = scene.Root.Child("Satellite");
        orbiter.Add(new BillBoardQuad { lookAtCamera = scene.Camera });
        var body = orbiter.Child("Body");
        body.Scale = scale;
        Node[] wings = [scene.Put("wing", parent: body), scene.Put("wing", parent: body)];
        wings[1].Angle = 180;
        scene.Put("capsule", parent: body);
        scene.InBars(bar =>
        {
            var place = Around(phase + bar / 48);
            // Height and depth share place.Y, which tilts the orbit: at 1 the satellite is at z
            // 2400 and raised by 150, at -1 it is at z 200 and lowered by 150.
            orbiter.LocalPosition = new(place.X * 1150, height + place.Y * 150 + Wave(bar / 4 + phase) * 18, 1300 + place.Y * 1100);
            body.Angle = Wave(bar / 10 + phase) * 24;
            wings[0].LocalScale = wings[1].LocalScale = new(0.9f + 0.1f * Wave(bar / 2 + phase), 1, 1);
        });
    }

    // Each dart faces the place where it will be in a moment.
    private static void AddDarts(Scenery scene)
    {
        var (lit, shaded, keel) = (Color.Hex(0xA888A8), Color.Hex(0x785888), Color.Hex(0x48305E));
        var paper = new Mesh
        {
            Positions = [new(0, 0, 70), new(0, -26, -46), new(0, 0, -40), new(-42, 10, -52), new(42, 10, -52)],
            Colors = [lit, keel, shaded, lit, shaded],
            Indices = [0, 1, 2, 0, 3, 2, 0, 2, 4],
        };
        for (int i = 0; i < 5; i++)
        {
            var (dart, goal) = (scene.Root.Child("Dart"), scene.Root.Child("Goal"));
            // Followers trail by 0.22 bars more each and swing ever wider to alternate sides of
            // the leader: 0, 18, -36, 54, -72.
            var (lag, slot) = (i * 0.22f, new Vector3(0, (i % 2 * 2 - 1) * i * 18, 0));
            dart.Add(new MeshRenderer { Mesh = paper, Sprite = scene.Art("white") });
            dart.Add(new LookAt { lookAtObject = goal });
            // The goal keeps the dart's own slot and is only 0.1 bar ahead, so the heading follows
            // the course and is not skewed by the offset.
            scene.InBars(bar => (dart.LocalPosition, goal.LocalPosition) = (Course(bar - lag) + slot, Course(bar - lag + 0.1f) + slot));
        }

        static Vector3 Course(float bar) => new(Wave(bar / 16) * 1500, 150 + Wave(bar / 8 + 0.2f) * 200, 1200 + Wave(bar / 16 + 0.25f) * 900);
    }
}
