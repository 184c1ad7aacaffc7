namespace Velorin.Game.Backgrounds;

/// <summary>The lit, foggy walls of the tunnel and its lights, and the names of their values.</summary>
public static class TunnelShaders
{
    public const string Tint = "_GlobalFinalMultiplyColor";
    public const string TintKeyword = "GlobalFinalMultiplyColor_ON";
    public const string ManagedTime = "_ManagedTime";
    public const string DamageShare = "_LerpToDamageTex";
    public const string DamageKeyword = "DamageTexLerp_ON";
    public const string DamageColorShare = "_LerpToDamageColor";
    public const string DamageTexture = "_DamageTex";
    public const string RimColor = "_RimColor";
    public const string FogColor = "_FogColor";

    /// <summary>How far the tunnel curves away, sideways and upwards, per square unit of depth.</summary>
    public const string Bend = "_TunnelBend";

    // The tunnel is straight, so that it can repeat; it only looks curved from wherever the camera is.
    private const string Vertex = """
        uniform vec2 _TunnelBend;
        out float vClear;
        out float vFacing;
        void main()
        {
            vec3 toEye = _Eye - aPosition;
            float depth = max(-toEye.z, 0.0);
            float clear = max(1.0 - depth / 26.0, 0.0);
            vClear = clear * clear;
            vFacing = dot(normalize(toEye), aNormal);
            emit(aPosition + vec3(_TunnelBend * depth * depth, 0.0));
        }
        """;

    private const string Shared = """
        uniform vec4 _GlobalFinalMultiplyColor;
        uniform float _ManagedTime;
        uniform float _LerpToDamageTex;
        in float vClear;
        in float vFacing;
        vec3 tinted(vec3 color)
        {
        #ifdef GlobalFinalMultiplyColor_ON
            color *= _GlobalFinalMultiplyColor.rgb;
        #endif
            return color;
        }

        """;

    /// <summary>The texture's red is the paint, lit from the camera, and its green the lines that shine in the rim colour.</summary>
    public static Shader Walls { get; } = new("Tunnel/Walls", Shared + """
        uniform sampler2D _DamageTex;
        uniform vec4 _Color;
        uniform vec4 _RimColor;
        uniform vec4 _FogColor;
        void main()
        {
            vec2 surface = texture(_MainTex, vUv).rg;
        #ifdef DamageTexLerp_ON
            surface = mix(surface, texture(_DamageTex, vUv).rg, _LerpToDamageTex);
        #endif
            float facing = clamp(vFacing, 0.0, 1.0);
            float grazing = (1.0 - facing) * (1.0 - facing);
            vec3 lit = _Color.rgb * surface.r * (0.3 + 0.9 * facing) + _RimColor.rgb * (surface.g * 0.5 + grazing * 0.12);
            fragColor = vec4(tinted(mix(_FogColor.rgb, lit * vColor.rgb, vClear)), 1.0);
        }
        """, Vertex);

    /// <summary>Soft bars of light, along which a wave runs by the glow clock.</summary>
    public static Shader Lights { get; } = new("Tunnel/Lights", Shared + """
        void main()
        {
            vec2 edge = 1.0 - abs(vUv * 2.0 - 1.0);
            float shape = edge.x * edge.x * min(edge.y * 8.0, 1.0);
            float wave = 0.8 + 0.2 * sin(_ManagedTime + vWorld.z * 0.7854);
            vec3 color = mix(vColor.rgb, vec3(0.8, 0.05, 0.1), _LerpToDamageTex);
            fragColor = vec4(tinted(color * shape * wave * sqrt(vClear)), 0.0);
        }
        """, Vertex);
}
