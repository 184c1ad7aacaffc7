using Velorin.Desktop.Graphics;
using Velorin.Desktop.Windowing;

namespace Velorin.Testing;

/// <summary>A real OpenGL device without a display, opened only when something is first drawn.</summary>
public sealed class OffscreenDevice : IGraphicsDevice
{
    private readonly NullGraphicsDevice _nothing = new();

    /// <summary>When false, what it is given goes nowhere.</summary>
    public bool IsConnected { get; set; } = true;

    /// <summary>The largest screen that it can draw. Set it before anything is drawn.</summary>
    public (int Width, int Height) Capacity { get; set; } = (2560, 1440);

    private GlDevice Gl => field ??= GameWindow.OpenOffscreen(Capacity.Width, Capacity.Height).Device;

    private IGraphicsDevice Device => IsConnected ? Gl : _nothing;

    public void SetTarget(RenderTexture? target, Rect viewport) => Device.SetTarget(target, viewport);

    public void Clear(Color? color) => Device.Clear(color);

    public void Draw(in DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) => Device.Draw(state, vertices, indices);

    public Picture Read(RenderTexture? source, int width, int height) => Device.Read(source, width, height);

    /// <summary>Waits until all has been drawn.</summary>
    public void Finish() => Gl.Finish();
}
