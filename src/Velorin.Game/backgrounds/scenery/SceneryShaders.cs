namespace Velorin.Game.Backgrounds;

/// <summary>Shaders that several backgrounds use.</summary>
public static class SceneryShaders
{
    public const string TintColor = "_TintColor";

    /// <summary>Light that is added in the colour "_TintColor", of which half grey is neutral.</summary>
    public static Shader TintedLight { get; } = new("Scenery/TintedLight", """
        uniform vec4 _TintColor;
        void main() { fragColor = vec4(texture(_MainTex, vUv).rgb * vColor.rgb * _TintColor.rgb * _TintColor.a * 4.0, 0.0); }
        """);
}
