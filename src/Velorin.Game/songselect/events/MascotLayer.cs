namespace Velorin.Game.SongSelect;

/// <summary>
/// One layer of the mascot: a quad of a picture's size whose material blends two pictures of the same size and pivot, and fades the
/// result towards the hologram's tint.
/// </summary>
public static class MascotLayer
{
    public const string From = "_FromTex";
    public const string To = "_ToTex";

    /// <summary>0 shows the picture of <see cref="From"/>, 1 that of <see cref="To"/>.</summary>
    public const string Blend = "_LerpT";

    public const string Alpha = "_FinalAlphaMultiply";

    /// <summary>0 is the pictures' own colours, 1 the hologram's tint.</summary>
    public const string ColorBlend = "_LerpColorT";

    // The pictures lie somewhere on their atlas pages, so each one brings its area of the page.
    private const string FromArea = "_FromArea";
    private const string ToArea = "_ToArea";

    private static readonly Shader CrossFade = new("MascotCrossFade", """
        uniform sampler2D _FromTex;
        uniform sampler2D _ToTex;
        uniform vec4 _FromArea;
        uniform vec4 _ToArea;
        uniform float _LerpT;
        uniform float _FinalAlphaMultiply;
        uniform float _LerpColorT;
        uniform vec4 _HoloTint;
        void main()
        {
            vec4 from = texture(_FromTex, _FromArea.xy + vUv * _FromArea.zw);
            vec4 to = texture(_ToTex, _ToArea.xy + vUv * _ToArea.zw);
            vec4 picture = mix(from, to, clamp(_LerpT, 0.0, 1.0));
            float light = dot(picture.rgb, vec3(0.3, 0.59, 0.11));
            vec3 holo = _HoloTint.rgb * (0.35 + 0.9 * light) * picture.a;
            float lines = 0.85 + 0.15 * sin(vWorld.y * 0.9 + _Time * 6.0);
            picture.rgb = mix(picture.rgb, holo * lines, clamp(_LerpColorT, 0.0, 1.0));
            fragColor = picture * vColor * _FinalAlphaMultiply;
        }
        """);

    private static readonly Material Shared = CreateShared();

    /// <summary>A renderer of the picture's size, on its own copy of the cross-fade material.</summary>
    /// <param name="layer">How many layers lie below this one. The layers stack by depth, a unit apart, and not by draw order, which
    /// would lift her face above whatever else stands before her.</param>
    public static MeshRenderer Build(Node parent, string name, Sprite picture, int layer)
    {
        var bounds = picture.Bounds;
        var renderer = parent.Child(name, z: -layer).Add(new MeshRenderer
        {
            Mesh = new Mesh
            {
                Positions =
                [
                    new(bounds.X, bounds.Y, 0), new(bounds.X, bounds.Top, 0), new(bounds.Right, bounds.Top, 0), new(bounds.Right, bounds.Y, 0),
                ],
                Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
                Indices = [0, 1, 2, 0, 2, 3],
            },
            SharedMaterial = Shared,
        });
        Show(renderer.OwnMaterial, picture, picture);
        return renderer;
    }

    /// <summary>Sets both pictures and starts the blend from the first.</summary>
    public static void Show(Material material, Sprite from, Sprite to)
    {
        material.Set(From, from.Texture);
        material.Set(To, to.Texture);
        material.Set(FromArea, AreaOf(from));
        material.Set(ToArea, AreaOf(to));
        material.Set(Blend, 0f);
    }

    private static Vector4 AreaOf(Sprite picture) => new(picture.Uv.X, picture.Uv.Y, picture.Uv.Width, picture.Uv.Height);

    private static Material CreateShared()
    {
        var material = new Material(CrossFade);
        material.Set("_HoloTint", Theme.Accent);
        material.Set(Alpha, 1f);
        return material;
    }
}
