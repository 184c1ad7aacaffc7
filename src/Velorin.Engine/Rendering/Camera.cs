namespace Velorin.Engine.Rendering;

/// <summary>Draws the layers of its mask, looking along its node's +z. Cameras draw in order of depth, and take presses in reverse.</summary>
public sealed class Camera : Component
{
    // Turns a depth from 0 to 1 into one from -1 to 1.
    private static readonly Matrix4x4 FullDepthRange = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);

    /// <summary>Before the camera draws; a hook may still change its target, viewport or mask.</summary>
    public event Action? PreRender;

    public event Action? PostRender;

    /// <summary>The running cameras, first drawn first.</summary>
    public static IReadOnlyList<Camera> All => ByDepth;

    /// <summary>The running camera of the lowest depth that sees layer 0.</summary>
    public static Camera? Main => Array.Find(ByDepth, static camera => camera.Sees(0));

    public float Depth
    {
        get;
        set
        {
            field = value;
            Rank(ByDepth);
        }
    }

    /// <summary>One bit for each layer that is drawn.</summary>
    public int Mask { get; set; } = 1;

    public ClearMode Clear { get; set; } = ClearMode.Depth;

    public Color Background { get; set; } = Color.Black;

    /// <summary>Half the height, in units, that an orthographic camera shows. It clips nothing by depth.</summary>
    public float OrthographicSize { get; set; } = 540;

    public bool IsPerspective { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000;

    /// <summary>The part of the screen, or of the target, that is drawn; from 0 to 1.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>The viewport in screen pixels.</summary>
    public Rect PixelRect
    {
        get => Rect.At(Viewport.Min * Screen.Size, Viewport.Size * Screen.Size);
        set => Viewport = Rect.At(value.Min / Screen.Size, value.Size / Screen.Size);
    }

    /// <summary>Drawn into instead of the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>
    /// Asked as each frame is drawn, of a camera that draws to the whole screen: whether what it draws then hides all of the
    /// screen with opaque pixels. The cameras below it that draw to the screen are then drawn clipped to nothing. Their draws
    /// are still made, so that the driver readies each as it would have, and the frame that next shows them costs no more.
    /// </summary>
    public Func<bool>? HidesScreen { get; set; }

    internal static Camera[] ByDepth { get; private set; } = [];

    /// <summary>The node's place and direction without its scale.</summary>
    internal Matrix4x4 Pose => Matrix4x4.CreateFromQuaternion(Node.WorldRotation) with { Translation = Node.WorldPosition };

    private Matrix4x4 ScreenViewProjection => ViewProjection(PixelRect.Width / PixelRect.Height);

    public bool Sees(int layer) => (Mask >> layer & 1) != 0;

    /// <summary>Takes over another camera's settings, but neither its place nor its target.</summary>
    public void CopyFrom(Camera other)
    {
        (Mask, Clear, Background, Viewport) = (other.Mask, other.Clear, other.Background, other.Viewport);
        (IsPerspective, OrthographicSize, FieldOfView) = (other.IsPerspective, other.OrthographicSize, other.FieldOfView);
        (Near, Far, Depth) = (other.Near, other.Far, other.Depth);
    }

    /// <summary>Draws the camera's view over the texture, or a part of it, now, without its hooks, even while it is disabled.</summary>
    public void RenderInto(RenderTexture target, Rect? viewport = null) => Graphics.DrawCamera(this, target, viewport ?? Rect.Unit);

    public Vector2 WorldToScreen(Vector3 world) => Project(world, ScreenViewProjection, PixelRect);

    /// <summary>Where the line of sight through a screen position meets the world's plane z = 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => new(Meet(screen, Matrix4x4.Identity), 0);

    /// <summary>Where the line of sight through a screen position meets a node's own plane, in its coordinates.</summary>
    public Vector2 ScreenToLocal(Vector2 screen, Node node) => Meet(screen, node.WorldMatrix);

    internal static Vector2 Project(Vector3 world, in Matrix4x4 viewProjection, Rect pixels)
    {
        var clip = Vector4.Transform(world, viewProjection);
        return pixels.Center + new Vector2(clip.X, clip.Y) / clip.W * pixels.Size / 2;
    }

    internal Matrix4x4 ViewProjection(float aspect)
    {
        Matrix4x4.Invert(Pose, out var view);
        var projection = IsPerspective
            ? Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(Math.Clamp(FieldOfView, 1, 179) * MathX.RadiansPerDegree, aspect, Near, Far)
            : Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * aspect, 2 * OrthographicSize, -16384, 16384);
        return view * projection * FullDepthRange;
    }

    internal void RaisePreRender() => Log.Guard(this, static camera => camera.PreRender?.Invoke());

    internal void RaisePostRender() => Log.Guard(this, static camera => camera.PostRender?.Invoke());

    protected override void OnEnable() => Rank(ByDepth.Append(this));

    protected override void OnDisable() => Rank(ByDepth.Where(camera => camera != this));

    // Cameras of one depth draw in the order in which they started.
    private static void Rank(IEnumerable<Camera> cameras)
    {
        Camera[] ranked = [.. cameras];
        StableOrder.Sort(ranked, static camera => camera.Depth);
        ByDepth = ranked;
    }

    // Solves for the point of the plane that projects onto the screen position; not finite when the plane is seen edge on.
    private Vector2 Meet(Vector2 screen, in Matrix4x4 plane)
    {
        var p = (screen - PixelRect.Center) / PixelRect.Size * 2;
        var m = plane * ScreenViewProjection;
        var first = new Vector3(m.M11 - p.X * m.M14, m.M21 - p.X * m.M24, m.M41 - p.X * m.M44);
        var second = new Vector3(m.M12 - p.Y * m.M14, m.M22 - p.Y * m.M24, m.M42 - p.Y * m.M44);
        var solution = Vector3.Cross(first, second);
        return solution.XY() / solution.Z;
    }
}
