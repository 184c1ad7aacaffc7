namespace Velorin.Engine.Rendering;

/// <summary>Triangles. The arrays may be changed or replaced at any time; all but positions and indices may stay empty.</summary>
public sealed class Mesh
{
    public Vector3[] Positions { get; set; } = [];

    /// <summary>Three for each triangle, clockwise as seen from its front.</summary>
    public int[] Indices { get; set; } = [];

    public Vector2[] Uvs { get; set; } = [];

    public Color[] Colors { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    /// <summary>For each blend shape, how far it moves each position at full weight.</summary>
    public Vector3[][] BlendShapes { get; set; } = [];

    /// <summary>A centred rectangle that faces the viewer.</summary>
    public static Mesh Quad(float width, float height) => new()
    {
        Positions = [new(-width / 2, -height / 2, 0), new(-width / 2, height / 2, 0), new(width / 2, height / 2, 0), new(width / 2, -height / 2, 0)],
        Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        Indices = [0, 1, 2, 0, 2, 3],
    };

    internal void AddTo(Batch batch, in Matrix4x4 world, Color tint, bool additive = false, Rect? uvArea = null, float[]? weights = null)
    {
        var (positions, uvs, colors, normals) = (Positions, Uvs, Colors, Normals);
        var vertices = batch.Add(positions.Length, Indices);
        uint plain = Vertex.Pack(tint, additive);
        var area = uvArea ?? Rect.Unit;
        int shapeCount = Math.Min(weights?.Length ?? 0, BlendShapes.Length);
        for (int i = 0; i < positions.Length; i++)
        {
            var position = positions[i];
            for (int shape = 0; shape < shapeCount; shape++)
            {
                position += BlendShapes[shape][i] * weights![shape];
            }

            vertices[i] = new Vertex(
                Vector3.Transform(position, world),
                i < uvs.Length ? area.Min + uvs[i] * area.Size : area.Center,
                i < colors.Length ? Vertex.Pack(tint * colors[i], additive) : plain,
                i < normals.Length ? Vector3.TransformNormal(normals[i], world) : default);
        }
    }
}
