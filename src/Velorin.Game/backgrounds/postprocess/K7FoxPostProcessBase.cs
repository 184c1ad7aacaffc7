/*
 * Redirects the camera once a frame: before it draws, OnPreRender points it at the texture, and
 * afterwards OnPostRender detaches it and draws the screen mesh with EffectMaterial. Shaders find
 * the texture through a global uniform. OnWake has to come first, as it finds the camera on the
 * same node and creates the mesh and material. Enabling hooks the two camera events and prepares
 * texture and mesh; disabling unhooks them. Changed settings only raise flags, which OnPreRender
 * acts on before the next drawing.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Makes its camera draw into a texture, and draws that to the screen on a grid or a kaleidoscope, through a material.</summary>
public abstract partial class K7FoxPostProcessBase : Component
{
    public const string RENDERTEXTURE_UNIFORM_SAMPLER_NAME = "_K7RenderTexture";

    private Camera _camera = null!;
    private bool _isBeingDestroyed;
    private bool Flag_ShouldUpdateScreenMesh;
    private bool Flag_ShouldReleaseAndGetTemporaryRenderTexture;

    public Material EffectMaterial { get; private set; } = null!;

    public RenderTexture? PostProcessRenderTexture
    {
        get;
        // The former texture is not released here, so GetRenderTexture does that before it assigns
        // a new one.
        set => field = value ?? Refuse(field, "try to set PostProcessRenderTexture to null, which is not allowed, abort set");
    }

    public Mesh? PostProcessScreenMesh
    {
        get;
        set => field = value ?? Refuse(field, "try to set ScreenMesh to null, which is not allowed, abort set");
    }

    protected abstract Shader? _finalRenderPostProcessShader { get; }

    private static DeviceFeatures Device => App.Host.Graphics.Features;

    /// <summary>What the texture should be now; it follows the window, the render scale and the quality setting.</summary>
    private (int Width, int Height, int Samples) WantedTexture => (
        (int)MathF.Ceiling(RenderTextureScale * Screen.RenderWidth),
        (int)MathF.Ceiling(RenderTextureScale * Screen.RenderHeight),
        Math.Max(1, RenderTextureAntiAliasing == AntiAliasingType.FollowQualitySetting ? Device.Samples : (int)RenderTextureAntiAliasing));

    protected override void OnWake()
    {
        _camera = Node.Require<Camera>();
        PostProcessScreenMesh = new Mesh();
        var shader = _finalRenderPostProcessShader;
        EffectMaterial = new Material(shader ?? Shader.Sprite) { Blend = Blend.Opaque };
        string? obstacle = !Device.ImageEffects ? "Not support Image effects"
            : !Device.RenderTextures ? "Not support Render texture"
            : shader is null ? "Shader not supported"
            : null;
        if (obstacle is not null)
        {
            Log.Warning($"{obstacle}, disable {Node.Name}");
            Enabled = false;
        }
    }

    protected override void OnEnable()
    {
        _camera.PreRender += OnPreRender;
        _camera.PostRender += OnPostRender;

        // Each enabling starts on the plain grid; another shape comes back with the first run or the next change of a mesh setting.
        Prepare(ScreenMeshType.DefaultPlane);
    }

    protected override void OnFirstRun() => Prepare(RenderScreenMeshType);

    /// <summary>
    /// An override has to call this method, or the camera stops drawing into the texture:
    /// OnPostRender clears the target after each frame.
    /// </summary>
    protected virtual void OnPreRender()
    {
        PushMirrors();
        _camera.Viewport = FollowTargetAspectRatio ? Letterbox() : Rect.Unit;
        var texture = PostProcessRenderTexture!;
        // A resized window or another quality setting raises no flag, so the texture's own size
        // and samples are compared as well. Depth bits are not compared and depend on the flag.
        if (Flag_ShouldReleaseAndGetTemporaryRenderTexture || (texture.Width, texture.Height, texture.Samples) != WantedTexture)
        {
            GetRenderTexture();
        }

        // The property is read again, because the local variable may hold the texture that was
        // just released.
        _camera.Target = PostProcessRenderTexture;
        _camera.Target!.Filter = RenderTextureFilterMode;
        // This comes after the texture, since GetRenderTexture may raise this flag.
        if (Flag_ShouldUpdateScreenMesh)
        {
            BuildMesh(RenderScreenMeshType);
        }
    }

    protected override void OnDisable()
    {
        _camera.PreRender -= OnPreRender;
        _camera.PostRender -= OnPostRender;
        // The texture stays borrowed until the next enabling or the destruction releases it.
        _camera.Target = null;
    }

    protected override void OnDestroy()
    {
        // Set before the nulls below, as Refuse would otherwise keep both objects and log
        // warnings.
        _isBeingDestroyed = true;
        Shader.Globals.Set(RENDERTEXTURE_UNIFORM_SAMPLER_NAME, null);
        PostProcessRenderTexture?.Release();
        (PostProcessRenderTexture, PostProcessScreenMesh) = (null, null);
    }

    private void OnPostRender()
    {
        // Cleared first, so that the mesh goes to the screen and not into the texture it shows.
        _camera.Target = null;
        Graphics.DrawMesh(PostProcessScreenMesh!, EffectMaterial);
    }

    private void Prepare(ScreenMeshType shape)
    {
        GetRenderTexture();
        BuildMesh(shape);
        _camera.Target = PostProcessRenderTexture;
    }

    private void GetRenderTexture()
    {
        PostProcessRenderTexture?.Release();
        var (width, height, samples) = WantedTexture;
        PostProcessRenderTexture = RenderTexture.Borrow(width, height, (int)RenderTextureDepthBits, samples);
        Shader.Globals.Set(RENDERTEXTURE_UNIFORM_SAMPLER_NAME, PostProcessRenderTexture);
        Flag_ShouldReleaseAndGetTemporaryRenderTexture = false;

        // The mesh's correction for the aspect depends on the window's shape too.
        Flag_ShouldUpdateScreenMesh |= FollowTargetAspectRatio;
    }

    private Rect Letterbox()
    {
        const float Shape = 1920f / 1080;
        float aspect = (float)Screen.Width / Screen.Height;
        // With the default TargetAspectRatio, a 2560 by 1080 window has an aspect of 2.37, so the
        // width is 1.78 / 2.37 = 0.75 and each side margin 0.125. A 4:3 window gets a height of
        // 0.75 in the same way.
        var size = aspect > TargetAspectRatio ? new Vector2(Shape / aspect, 1)
            : aspect < TargetAspectRatio ? new Vector2(1, aspect / Shape)
            : Vector2.One;
        return Rect.At((Vector2.One - size) / 2, size);
    }

    private T? Refuse<T>(T? current, string warning)
        where T : class
    {
        if (_isBeingDestroyed)
        {
            return null;
        }

        Log.Warning(warning);
        return current;
    }
}
