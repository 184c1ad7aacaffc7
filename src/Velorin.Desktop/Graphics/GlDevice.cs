using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Velorin.Engine.Maths;
using Velorin.Engine.Rendering;
using Shader = Velorin.Engine.Rendering.Shader;

namespace Velorin.Desktop.Graphics;

/// <summary>Draws with the OpenGL 3.3 context that is current on the main thread.</summary>
public sealed unsafe class GlDevice : IGraphicsDevice
{
    private readonly GL _gl;
    private readonly Dictionary<(Shader, ulong Keywords), GlProgram> _programs = [];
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
    }

    /// <summary>The textures that the device holds.</summary>
    public static int TextureCount => GlTexture.Count;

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

        if (!program.Use(state))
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

    /// <summary>Waits until all that was asked for has been drawn.</summary>
    public void Finish() => _gl.Finish();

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
