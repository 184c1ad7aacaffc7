namespace Velorin.Game.Backgrounds;

/// <summary>The mini-game's two shaders, and the names of their values.</summary>
public static class MiniGameShaders
{
    public const string FlashKeyword = "DAMAGE_FLASH_ON";
    public const string FlashColor = "_ColorCustomRGB";
    public const string Shimmer = "_LerpRatio";

    public static Shader Runner { get; } = new("MiniGame/Runner", """
        uniform vec3 _ColorCustomRGB;
        void main()
        {
            fragColor = texture(_MainTex, vUv) * vColor;
        #ifdef DAMAGE_FLASH_ON
            fragColor.rgb = fragColor.rgb * _ColorCustomRGB + (_ColorCustomRGB - 1.0) * 0.3 * fragColor.a;
        #endif
        }
        """);

    /// <summary>A sprite's shape in one colour, between gold and pale blue.</summary>
    public static Shader Silhouette { get; } = new("MiniGame/Silhouette", """
        uniform float _LerpRatio;
        void main()
        {
            vec3 color = mix(vec3(0.75, 0.6, 0.3), vec3(0.5, 0.65, 0.75), _LerpRatio);
            fragColor = vec4(color, 1.0) * vColor * texture(_MainTex, vUv).a;
        }
        """);
}
