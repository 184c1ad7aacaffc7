namespace Velorin.Engine.Rendering;

/// <summary>
/// A named pair of GLSL 3.30 programs. Both begin with a prelude of their own: <c>_MainTex</c>, <c>_Time</c> in seconds, <c>_Eye</c>,
/// and <c>vUv</c>, <c>vColor</c>, <c>vWorld</c>, <c>vNormal</c>. Further uniforms are filled from the material, or else the globals.
/// The fragment program writes a premultiplied <c>fragColor</c>.
/// </summary>
public sealed class Shader
{
    private const string Uniforms = """
        uniform sampler2D _MainTex;
        uniform float _Time;
        uniform vec3 _Eye;

        """;

    private const string VertexPrelude = Uniforms + """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in vec3 aNormal;
        uniform mat4 _ViewProjection;
        uniform vec4 _MainTex_ST;
        out vec2 vUv;
        out vec4 vColor;
        out vec3 vWorld;
        out vec3 vNormal;
        void emit(vec3 world)
        {
            vUv = aUv * _MainTex_ST.xy + _MainTex_ST.zw;
            vColor = aColor;
            vWorld = world;
            vNormal = aNormal;
            gl_Position = _ViewProjection * vec4(world, 1.0);
        }

        """;

    private const string FragmentPrelude = Uniforms + """
        in vec2 vUv;
        in vec4 vColor;
        in vec3 vWorld;
        in vec3 vNormal;
        out vec4 fragColor;

        """;

    /// <param name="vertex">Needed only to move vertices: its <c>main</c> ends with <c>emit(position)</c>.</param>
    public Shader(string name, string fragment, string vertex = "void main() { emit(aPosition); }")
    {
        Name = name;
        VertexSource = VertexPrelude + vertex;
        FragmentSource = FragmentPrelude + fragment;
    }

    /// <summary>Texture times vertex colour.</summary>
    public static Shader Sprite { get; } = new("Sprite", "void main() { fragColor = texture(_MainTex, vUv, -0.49) * vColor; }");

    /// <summary>Texture times vertex colour times "_Color".</summary>
    public static Shader Tinted { get; } = new("Tinted", """
        uniform vec4 _Color;
        void main() { fragColor = texture(_MainTex, vUv) * vColor * vec4(_Color.rgb * _Color.a, _Color.a); }
        """);

    /// <summary>The vertex colour alone, which spares a software driver the texture.</summary>
    public static Shader Flat { get; } = new("Flat", "void main() { fragColor = vColor; }");

    /// <summary>The values and keywords that every material sees unless it has its own.</summary>
    public static ShaderValues Globals { get; } = new();

    public string Name { get; }

    public string VertexSource { get; }

    public string FragmentSource { get; }
}
