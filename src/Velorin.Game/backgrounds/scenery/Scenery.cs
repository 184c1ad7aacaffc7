namespace Velorin.Game.Backgrounds;

/// <summary>What every background template starts from: a driver, a camera behind the play's, and ways to place and move pictures.</summary>
internal sealed partial class Scenery
{
    private readonly string _atlas;

    public Scenery(Node root, string atlas)
    {
        (Root, _atlas, root.Layer) = (root, atlas, Layers.BGA);
        Camera = root.Child("BGA Camera").Add(new Camera { Depth = -10, Mask = 1 << Layers.BGA, Clear = ClearMode.Color });
        Camera.Node.Add(new CScreenResCorrection { defaultWidth = 1920, defaultHeight = 1080, m_drawBlackStrip = false });
        Driver = root.Add(new CMP_BGAnim { m_camera = Camera });
        root.Add<CBGA_Marker>();
    }

    public Node Root { get; }

    public Camera Camera { get; }

    public CMP_BGAnim Driver { get; }

    /// <summary>One of the white shapes that all backgrounds share.</summary>
    public static Sprite Shape(string name) => Resources.Sprite($"bg-lights/{name}");

    /// <summary>Stretches a line from <see cref="Line"/> between two points.</summary>
    public static void Stretch(Node line, Vector2 from, Vector2 to)
    {
        line.XY = (from + to) / 2;
        line.Angle = MathF.Atan2(to.Y - from.Y, to.X - from.X) / MathX.RadiansPerDegree;
        line.LocalScale = new(Vector2.Distance(from, to), 1, 1);
    }

    public Sprite Art(string name) => Resources.Sprite($"{_atlas}/{name}");

    public K7CameraPauseCacheBlur Blur() => Camera.Node.Add<K7CameraPauseCacheBlur>();

    /// <summary>The picture that lies behind all others and fills the screen.</summary>
    public void Backdrop(string name) => Root.Child(name).Add(new SpriteRenderer { Sprite = Art(name), SharedMaterial = Material.OpaqueSprite });

    public Node Put(string name, float x = 0, float y = 0, float scale = 1, Node? parent = null)
    {
        var node = (parent ?? Root).Child(name, x, y);
        node.Scale = scale;
        node.Add(new SpriteRenderer { Sprite = Art(name) });
        return node;
    }

    public Node Line(Color color, float width, Node? parent = null) =>
        (parent ?? Root).Child("Line").Add(new SpriteRenderer { Sprite = Art("white"), Size = new(1, width), Color = color }).Node;

    /// <summary>A shape that adds its light.</summary>
    public SpriteRenderer Light(string shape, float x, float y, Vector2 size, Color color, Node? parent = null) =>
        (parent ?? Root).Child(shape, x, y).Add(new SpriteRenderer { Sprite = Shape(shape), Size = size, Color = color, Additive = true });

    /// <summary>A light with a material of its own, whose tint scripts set.</summary>
    public SpriteRenderer TintedLight(string shape, float x, float y, Vector2 size, Color color, Node? parent = null)
    {
        var light = Light(shape, x, y, size, color, parent);
        light.SharedMaterial = new Material(SceneryShaders.TintedLight);
        light.SharedMaterial.Set(SceneryShaders.TintColor, new Color(0.5f, 0.5f, 0.5f, 0.2f));
        return light;
    }

    /// <summary>Adds particles that the driver runs with the song. Those of one background all stand at one place in the drawing order.</summary>
    public ParticleSystem Weather(float x, float y, ParticleSystem particles)
    {
        Driver.m_particleSystem ??= Root.Child("Weather").Add<ParticleSystem>();
        return Driver.m_particleSystem.Node.Child("Particles", x, y).Add(particles);
    }
}
