/*
 * Builds a line mesh with two vertices for each point and one quad for each gap between points.
 * Init is the full path: regenerateWholeMeshFromStarch sizes the arrays and updateMeshData fills
 * them. When points move but their count stays, updateMeshData alone is enough.
 */
namespace Velorin.Game.Gameplay;

/// <summary>Turns a list of points into a thick line of quads with mitred joins, drawn by the mesh renderer of its node.</summary>
public sealed class K7LineRenderer : Component
{
    /// <summary>
    /// Changing the list does not touch the mesh until Init or updateMeshData is called.
    /// </summary>
    public List<PointData> pointDatas = [];

    /// <summary>The line's material, from the template.</summary>
    public required Material mat { get; init; }

    public Mesh? lineMesh { get; private set; }

    private Vector3[] vertices = [];
    private Vector2[] uvs = [];
    private int[] triangles = [];

    public static bool isPointDataArrayValueEqual(PointData[] a, PointData[] b) => a.Length == b.Length && a.SequenceEqual(b);

    /// <summary>Builds the mesh; with fewer than two points there is none.</summary>
    public void Init()
    {
        // Clearing the renderer's mesh too keeps an earlier line from staying on screen.
        if (pointDatas.Count < 2)
        {
            lineMesh = null;
            Node.Require<MeshRenderer>().Mesh = null;
            return;
        }

        regenerateWholeMeshFromStarch();
        updateMeshData();
    }

    public void regenerateWholeMeshFromStarch()
    {
        Log.Info("regenerateMesh");
        int n = pointDatas.Count;
        lineMesh = new Mesh();
        var renderer = Node.Require<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial, renderer.Order) = (lineMesh, mat, 20);
        // Three points make 6 vertices and 12 indices.
        vertices = new Vector3[2 * n];
        uvs = new Vector2[2 * n];
        triangles = new int[6 * (n - 1)];
    }

    public void updateMeshData()
    {
        Log.Info("updateMeshData");
        int n = pointDatas.Count;
        for (int i = 0; i < n; i++)
        {
            var p = pointDatas[i].localPos;
            // Directions to both neighbours; the ends pretend a horizontal one, as the line runs
            // left to right. Neighbouring points must differ to have a direction.
            var a = i == 0 ? -Vector2.UnitX : Vector2.Normalize(pointDatas[i - 1].localPos - p);
            var c = i == n - 1 ? Vector2.UnitX : Vector2.Normalize(pointDatas[i + 1].localPos - p);
            var m = (a + c) / 2;
            // On a straight run the two cancel out, so the offset falls back to vertical.
            m = MathF.Abs(m.Y) < 0.01f ? Vector2.UnitY : Vector2.Normalize(m);
            // Gives 0.4 on a straight run and 0.7 at a right angle, applied to each side of the
            // point.
            float k = 0.7f + 0.3f * Vector2.Dot(a, c);
            var o = m * pointDatas[i].width * k;
            // Keeps the upper vertex first, so quads never twist.
            var (upper, lower) = o.Y > 0 ? (p + o, p - o) : (p - o, p + o);
            vertices[2 * i] = new(upper, 0);
            vertices[2 * i + 1] = new(lower, 0);
            uvs[2 * i] = new((float)i / n, 0);
            uvs[2 * i + 1] = new((float)i / n, 1);
        }

        for (int s = 0; s < n - 1; s++)
        {
            // Quad 0 uses vertices 1, 0, 2 and 1, 2, 3.
            triangles[6 * s] = 2 * s + 1;
            triangles[6 * s + 1] = 2 * s;
            triangles[6 * s + 2] = 2 * s + 2;
            triangles[6 * s + 3] = 2 * s + 1;
            triangles[6 * s + 4] = 2 * s + 2;
            triangles[6 * s + 5] = 2 * s + 3;
        }

        lineMesh!.Positions = vertices;
        lineMesh.Uvs = uvs;
        lineMesh.Indices = triangles;
        lineMesh.Colors = [.. Enumerable.Repeat(Color.White, vertices.Length)];
    }

    /// <summary>A point of the line, in the node's space, and the line's width there.</summary>
    public readonly record struct PointData(Vector2 localPos, float width)
    {
        /// <summary>
        /// Positions within 0.00001 count as equal; widths must match exactly.
        /// </summary>
        public bool Equals(PointData other) => Vector2.DistanceSquared(localPos, other.localPos) < 1e-10f && width == other.width;

        public override int GetHashCode() => localPos.GetHashCode() ^ width.GetHashCode();
    }
}
