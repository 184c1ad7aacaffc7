namespace Velorin.Game.UI;

/// <summary>A ring, or an arc of one, in its node's X-Z plane: from +z round towards +x. The node needs a mesh renderer.</summary>
public sealed class CGeo2D_Cricle : CGeo2D
{
    // With automatic sides, the length of a segment in units.
    private const float SegmentLength = 0.1f;

    // The texture coordinates run from the middle outwards across the ring, which is all that smooth edges need.
    private static readonly Material SmoothEdges = new(new Shader("Ring", """
        void main()
        {
            float across = 2.0 * length(vUv - 0.5);
            fragColor = vColor * clamp(min(across, 1.0 - across) / max(fwidth(across), 1e-4), 0.0, 1.0);
        }
        """));

    /// <summary>The segments of a full circle; 0 chooses them by the radius.</summary>
    public int sides = 8;

    /// <summary>The smallest change of radius or thickness that reshapes the ring.</summary>
    public float threshold = 0.02f;

    /// <summary>Changes of radius and thickness are only stored.</summary>
    public bool readOnly = true;

    private float _radius = 1;
    private float _thickness = 0.2f;
    private float _fraction = 0.5f;
    private Color _color = Color.White;
    private float _radiusOld;
    private float _thicknessOld;

    public Mesh Mesh { get; } = new();

    public float m_radius { get => _radius; set => Reshape(_radius = value, _radiusOld); }

    public float m_thickness { get => _thickness; set => Reshape(_thickness = value, _thicknessOld); }

    /// <summary>The share of the full circle, from 0 to 1.</summary>
    public float m_fraction { get => _fraction; set => Restyle(MathX.Clamp01(value), _color); }

    public override Color m_color { get => _color; set => Restyle(_fraction, value); }

    /// <summary>Adds a round ring that faces the viewer and fills clockwise from the top.</summary>
    public static CGeo2D_Cricle Build(Node parent, string name, float radius, float thickness, Color color, float fraction = 1)
    {
        var node = parent.Child(name);
        node.LocalEuler = new(-90, 0, 0);
        node.Add<MeshRenderer>().SharedMaterial = SmoothEdges;
        var ring = new CGeo2D_Cricle { sides = 72 };
        ring.Init(radius, thickness, fraction, color);
        return node.Add(ring);
    }

    public void Init(float radius, float thickness, float fraction, Color color)
    {
        (_radius, _thickness, _fraction, _color) = (radius, thickness, fraction > 0 ? Math.Min(fraction, 1) : 0, color);
        (_radiusOld, _thicknessOld) = (radius, thickness);
        int circle = sides > 0 ? sides : radius > SegmentLength ? (int)(MathF.Tau / MathF.Asin(SegmentLength / radius)) : 3;
        int n = (int)MathF.Ceiling(circle * _fraction);
        if (Mesh.Positions.Length != 2 * n + 2)
        {
            Allocate(n);
        }

        for (int i = 0; i <= n; i++)
        {
            // The last segment ends on its chord, where the fraction does.
            var outwards = i > 0 && i == n
                ? Vector3.Lerp(Direction(i - 1, circle), Direction(i, circle), circle * _fraction - (n - 1))
                : Direction(i, circle);
            Mesh.Positions[i] = (radius - thickness) * outwards;
            Mesh.Positions[n + 1 + i] = radius * outwards;
        }

        Array.Fill(Mesh.Colors, color);
    }

    protected override void OnEnable()
    {
        Node.Require<MeshRenderer>().Mesh = Mesh;
        Init(_radius, _thickness, _fraction, _color);
        Enabled = false;
    }

    private static Vector3 Direction(int corner, int circle)
    {
        var (x, z) = MathF.SinCos(MathF.Tau * corner / circle);
        return new(x, 0, z);
    }

    private void Allocate(int n)
    {
        Mesh.Positions = new Vector3[2 * n + 2];
        Mesh.Colors = new Color[2 * n + 2];
        Mesh.Indices = [.. Enumerable.Range(0, n).SelectMany(j => new[] { j, n + 1 + j, n + 2 + j, j + 1, j, n + 2 + j })];
        Mesh.Uvs =
        [
            .. Enumerable.Repeat(new Vector2(0.5f), n + 1),
            .. Enumerable.Range(0, n + 1)
                .Select(i => MathF.SinCos((float)i / Math.Max(n, 1)))
                .Select(angle => new Vector2(angle.Sin + 1, angle.Cos + 1) / 2),
        ];
    }

    private void Reshape(float value, float built)
    {
        if (!readOnly && Math.Abs(value - built) >= threshold)
        {
            Init(_radius, _thickness, _fraction, _color);
        }
    }

    private void Restyle(float fraction, Color color)
    {
        if (fraction != _fraction || color != _color)
        {
            Init(_radius, _thickness, fraction, color);
        }
    }
}
