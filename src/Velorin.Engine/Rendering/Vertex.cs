using System.Runtime.InteropServices;

namespace Velorin.Engine.Rendering;

/// <summary>A corner of a triangle, already in world space.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector2 uv, uint color, Vector3 normal = default)
{
    public Vector3 Position = position;
    public Vector2 Uv = uv;

    /// <summary>From <see cref="Pack"/>.</summary>
    public uint Color = color;

    /// <summary>A mesh's normal; text keeps the shape of its edge here.</summary>
    public Vector3 Normal = normal;

    /// <summary>Premultiplies a colour. Light that adds is a colour that covers nothing, so both kinds share a draw call.</summary>
    public static uint Pack(Color color, bool additive = false)
    {
        var c = Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One);
        c = new Vector4(c.X, c.Y, c.Z, additive ? 0 : 1) * (c.W * 255) + new Vector4(0.5f);
        return (uint)c.X | (uint)c.Y << 8 | (uint)c.Z << 16 | (uint)c.W << 24;
    }
}
