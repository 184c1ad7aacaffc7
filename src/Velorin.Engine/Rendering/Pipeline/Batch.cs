namespace Velorin.Engine.Rendering;

/// <summary>Collects triangles, and hands them to the device whenever material, texture or clip changes.</summary>
public sealed class Batch
{
    private Vertex[] _vertices = new Vertex[16384];
    private int[] _indices = new int[24576];
    private int _vertexCount;
    private int _indexCount;
    private DrawState _state;

    internal Batch()
    {
    }

    /// <summary>The camera's world axes, for shapes that face it.</summary>
    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    /// <summary>Chooses what the following triangles are drawn with.</summary>
    public void Use(Material material, Texture? texture = null)
    {
        texture ??= material.Texture ?? Texture.White;
        if (material != _state.Material || texture != _state.Texture)
        {
            Flush();
            (_state.Material, _state.Texture) = (material, texture);
        }
    }

    /// <summary>Room for a quad's corners: lower left, upper left, upper right, lower right.</summary>
    public Span<Vertex> AddQuad() => Add(4, [0, 1, 2, 0, 2, 3]);

    /// <summary>A rectangle in the plane of <paramref name="world"/>, in one colour from <see cref="Vertex.Pack"/>.</summary>
    public Span<Vertex> AddQuad(in Matrix4x4 world, Rect area, Rect uv, uint color, Vector3 normal = default)
    {
        var (across, upward) = (new Vector3(world.M11, world.M12, world.M13), new Vector3(world.M21, world.M22, world.M23));
        var origin = world.Translation + across * area.X + upward * area.Y;
        (across, upward) = (across * area.Width, upward * area.Height);
        var corners = AddQuad();
        corners[0] = new(origin, uv.Min, color, normal);
        corners[1] = new(origin + upward, new(uv.X, uv.Top), color, normal);
        corners[2] = new(origin + upward + across, uv.Max, color, normal);
        corners[3] = new(origin + across, new(uv.Right, uv.Y), color, normal);
        return corners;
    }

    /// <summary>Room for vertices, which the caller fills; the indices count from the first of them.</summary>
    public Span<Vertex> Add(int vertexCount, scoped ReadOnlySpan<int> indices)
    {
        Grow(ref _vertices, _vertexCount + vertexCount);
        Grow(ref _indices, _indexCount + indices.Length);
        foreach (int index in indices)
        {
            _indices[_indexCount++] = _vertexCount + index;
        }

        _vertexCount += vertexCount;
        return _vertices.AsSpan(_vertexCount - vertexCount, vertexCount);
    }

    internal void SetView(in Matrix4x4 viewProjection, in Matrix4x4 eye)
    {
        Flush();
        (_state.ViewProjection, _state.Eye) = (viewProjection, eye.Translation);
        (Right, Up) = (new(eye.M11, eye.M12, eye.M13), new(eye.M21, eye.M22, eye.M23));
    }

    internal void SetClip(Rect pixels)
    {
        if (pixels != _state.Clip)
        {
            Flush();
            _state.Clip = pixels;
        }
    }

    internal void Flush()
    {
        var (vertexCount, indexCount) = (_vertexCount, _indexCount);
        _vertexCount = _indexCount = 0;
        if (indexCount > 0)
        {
            Graphics.Submit(_state, _vertices.AsSpan(0, vertexCount), _indices.AsSpan(0, indexCount));
        }
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed > array.Length)
        {
            Array.Resize(ref array, needed * 2);
        }
    }
}
