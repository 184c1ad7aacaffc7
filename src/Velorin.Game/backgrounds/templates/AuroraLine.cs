/*
 * Builds the scene once from Build, after which components and per-bar callbacks keep it moving.
 * AddRays makes one half of the aurora and hands its nodes to a bar follower, while AddTrack lays
 * sleepers and trackside posts that Approach moves in false perspective. Horizon and
 * GroundBelowEye define that perspective, so the whole ride stays on one ground plane.
 */
using static Velorin.Game.Backgrounds.Scenery;

namespace Velorin.Game.Backgrounds;

/// <summary>A night ride on rails, through snow, under an aurora whose rays are the song's spectrum.</summary>
internal static class AuroraLine
{
    private const float Horizon = -146;
    private const float GroundBelowEye = 394;
    private const int Rays = 40;

    public static void Build(Node root, TemplateContent content)
    {
        var scene = new Scenery(root, "bg-yard");
        scene.Backdrop("night");
        var meteors = root.Child("Meteors", 300, 480).Add(Meteors());
        var curtain = scene.Put("curtain", 0, 110).Require<Renderer>();
        (curtain.Additive, curtain.Alpha) = (true, 0.22f);
        // On its first run this controller looks up the post-process that is added to the camera
        // further down, so that one must exist before the first update. The two calls build the
        // right and the left half of the curtain.
        root.Add(new CBGA_FollowBars_Controller { bgaScript = scene.Driver, audioSpectrumScripts = [AddRays(scene, 1), AddRays(scene, -1)] });
        AddTrack(scene);

        var snow = root.Child("Snow", 0, Horizon + 120).Add(Snow());
        var drift = EndlessClip("Drift").Drive(time => curtain.Node.LocalScale = new(1.08f + 0.07f * Wave(time / 19), 1 + 0.14f * Wave(time / 7), 1));
        root.Add(new CBGA_TwinEffects { anim = scene.Driver, m_Animation = scene.Player(drift), pa = snow, pb = meteors });
        scene.Camera.Node.Add(new K7FoxGeneralPostProcess
        {
            s_RenderTextureDepthBits = (int)K7FoxPostProcessBase.DepthBitsType.NoNeedDepth,
            s_RenderTextureScale = 0.75f,
            vignetteIntensity = 0.3f,
            ChromaticAberrationIntensity = 0.12f,
        });
    }

    private static CBGA_FollowBars AddRays(Scenery scene, int side)
    {
        var veil = scene.Root.Child("Aurora");
        veil.Opacity = 0.42f;
        // Side 1 puts ray 0 at x -30 and ray 39 at 1257, and side -1 mirrors that, so the halves
        // overlap a little in the middle. The rays start with no height.
        var rays = new Node[Rays];
        for (int i = 0; i < Rays; i++)
        {
            // The highest bands, which are nearly empty, lie off screen.
            rays[i] = scene.Put("ray", side * (i * 33 - 30), parent: veil);
            rays[i].LocalScale = new(1, 0, 1);
            rays[i].Require<Renderer>().Additive = true;
        }

        scene.InBars(bar =>
        {
            foreach (var ray in rays)
            {
                // The two waves take their phase from the ray's x and move along it in opposite
                // directions, because bar is added in one and subtracted in the other.
                // Neighbouring rays therefore stay close in height.
                ray.Y = 170 + Wave(ray.X / 1500 + bar / 12) * 70 + Wave(ray.X / 640 - bar / 7) * 26;
            }
        });
        return veil.Add(new CBGA_FollowBars { bars = rays, amplitude = 0.6f, power = 0.6f, followSpeed = 9 });
    }

    private static void AddTrack(Scenery scene)
    {
        // Sixteen rows, each a sixteenth of a pass apart, share a pass of two bars, so one row
        // reaches the viewer every eighth of a bar.
        for (int i = 0; i < 16; i++)
        {
            var row = scene.Root.Child("Sleepers");
            foreach (int x in (int[])[-900, 0, 900])
            {
                Stretch(scene.Line(Color.Hex(0x14485C, 0.7f), 14, row), new(x - 215, 0), new(x + 215, 0));
            }

            Approach(scene, row, phase: i / 16f, bars: 2, farthest: 9);
        }

        // Four posts spread over a pass of four bars bring one past in each bar, gantry and signal
        // in turn. The right half is the left one flipped.
        for (int i = 0; i < 4; i++)
        {
            var post = scene.Root.Child("Gantry");
            bool isGantry = i % 2 == 0;
            scene.Put(isGantry ? "gantry-half" : "signal", isGantry ? 0 : -520, 0, isGantry ? 2.5f : 1.5f, post);
            scene.Put(isGantry ? "gantry-half" : "signal", isGantry ? 0 : 520, 0, isGantry ? 2.5f : 1.5f, post).Require<SpriteRenderer>().FlipX = true;
            Approach(scene, post, phase: i / 4f, bars: 4, farthest: 17);
        }
    }

    /// <summary>Brings something that stands on the ground from the horizon past the viewer, again and again.</summary>
    private static void Approach(Scenery scene, Node node, float phase, float bars, float farthest) => scene.InBars(bar =>
    {
        // Distance falls evenly from farthest to 0.45, and height and size follow from dividing by
        // it. With farthest 9 the node goes from y -190 at scale 0.11 to y -1022 at scale 2.2, and
        // z drops from 0 to -8.55. It fades in over the first third and out over the last
        // thirtieth, which hides the jump back to the horizon.
        float share = MathX.Repeat(bar / bars + phase, 1);
        float distance = float.Lerp(farthest, 0.45f, share);
        node.LocalPosition = new(0, Horizon - GroundBelowEye / distance, distance - farthest);
        (node.Scale, node.Opacity) = (1 / distance, MathX.Clamp01(share * 3) * MathX.Clamp01((1 - share) * 30));
    });

    private static ParticleSystem Snow() => new()
    {
        Sprite = Shape("dot"),
        StartColor = Color.Hex(0xC8F0FF, 0.45f),
        Order = 1,
        Rate = 45,
        Prewarm = true,
        Shape = EmitterShape.Ring(120, 620),
        Speed = (160, 480),
        Gravity = new(0, -90, 0),
        Lifetime = 2,
        Size = (4, 9),
        SizeOverLife = Curve.Of(Ease.InQuad, 0.5f, 1.5f),
        AlphaOverLife = ParticleSystem.FadeInAndOut,
    };

    /// <summary>
    /// At one meteor every two seconds, each living 0.7 seconds, the sky is empty more often than
    /// not.
    /// </summary>
    private static ParticleSystem Meteors() => new()
    {
        Sprite = Shape("dot"),
        StartColor = Color.Hex(0xB8E8FF, 0.7f),
        Rate = 0.5f,
        Shape = EmitterShape.Box(1500, 120),
        Direction = (200, 212),
        Speed = (700, 1000),
        Lifetime = 0.7f,
        Size = 4,
        Streak = 0.22f,
        AlphaOverLife = ParticleSystem.FadeInAndOut,
    };
}
