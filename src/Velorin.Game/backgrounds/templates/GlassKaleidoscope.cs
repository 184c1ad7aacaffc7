/*
 * Creates the illusion of an endless zoom from five nested wreaths and a camera that moves between
 * two sizes. AddWreath builds the same five rings at a given radius, so after one loop each wreath
 * fills the place of the next larger one and the camera can jump back unseen. Reference supplies
 * the two end sizes, SteadyDive shapes the move between them, and AddKaleidoscope folds and tints
 * the finished picture.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>An endless dive into turning rings of glass fruit, seen through a kaleidoscope.</summary>
internal static class GlassKaleidoscope
{
    /// <summary>Each wreath is this much larger than the one inside it, and the camera closes in by as much in a loop.</summary>
    private const float Growth = 2.6f;
    private const float LoopSeconds = 6.4f;

    public static void Build(Node root, TemplateContent content)
    {
        var scene = new Scenery(root, "bg-glass");
        scene.Camera.Background = Color.Hex(0x16123C);
        // The radii are about 1290, 496, 191, 73 and 28, each 2.6 times smaller than the one
        // before.
        for (int i = 0; i < 5; i++)
        {
            AddWreath(scene, radius: 800 / MathF.Pow(Growth, i - 0.5f));
        }

        // The smallest rings come out of the dark, which keeps its size on screen.
        var eye = scene.Camera.Node;
        eye.Child("Depth").Add(new SpriteRenderer { Sprite = scene.Art("depth"), Size = new(1150), Order = 1 });
        eye.Add(new OrthCamLerp
        {
            startCam = Reference(scene, "Start", 1),
            endCam = Reference(scene, "End", 1 / Growth),
            timeNeeded = LoopSeconds,
            curve = new([.. Enumerable.Range(0, 33).Select(i => new Key<float>(i / 32f, SteadyDive(i / 32f)))]),
        });
        // Relies on Depth being the camera's first child. Another child placed ahead of it would
        // be scaled instead.
        var depth = eye.Children[0];
        // Scaling with the camera's size cancels the zoom: at size 540 the scale is 1, at 270 it
        // is 0.5. It runs before each render so that it uses the size of that frame.
        scene.Camera.PreRender += () => depth.Scale = scene.Camera.OrthographicSize / 540;
        AddKaleidoscope(scene);
        root.Add<RingLoop_BGA_Controller>();
    }

    /// <summary>The share of the way at which the picture has grown at an even rate.</summary>
    private static float SteadyDive(float time) => (1 - MathF.Pow(Growth, -time)) / (1 - 1 / Growth);

    private static Camera Reference(Scenery scene, string name, float zoom)
    {
        // The camera is disabled because it only holds values for the lerp. The zoom has to follow
        // CopyFrom, which would otherwise overwrite the size.
        var camera = scene.Root.Child(name).Add(new Camera { Enabled = false });
        camera.CopyFrom(scene.Camera);
        camera.OrthographicSize *= zoom;
        return camera;
    }

    /// <summary>
    /// The innermost ring, at 0.46 of the radius, stays just outside the next wreath, which begins
    /// at 0.385. Counts, speeds and colours must not differ between wreaths, or the jump at the end
    /// of a loop would show.
    /// </summary>
    private static void AddWreath(Scenery scene, float radius)
    {
        var glass = new Material(Shader.Tinted) { Color = Color.Hex(0x6CE0E8, 0.55f) };
        var arrow = new Template("Arrow", node => node.Add(new CreateArrowMesh { material = glass }));
        AddRing(scene, Piece(scene, "iris"), radius, count: 12, speed: 0.012f, size: 0.0019f);
        AddRing(scene, Piece(scene, "rose"), radius * 0.72f, count: 9, speed: 0.03f, size: 0.002f);
        AddRing(scene, Piece(scene, "apple"), radius * 0.6f, count: 8, speed: 0.018f, size: 0.0026f);
        AddRing(scene, Piece(scene, "shard"), radius * 0.52f, count: 20, speed: 0.04f, size: 0.0016f);
        AddRing(scene, arrow, radius * 0.46f, count: 30, speed: 0.05f, size: 0.028f);
    }

    private static Template Piece(Scenery scene, string name) => new(name, node => node.Add(new SpriteRenderer { Sprite = scene.Art(name) }));

    private static void AddRing(Scenery scene, Template piece, float radius, int count, float speed, float size)
    {
        var ring = scene.Root.Child("Ring");
        // Scaling the node makes the pieces grow with the ring, so one size value serves wreaths
        // of all radii.
        ring.Scale = radius;
        ring.Add(new RotatingCircularMesh { spawnObject = piece, count = count, positionUpdateSpeed = speed, scale = new(size) });
    }

    private static void AddKaleidoscope(Scenery scene)
    {
        // Points B and C lie equally far above and below A's height. On a 16:9 picture they span
        // about 22.7 degrees as seen from A, close to the 22.5 of one of the sixteen wedges that
        // eight mirrored pairs make.
        var effect = scene.Camera.Node.Add(new K7FoxGeneralPostProcess
        {
            s_RenderScreenMeshType = (int)K7FoxPostProcessBase.ScreenMeshType.Kaleidoscope,
            s_RenderTextureDepthBits = (int)K7FoxPostProcessBase.DepthBitsType.NoNeedDepth,
            s_RenderTextureScale = 0.75f,
            s_KaleidoscopePairCount = 8,
            s_KaleidoscopeStartAngle = 0,
            s_KaleidoscopeSamplePointA = new(0.5f, 0.5f),
            s_KaleidoscopeSamplePointB = new(0.99f, 0.325f),
            s_KaleidoscopeSamplePointC = new(0.99f, 0.675f),
            FollowTargetAspectRatio = true,
            Brightness = 0.46f,
            vignetteIntensity = 0.7f,
            ChromaticAberrationIntensity = 0.05f,
            ChromaticAberrationOffsetRGB = new(0, 0.6f, 1.2f),
        });
        var (rose, ice) = (Color.Hex(0xF0C0FF), Color.Hex(0xA8E0FF));
        scene.InBars(bar => effect.TintColor = Color.Lerp(rose, ice, 0.5f + 0.5f * Scenery.Wave(bar / 16)) * (0.9f + 0.1f * Scenery.Pulse(bar * 2)));
    }
}
