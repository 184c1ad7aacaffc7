/*
 * Assembles the moving backdrop out of sprites, particles and looping clips. Build hangs it all
 * under one node and returns the SpectrumRing, from which Logo reads the bass, so Build has to
 * come first. The sun and its bars sit in a clipped area above the horizon. Floor makes the lines,
 * the note mesh, the flashes and the sparks and hands them to a Runway, which drives them from
 * then on.
 */
namespace Velorin.Game.Framework;

/// <summary>The landscape of the first run and the title: stars, a sun that listens to the music, ridges and a runway of notes.</summary>
internal static class TitleBackdrop
{
    private const float Horizon = -146;
    private const float SunY = 104;
    private const int SpectrumBars = 96;
    private const float SpectrumRadius = 304;

    public const string SkyName = Folder + "sky";

    private const string Folder = "title/";

    public static Sprite Sky => Resources.Sprite(SkyName);

    public static Sprite Art(string name) => Resources.Sprite(Folder + name);

    /// <summary>Builds all that moves before the sky, and returns the ring that follows the music.</summary>
    public static SpectrumRing Build(Node parent, AudioSource? music)
    {
        var root = parent.Child("Backdrop");
        Stars(root.Child("Stars", 0, 200));
        var aboveHorizon = root.Child("AboveHorizon", 0, Horizon);
        // The pivot at the bottom stands the clip box on the horizon. The sun's centre is 250
        // above it while the bars begin 304 from that centre, so the lowest part of the ring is
        // cut off.
        aboveHorizon.Add(new Box(1920, 1080) { Pivot = new(0.5f, 0) });
        aboveHorizon.Add<ClipArea>();
        var ring = Sun(aboveHorizon.Child("Sun", 0, SunY - Horizon), music);

        var ground = root.Child("Ground", 0, Horizon);
        ground.Child("Ridges").Add(new SpriteRenderer { Sprite = Art("ridges") });
        Floor(ground.Child("Runway"));
        Glow(ground.Child("Haze"), Theme.Violet.WithAlpha(0.55f), 2600, 130);
        Glow(ground.Child("Dawn"), Theme.Accent.WithAlpha(0.9f), 1500, 22);
        return ring;
    }

    /// <summary>The logo, with a glow that swells with the bass.</summary>
    public static Node Logo(Node parent, float y, SpectrumRing ring)
    {
        var logo = parent.Child("Logo", 0, y);
        logo.Child("Shade").Add(new SpriteRenderer { Sprite = Art("logo-glow"), Color = Theme.Night });
        var glow = logo.Child("Glow").Add(new SpriteRenderer { Sprite = Art("logo-glow"), Color = Theme.Accent, Additive = true });
        logo.Child("Letters").Add(new SpriteRenderer { Sprite = Art("logo") });
        // The callback ignores the clip's time, and the length only gives the loop a duration. As
        // the bass goes from 0 to 1, the alpha goes from 0.15 to 0.65.
        Loop(logo, new AnimationClip("Pulse", loop: true) { Length = 1 }.Drive(_ => glow.Alpha = 0.15f + 0.5f * ring.Bass));
        return logo;
    }

    public static SpriteRenderer Glow(Node node, Color color, float width, float height) =>
        node.Add(new SpriteRenderer { Sprite = Art("glow"), Color = color, Size = new(width, height), Additive = true });

    public static void Loop(Node node, AnimationClip clip) => node.Add(new ClipPlayer(clip) { PlayOnWake = true });

    /// <summary>
    /// No star lives longer than 7 seconds, so a rate of 22 keeps about 154 alive at most, within
    /// the capacity of 160. A higher rate or a longer life needs more room.
    /// </summary>
    private static void Stars(Node node) => node.Add(new ParticleSystem
    {
        Sprite = Art("spark"),
        Capacity = 160,
        Rate = 22,
        Prewarm = true,
        Shape = EmitterShape.Box(1920, 700),
        Drift = new(0, 9, 0),
        Lifetime = (3, 7),
        Size = (3, 10),
        StartColor = Theme.Text.WithAlpha(0.8f),
        OtherColor = Theme.Violet.WithAlpha(0.4f),
        AlphaOverLife = ParticleSystem.FadeInAndOut,
    });

    /// <summary>
    /// The music may be null: the ring then reads no spectrum and shows only its idle wave.
    /// </summary>
    private static SpectrumRing Sun(Node sun, AudioSource? music)
    {
        Glow(sun.Child("Halo"), Theme.Violet.WithAlpha(0.45f), 1500, 1300);
        // The half step sets the bars in mirrored pairs: the first stands at 1.875 degrees and the
        // last at 358.125. SpectrumRing gives the same level to the bars equally far from either
        // end of this array, so its order and its even count matter.
        var bars = Enumerable.Range(0, SpectrumBars).Select(index => Bar(sun.Child("Bar"), (index + 0.5f) / SpectrumBars)).ToArray();
        sun.Child("Disc").Add(new SpriteRenderer { Sprite = Art("emblem") });
        Turning(sun.Child("Hexagons"), "hexagons", Theme.Accent.WithAlpha(0.4f), degrees: 360, seconds: 70);
        Turning(sun.Child("Dial"), "dial", Theme.Text.WithAlpha(0.3f), degrees: -360, seconds: 110);
        return sun.Add(new SpectrumRing(music, bars));
    }

    /// <summary>A bar at a share of the full turn from the top.</summary>
    private static SpriteRenderer Bar(Node spoke, float turn)
    {
        // Turning the spoke swings its child around the sun's centre, and the pivot at the bottom
        // lets the bar grow outwards. Its height is 0 until SpectrumRing sets it. The colour share
        // rises from 0 at the top to 1 at a third of a turn, and mirrors on the other side.
        spoke.Angle = 360 * turn;
        return spoke.Child("Level", 0, SpectrumRadius).Add(new SpriteRenderer
        {
            Sprite = Art("white"),
            Size = new(9, 0),
            Pivot = new(0.5f, 0),
            Color = Color.Lerp(Theme.Accent, Theme.Violet, MathX.PingPong(turn * 3, 1.5f)),
            Gradient = Gradient.Vertical(Color.White.WithAlpha(0.25f), Color.White),
        });
    }

    private static void Turning(Node node, string art, Color color, float degrees, float seconds)
    {
        node.Add(new SpriteRenderer { Sprite = Art(art), Color = color });
        // Only whole turns, such as 360 or -360, join up without a jump when the loop restarts.
        Loop(node, new AnimationClip("Turn", loop: true).Angle(node, (0, 0), (seconds, degrees)));
    }

    private static void Floor(Node node)
    {
        var lineColor = Theme.Violet.WithAlpha(0.34f);
        var lines = Enumerable.Range(0, 14)
            .Select(_ => node.Child("GridLine").Add(new SpriteRenderer { Sprite = Art("white"), Size = new(1920, 2), Color = lineColor }))
            .ToArray();
        node.Child("Floor").Add(new SpriteRenderer { Sprite = Art("floor") });
        var notes = Quads(Runway.NotesInView);
        node.Child("Notes").Add(new MeshRenderer { Mesh = notes, Sprite = Art("note") });
        node.Add(new Runway
        {
            GridLines = lines,
            Notes = notes,
            NoteColors = [Theme.Accent, Theme.Accent, Theme.Violet, Theme.Accent, Theme.Amber],
            Flashes =
            [
                .. Enumerable.Range(0, Runway.Lanes)
                    .Select(lane => Glow(node.Child("Flash", Runway.XOf(lane), -Runway.LineDrop), Color.Clear, 560, 190)),
            ],
            Sparks = node.Child("Sparks", 0, -Runway.LineDrop).Add(new ParticleSystem
            {
                Sprite = Art("spark"),
                WorldSpace = true,
                Shape = EmitterShape.Box(Runway.LaneWidth * 0.8f),
                Direction = (70, 110),
                Speed = (90, 320),
                Drag = 2,
                Lifetime = (0.4f, 0.8f),
                Size = (8, 18),
            }),
        });
    }

    private static Mesh Quads(int count)
    {
        // Plain loops: the title builds this before its first frame, and queries over numbers run slowly until compiled.
        var quad = Mesh.Quad(1, 1);
        var (uvs, indices) = (new Vector2[count * quad.Uvs.Length], new int[count * quad.Indices.Length]);
        for (int slot = 0; slot < count; slot++)
        {
            quad.Uvs.CopyTo(uvs, slot * quad.Uvs.Length);
            for (int i = 0; i < quad.Indices.Length; i++)
            {
                // Shifts the indices of each quad to its own four corners: corner 3 of slot 2
                // becomes 11.
                indices[slot * quad.Indices.Length + i] = slot * 4 + quad.Indices[i];
            }
        }

        // Positions and colours are only allocated here. Runway rewrites them in each update,
        // working out the corners from the UVs, and the renderer holds the same mesh.
        return new Mesh { Positions = new Vector3[count * 4], Colors = new Color[count * 4], Uvs = uvs, Indices = indices };
    }
}
