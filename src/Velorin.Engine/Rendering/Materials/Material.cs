namespace Velorin.Engine.Rendering;

/// <summary>A shader with its values and drawing state. Neighbours that share a material and a texture share a draw call.</summary>
public sealed class Material : ShaderValues
{
    /// <summary>Queues below this are drawn in tree order and rely on the depth buffer; the others are drawn from far to near.</summary>
    public const int TransparentQueue = 3000;

    public const int SolidQueue = 2000;

    public Material(Shader shader)
    {
        Shader = shader;
        Color = Color.White;
    }

    public static Material Sprite { get; } = new(Shader.Sprite);

    public static Material Flat { get; } = new(Shader.Flat);

    /// <summary>For a picture that covers all behind it, such as a backdrop.</summary>
    public static Material OpaqueSprite { get; } = new(Shader.Sprite) { Blend = Blend.Opaque };

    public Shader Shader { get; set; }

    /// <summary>The value "_Color".</summary>
    public Color Color { get => GetColor("_Color"); set => Set("_Color", value); }

    /// <summary>"_MainTex" for renderers that bring no texture of their own.</summary>
    public Texture? Texture { get; set; }

    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Blend Blend { get; set; }

    public bool DepthTest { get; set; }

    public bool DepthWrite { get; set; }

    /// <summary>Skips triangles whose corners run anticlockwise on screen.</summary>
    public bool CullsBack { get; set; }

    /// <summary>Lower queues are drawn first, whatever their order and depth.</summary>
    public int Queue { get; set; } = TransparentQueue;

    /// <summary>For 3D bodies: opaque, and sorted by the depth buffer.</summary>
    public static Material Solid(Shader shader) => new(shader) { Blend = Blend.Opaque, DepthTest = true, DepthWrite = true, Queue = SolidQueue };

    public Material Copy()
    {
        var copy = new Material(Shader)
        {
            Texture = Texture,
            TextureOffset = TextureOffset,
            TextureScale = TextureScale,
            Blend = Blend,
            DepthTest = DepthTest,
            DepthWrite = DepthWrite,
            CullsBack = CullsBack,
            Queue = Queue,
        };
        copy.CopyFrom(this);
        return copy;
    }
}
