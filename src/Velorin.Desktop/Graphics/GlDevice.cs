using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Velorin.Engine.Maths;
using Velorin.Engine.Rendering;
using Shader = Velorin.Engine.Rendering.Shader;
using Texture = Velorin.Engine.Rendering.Texture;

namespace Velorin.Desktop.Graphics;

/// <summary>Draws with the OpenGL 3.3 context that is current on the main thread.</summary>
public sealed unsafe class GlDevice : IGraphicsDevice
{
    private readonly GL _gl;
    private readonly Dictionary<(Shader, ulong Keywords), GlProgram> _programs = [];
    private readonly float _snap;
    private GlTexture? _target;
    private Rect _viewport;

    public GlDevice(Func<string, nint> findFunction)
    {
        _gl = GL.GetApi(findFunction);
        _gl.BindVertexArray(_gl.GenVertexArray());
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _gl.GenBuffer());
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _gl.GenBuffer());
        Describe(0, nameof(Vertex.Position), 3, VertexAttribPointerType.Float);
        Describe(1, nameof(Vertex.Uv), 2, VertexAttribPointerType.Float);
        Describe(2, nameof(Vertex.Color), 4, VertexAttribPointerType.UnsignedByte);
        Describe(3, nameof(Vertex.Normal), 3, VertexAttribPointerType.Float);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.Dither);
        _gl.FrontFace(FrontFaceDirection.CW);
        _snap = 1f / (1 << Math.Clamp(_gl.GetInteger(GetPName.SubpixelBits), 0, 16));
        GlTexture.Learn(_gl);
    }

    /// <summary>
    /// Has the runtime ready the OpenGL bindings on the calling thread, which takes it some milliseconds the first time: the
    /// device that the window's thread then makes finds them ready. No function is looked up or called.
    /// </summary>
    public static void ReadyBindings()
    {
        using var bindings = GL.GetApi(static _ => 0);
    }

    /// <summary>The textures that the device holds.</summary>
    public static int TextureCount => GlTexture.Count;

    /// <summary>The bytes of pixels that the device holds for textures, their smaller copies included.</summary>
    public static long TextureBytes => GlTexture.Bytes;

    /// <summary>
    /// Compiles shaders without keywords before a frame draws with them. Before the first frame this may run on another thread
    /// than the frames, while they make no use of the device.
    /// </summary>
    public void PrepareShaders(IEnumerable<Shader> shaders)
    {
        foreach (var shader in shaders)
        {
            if (!_programs.ContainsKey((shader, 0)))
            {
                _programs[(shader, 0)] = new GlProgram(_gl, shader, 0);
            }
        }
    }

    /// <summary>
    /// Uploads the pixels of textures before a frame draws them, waiting for their decoding, with the smaller copies of those
    /// that had them made as they were decoded; a draw that shows another smaller than its size gives it the smaller copies
    /// then. Those not reached when <paramref name="stop"/> is set are left to that draw.
    /// Before the first frame this may run on another thread, as <see cref="PrepareShaders"/>, and also on a second context
    /// that shares the device's beside the device's own thread, for textures that the other leaves alone until
    /// <see cref="Finish"/> has been called here.
    /// </summary>
    public void Prepare(Texture texture) => PrepareTextures([texture]);

    public void PrepareTextures(IEnumerable<Texture> textures, CancellationToken stop = default)
    {
        foreach (var texture in textures.TakeWhile(_ => !stop.IsCancellationRequested))
        {
            GlTexture.Bind(_gl, texture, shrinks: texture.PendingPixels is not null && texture.PendingMips is not null, lowestLevel: 0);
        }

        _gl.BindTexture(TextureTarget.Texture2D, 0);
    }

    /// <summary>
    /// Readies the driver for draws of these textures with these materials, each with one draw that is clipped away: a driver
    /// may leave the making of a shader's machine code for the states that it meets to their first draw, which the first frame
    /// would wait for. Each texture is drawn at its size, so that the draw asks for none of its smaller copies.
    /// Before the first frame this may run on another thread, as <see cref="PrepareShaders"/>.
    /// </summary>
    public void PrepareDraws(IEnumerable<(Material Material, Texture Texture)> draws)
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        ReadOnlySpan<Vertex> quad =
        [
            new(new(-1, -1, 0), new(0, 0), uint.MaxValue), new(new(-1, 1, 0), new(0, 1), uint.MaxValue),
            new(new(1, 1, 0), new(1, 1), uint.MaxValue), new(new(1, -1, 0), new(1, 0), uint.MaxValue),
        ];
        foreach (var (material, texture) in draws)
        {
            SetTarget(null, new Rect(0, 0, texture.Width, texture.Height));
            Draw(new DrawState { Material = material, Texture = texture, ViewProjection = Matrix4x4.Identity, Clip = default }, quad, corners);
        }

        _gl.Finish();
    }

    public void SetTarget(RenderTexture? target, Rect viewport)
    {
        GlTexture.DeleteAbandoned(_gl);
        var next = target is null ? null : GlTexture.Of(_gl, target);
        if (next != _target)
        {
            _target?.Resolve();
        }

        (_target, _viewport) = (next, viewport);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, next?.DrawFrame ?? 0);
        _gl.Viewport((int)viewport.X, (int)viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
    }

    public void Clear(Color? color)
    {
        Clip(_viewport);
        _gl.DepthMask(true);
        if (color is var (r, g, b, a))
        {
            _gl.ClearColor(r * a, g * a, b * a, a);
        }

        _gl.Clear(ClearBufferMask.DepthBufferBit | (color is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    public void Draw(in DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var material = state.Material;
        var variant = (material.Shader, Keywords: material.Keywords | Shader.Globals.Keywords);
        if (!_programs.TryGetValue(variant, out var program))
        {
            _programs[variant] = program = new GlProgram(_gl, variant.Shader, variant.Keywords);
        }

        if (!program.Use(state, MainReach(state, vertices, indices)))
        {
            return;
        }

        Clip(state.Clip);
        Switch(EnableCap.Blend, material.Blend != Blend.Opaque);
        Switch(EnableCap.CullFace, material.CullsBack);
        Switch(EnableCap.DepthTest, material.DepthTest || material.DepthWrite);
        _gl.DepthFunc(material.DepthTest ? DepthFunction.Lequal : DepthFunction.Always);
        _gl.DepthMask(material.DepthWrite);
        _gl.BlendFunc(
            material.Blend == Blend.Multiply ? BlendingFactor.DstColor : BlendingFactor.One,
            material.Blend == Blend.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StreamDraw);
        _gl.DrawElements(PrimitiveType.Triangles, (uint)indices.Length, DrawElementsType.UnsignedInt, null);
    }

    public Picture Read(RenderTexture? source, int width, int height)
    {
        SetTarget(null, _viewport);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source is null ? 0 : GlTexture.Of(_gl, source).ReadFrame);
        byte[] bottomFirst = new byte[width * height * 4];
        _gl.ReadPixels<byte>(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, bottomFirst);
        var picture = new Picture(width, height);
        GlTexture.FlipRows(bottomFirst, picture.Pixels, width);
        return picture;
    }

    /// <summary>Waits until all that was asked for on the calling thread's context has been done.</summary>
    public void Finish() => _gl.Finish();

    /// <summary>
    /// How far the triangles shrink "_MainTex", as far as it is worked out for the texture. Whether the sampling would reach a
    /// smaller copy: for the shaders that read it at the vertices' coordinates, whether there are more texels to a pixel in some
    /// direction than the level of detail allows; for others, always. And the first level of its chain that the sampling may
    /// read: 0 where that is not known.
    /// </summary>
    private (bool Shrinks, int Lowest) MainReach(in DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (state.Texture is not { } texture)
        {
            return (false, 0);
        }

        bool mayGain = GlTexture.MayGainMips(texture), follows = GlTexture.FollowsLevels(texture);
        if (!mayGain && !follows)
        {
            return (false, 0);
        }

        // The sprite shader samples almost half a level sharper, so it reaches the next level only at half size: the bias stops
        // short of a half so that the size at which most sprites are drawn is not on the edge between two levels. Without a bias
        // a driver may round a coarse logarithm: at a rate of three quarters of a level's size it reads that level at the latest.
        var shader = state.Material.Shader;
        var (limit, levelSize) = shader == Shader.Sprite ? (1.98f, 0.996f) : shader == Shader.Tinted ? (MathF.Sqrt(2), 0.75f) : (0, 0);
        if (limit == 0)
        {
            return (true, 0);
        }

        var texels = new Vector2(texture.Width, texture.Height) * state.Material.TextureScale;
        var pixels = new Vector2(_viewport.Width, _viewport.Height) / 2;
        var (shrinks, lowest) = (false, int.MaxValue);
        for (int at = 0; at + 2 < indices.Length; at += 3)
        {
            if (!TryOnScreen(state.ViewProjection, vertices[indices[at]], pixels, out var a, out float depth)
                || !TryOnScreen(state.ViewProjection, vertices[indices[at + 1]], pixels, out var b, out float depthB)
                || !TryOnScreen(state.ViewProjection, vertices[indices[at + 2]], pixels, out var c, out float depthC))
            {
                return (true, 0);
            }

            // Under perspective the rate changes across the triangle, which its corners do not tell.
            if (MathF.Abs(depthB - depth) > 1e-4f * depth || MathF.Abs(depthC - depth) > 1e-4f * depth)
            {
                return (true, 0);
            }

            var (across, down) = (b.Position - a.Position, c.Position - a.Position);
            float area = (across.X * down.Y) - (across.Y * down.X);
            if (MathF.Abs(area) < 1e-6f)
            {
                continue;
            }

            var (alongB, alongC) = ((b.Uv - a.Uv) * texels, (c.Uv - a.Uv) * texels);
            var perX = Vector2.Abs(((alongB * down.Y) - (alongC * across.Y)) / area);
            var perY = Vector2.Abs(((alongC * across.X) - (alongB * down.X)) / area);

            // A driver measures the texels to a pixel along each axis of the screen somewhere between the larger of the two
            // coordinates' changes and their sum, and takes the larger axis.
            shrinks |= MathF.Max(perX.X + perX.Y, perY.X + perY.Y) > limit;
            if (follows && lowest > 0)
            {
                // Whatever the driver rounds, and corners that it may snap to its grid, which matters more the smaller the triangle.
                float perimeter = across.Length() + down.Length() + (down - across).Length();
                float margin = 1 + (1 / 1024f) + (2 * perimeter * _snap / MathF.Abs(area));
                float least = MathF.Max(MathF.Max(perX.X, perX.Y), MathF.Max(perY.X, perY.Y)) / margin;
                lowest = Math.Min(lowest, LevelAtLeast(least, levelSize));
            }

            if ((shrinks || !mayGain) && (lowest == 0 || !follows))
            {
                break;
            }
        }

        return (shrinks, follows ? lowest : 0);
    }

    /// <summary>The level that the sampling reads at the least at this many texels to a pixel.</summary>
    /// <param name="levelSize">The rate from which it reads level 1 at the latest, as a part of 2.</param>
    private static int LevelAtLeast(float rate, float levelSize)
    {
        int level = 0;
        while (level < Texture.MipLevels && rate >= levelSize * (2 << level))
        {
            level++;
        }

        return level;
    }

    private static bool TryOnScreen(in Matrix4x4 viewProjection, in Vertex vertex, Vector2 halfPixels, out (Vector2 Position, Vector2 Uv) corner, out float depth)
    {
        var clip = Vector4.Transform(new Vector4(vertex.Position, 1), viewProjection);
        depth = clip.W;
        corner = (new Vector2(clip.X, clip.Y) / clip.W * halfPixels, vertex.Uv);
        return clip.W > 0;
    }

    private void Describe(uint location, string field, int count, VertexAttribPointerType type)
    {
        _gl.EnableVertexAttribArray(location);
        _gl.VertexAttribPointer(location, count, type, normalized: true, (uint)sizeof(Vertex), (void*)Marshal.OffsetOf<Vertex>(field));
    }

    private void Clip(Rect pixels)
    {
        var whole = Rect.Between(Vector2.Round(pixels.Min), Vector2.Round(pixels.Max));
        _gl.Scissor((int)whole.X, (int)whole.Y, (uint)whole.Width, (uint)whole.Height);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
        {
            _gl.Enable(capability);
        }
        else
        {
            _gl.Disable(capability);
        }
    }
}
