using Velorin.Engine.Canvas;
using Velorin.Engine.Text;

namespace Velorin.Engine.Rendering;

/// <summary>Draws the frame, and offers drawing outside the scene tree for camera hooks and effects.</summary>
public static class Graphics
{
    private static readonly Batch Batch = new();
    private static readonly DrawList FrameList = new();
    private static readonly DrawList ExtraList = new();

    // Stands in for the window while the render scale is below 1.
    private static RenderTexture? _reducedScreen;
    private static bool _isSkipping;
    private static Task<Texture[]>? _ahead;
    private static int _aheadDone;

    /// <summary>The draw calls of the latest frame.</summary>
    public static int DrawCalls { get; private set; }

    /// <summary>
    /// For runs that nobody watches. Camera hooks are still called, but nothing is drawn except by <see cref="Camera.RenderInto"/>,
    /// into a texture by <see cref="Blit"/> or <see cref="DrawMesh"/>, and for <see cref="Screen.Capture"/>.
    /// </summary>
    public static bool SkipsFrames { get; set; }

    private static IGraphicsDevice Device => App.Host.Graphics;

    /// <summary>Draws a texture over the whole target (null is the screen), through a material if one is given.</summary>
    public static void Blit(Texture source, RenderTexture? target, Material? material = null)
    {
        if (BeginImmediate(target))
        {
            Fill(source, material ?? Material.OpaqueSprite);
        }
    }

    /// <summary>Draws a mesh whose positions run from -1 to 1 across the target (null is the screen), or a part of it.</summary>
    public static void DrawMesh(Mesh mesh, Material material, RenderTexture? target = null, Rect? viewport = null)
    {
        if (BeginImmediate(target, viewport))
        {
            Batch.Use(material);
            mesh.AddTo(Batch, Matrix4x4.Identity, Color.White);
            Batch.Flush();
        }
    }

    public static Picture Read(RenderTexture source) => Device.Read(source, source.Width, source.Height);

    private static void PrepareNext()
    {
        if (_ahead is not { IsCompleted: true } ahead)
        {
            return;
        }

        if (!ahead.IsCompletedSuccessfully || _aheadDone >= ahead.Result.Length)
        {
            _ahead = null;
            return;
        }

        // In their order, each once it is decoded; one that could not be is left to the draw that needs it, which says why.
        var texture = ahead.Result[_aheadDone];
        var decoding = texture.DecodeAhead();
        if (decoding.IsCompleted)
        {
            _aheadDone++;
            if (decoding.IsCompletedSuccessfully)
            {
                Device.Prepare(texture);
            }
        }
    }

    /// <summary>
    /// Hands the device these textures in their order, one a frame as each is decoded, so that a scene to come finds them
    /// ready while the frames before it have little to draw. A later call replaces what is left of an earlier one.
    /// </summary>
    public static void PrepareAhead(Task<Texture[]> textures) => (_ahead, _aheadDone) = (textures, 0);

    internal static void DrawFrame(bool evenIfSkipping = false)
    {
        DrawCalls = 0;
        _isSkipping = SkipsFrames && !evenIfSkipping;
        if (!_isSkipping)
        {
            PrepareNext();
            Glyph.PlaceMade();
            FitReducedScreen();
            SetTarget(null, Rect.Unit);
            Device.Clear(Color.Black);
            FrameList.Gather();
        }

        var cameras = Camera.ByDepth;
        int hiding = _isSkipping ? -1 : Array.FindLastIndex(cameras, HidesScreen);
        for (int i = 0; i < cameras.Length; i++)
        {
            var camera = cameras[i];
            camera.RaisePreRender();
            if (!_isSkipping && camera.IsRunning)
            {
                Draw(camera, FrameList, camera.Target, camera.Viewport, isHidden: i < hiding && camera.Target is null);
            }

            camera.RaisePostRender();
        }

        if (!_isSkipping)
        {
            FinishWindow();
        }

        _isSkipping = SkipsFrames;
    }

    internal static void DrawCamera(Camera camera, RenderTexture target, Rect viewport)
    {
        ExtraList.Gather();
        Draw(camera, ExtraList, target, viewport);
    }

    internal static void Submit(in DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        DrawCalls++;
        Device.Draw(state, vertices, indices);
    }

    private static void Draw(Camera camera, DrawList list, RenderTexture? target, Rect viewport, bool isHidden = false)
    {
        var pixels = SetTarget(target, viewport);
        if (camera.Clear != ClearMode.Nothing)
        {
            Device.Clear(camera.Clear == ClearMode.Color ? camera.Background : null);
        }

        list.Draw(camera, Batch, pixels, isHidden);
    }

    private static bool HidesScreen(Camera camera) =>
        camera is { IsRunning: true, Target: null, HidesScreen: { } hides } && camera.Viewport == Rect.Unit && hides();

    private static bool BeginImmediate(RenderTexture? target, Rect? viewport = null)
    {
        if (target is null && _isSkipping)
        {
            return false;
        }

        Batch.SetView(Matrix4x4.Identity, Matrix4x4.Identity);
        Batch.SetClip(SetTarget(target, viewport ?? Rect.Unit));
        return true;
    }

    private static void Fill(Texture source, Material material)
    {
        Batch.Use(material, source);
        Batch.AddQuad(Matrix4x4.Identity, new Rect(-1, -1, 2, 2), Rect.Unit, uint.MaxValue);
        Batch.Flush();
    }

    private static Rect SetTarget(RenderTexture? target, Rect viewport)
    {
        target ??= _reducedScreen;
        var size = target is null ? Screen.Size : new Vector2(target.Width, target.Height);
        var pixels = Rect.Between(Vector2.Round(viewport.Min * size), Vector2.Round(viewport.Max * size));
        Device.SetTarget(target, pixels);
        return pixels;
    }

    private static void FitReducedScreen()
    {
        bool isWanted = Screen.RenderScale < 1;
        if (!isWanted || (_reducedScreen?.Width, _reducedScreen?.Height) != (Screen.RenderWidth, Screen.RenderHeight))
        {
            _reducedScreen?.Dispose();
            _reducedScreen = isWanted ? new RenderTexture(Screen.RenderWidth, Screen.RenderHeight, depthBits: 24) : null;
        }
    }

    private static void FinishWindow()
    {
        var window = Rect.At(Vector2.Zero, Screen.Size);
        Device.SetTarget(null, window);
        Batch.SetView(Matrix4x4.Identity, Matrix4x4.Identity);
        Batch.SetClip(window);
        if (_reducedScreen is not null)
        {
            Fill(_reducedScreen, Material.OpaqueSprite);
        }

        Batch.SetView(Matrix4x4.CreateOrthographicOffCenter(0, window.Width, 0, window.Height, -1, 1), Matrix4x4.Identity);
        Gui.Draw(Batch);
        Batch.Flush();
    }
}
