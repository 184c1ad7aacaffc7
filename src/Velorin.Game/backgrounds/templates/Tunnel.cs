/*
 * Builds a straight run of tunnel pieces and flies the camera along it in a loop, which seems
 * endless because both ends of the run look the same. Build makes the meshes and the two materials
 * once, places one shared template at every step, adds the gates, and leaves the flight to
 * BGA_SharedTunnelMasterManager. The illusion depends on the loop length, the twist, the camera's
 * far plane and the places of the gates agreeing with one another.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>An endless flight through a ribbed tunnel. A package chooses its number of sides, its twist, its walls and its colours.</summary>
internal static class Tunnel
{
    private const int SegmentsPerLoop = 8;
    private const int SegmentsInSight = 7;
    private const float LoopLength = SegmentsPerLoop * TunnelMeshes.SegmentLength;
    private const float GateSight = 14;

    public static void Build(Node root, TemplateContent content)
    {
        var scene = new Scenery(root, "bg-tunnel");
        int sides = content.Value("sides", 6);
        var meshes = new TunnelMeshes(sides);
        var lights = new Material(TunnelShaders.Lights) { DepthTest = true };
        var walls = Material.Solid(TunnelShaders.Walls);
        (walls.Texture, walls.Color) = (Surface(scene, "plates"), content.Color("paint", 0x1C4468));
        walls.Set(TunnelShaders.RimColor, content.Color("rim", 0x2090B0));
        walls.Set(TunnelShaders.DamageTexture, Surface(scene, "cracks"));

        // Turned by whole sides over a loop, so that its two ends look alike.
        float twist = content.Value("twist", 1) * 360f / sides / SegmentsPerLoop;
        var segment = Segment(meshes, walls, lights, content.Color("halo", 0x186878), content.Color("strips", 0x782888));
        // The seven segments beyond the loop fill the view of a camera that has reached its end,
        // matching the far plane set in AddFlight.
        for (int i = 0; i < SegmentsPerLoop + SegmentsInSight; i++)
        {
            var place = root.Child("Segment", z: i * TunnelMeshes.SegmentLength);
            place.Angle = i * twist;
            place.Add(new BGA_SharedTunnelSpawnObjectOnStart { goToSpawn = segment });
        }

        // No gate is in sight of the loop's start, where the camera's jump would give it away.
        for (float z = GateSight + 1; z < LoopLength - 1; z += TunnelMeshes.SegmentLength)
        {
            AddGate(root.Child("Gate", z: z), meshes.Gate(), lights, content.Color("strips", 0x782888));
        }

        AddFlight(scene, content);
    }

    private static Texture Surface(Scenery scene, string name)
    {
        var texture = scene.Art(name).Texture;
        texture.Filter = TextureFilter.Mipmapped;
        return texture;
    }

    private static Template Segment(TunnelMeshes meshes, Material walls, Material lights, Color haloColor, Color stripColor)
    {
        var (body, halo, strips) = (meshes.Segment(), meshes.Halo(), meshes.Strips());
        // The meshes are made outside the lambda, so pieces built from this template share them;
        // the two glowing renderers differ only in mesh and colour.
        return new("Piece", piece => piece.Add(new BGA_SharedTunnelGetSharedMaterial
        {
            allOpaqueRendererWithSharedMaterial = [piece.Add(new MeshRenderer { Mesh = body, SharedMaterial = walls })],
            allGlowRendererWithSharedMaterial =
            [
                piece.Add(new MeshRenderer { Mesh = halo, SharedMaterial = lights, Color = haloColor }),
                piece.Add(new MeshRenderer { Mesh = strips, SharedMaterial = lights, Color = stripColor }),
            ],
        }));
    }

    private static void AddGate(Node gate, Mesh mesh, Material lights, Color color)
    {
        var renderer = gate.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = lights, Color = color });
        // Reads the z given on creation, so gates differ in roll: the one at 15 is turned by 105
        // degrees.
        gate.Angle = gate.Z * 7;
        gate.Add(new BGA_SharedTunnelGetSharedMaterial { allGlowRendererWithSharedMaterial = [renderer] });
        // Offset and lerpDistance add up to GateSight, 6 + 8 = 14, the distance at which the curve
        // reaches zero. The placing of the gates relies on that sum.
        gate.Add(new BGA_SharedTunnelMeshScaleToCamDistance
        {
            meshRenderer = renderer,
            offset = 6,
            lerpDistance = GateSight - 6,
            scaleCurve = Curve.Of(Ease.InQuad, 1, 0),
        });
    }

    private static void AddFlight(Scenery scene, TemplateContent content)
    {
        var (root, camera) = (scene.Root, scene.Camera);
        (camera.IsPerspective, camera.Near, camera.Far) = (true, 0.2f, SegmentsInSight * TunnelMeshes.SegmentLength);
        root.Add(new BGA_SharedTunnelMasterManager
        {
            BGACamera = camera,
            bgAnimScript = scene.Driver,
            cameraMoveLoopScript = camera.Node.Add(new BGA_SharedTunnelCameraLoop
            {
                startPos = root.Child("Start"),
                endPos = root.Child("End", z: LoopLength),
            }),
            cameraLoopCycleTime = content.Value("loopSeconds", 4f),
            mainTexOverride = content.Value("walls", "") is { Length: > 0 } name ? Surface(scene, name) : null,
            originalFogColor = content.Color("fog", 0x0A2038),
            BGACameraFOVoffsetCurve = new((0, 0), (0.06f, 1, Ease.OutCubic), (0.6f, 0, Ease.Smooth)),
        });
        scene.InBars(bar =>
        {
            camera.Node.Angle = Scenery.Wave(bar / 32) * 40;
            // A global value bends walls and lights alike, without setting it on each material.
            // The periods of 12 and 17 bars fall together again only after 204.
            Shader.Globals.Set(TunnelShaders.Bend, new Vector2(Scenery.Wave(bar / 12) * 0.016f, Scenery.Wave(bar / 17) * 0.01f));
        });
    }

    /// <summary>A package's colour, written "#RRGGBB".</summary>
    private static Color Color(this TemplateContent content, string name, int fallback) =>
        Engine.Maths.Color.Hex(content.Value(name, "") is ['#', .. var digits] ? Convert.ToInt32(digits, 16) : fallback);
}
