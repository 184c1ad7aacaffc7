/*
 * Builds one shader, from a fragment stage and then a vertex stage, that all readers of General
 * share. The fragment stage samples the camera's picture, which K7FoxPostProcessBase binds
 * globally as _K7RenderTexture, so the two names have to match. The keywords ending in _ON switch
 * single steps in.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>The shader of <see cref="K7FoxGeneralPostProcess"/>.</summary>
internal static class PostProcessShader
{
    /// <summary>
    /// Inversion works on the greyed colour; tint, brightness and vignette come after it. With a
    /// _VignetteIntensity of 0.25, a point at (1, 1) is multiplied by 1 - 2 * 0.25 = 0.5, and the
    /// max keeps a strong vignette from going negative. The wave's phase grows from 0 at y = -1 to
    /// _distortXCycleAcrossY at y = 1, in radians, so 6.28 puts one whole wave across the height.
    /// </summary>
    public static Shader General { get; } = new(
        "K7Fox/PostProcess/K7FoxGeneralPostProcess",
        """
        uniform sampler2D _K7RenderTexture;
        uniform vec4 _Color;
        uniform float _Brightness;
        uniform float _VignetteIntensity;
        uniform float _ChromaticAberrationIntensity;
        uniform vec3 _ChromaticAberrationOffsetRGB;
        uniform float _GrayScaleIntensity;
        void main()
        {
        #ifdef CHROMATICABERRATION_ON
            // Each channel is magnified by its own amount, so the fringes widen towards the edges.
            vec2 inwards = (0.5 - vUv) * _ChromaticAberrationIntensity;
            vec3 color = vec3(
                texture(_K7RenderTexture, vUv + inwards * _ChromaticAberrationOffsetRGB.r).r,
                texture(_K7RenderTexture, vUv + inwards * _ChromaticAberrationOffsetRGB.g).g,
                texture(_K7RenderTexture, vUv + inwards * _ChromaticAberrationOffsetRGB.b).b);
        #else
            vec3 color = texture(_K7RenderTexture, vUv).rgb;
        #endif
        #ifdef GRAYSCALE_ON
            color = mix(color, vec3(dot(color, vec3(0.299, 0.587, 0.114))), _GrayScaleIntensity);
        #endif
        #ifdef INVERTCOLOR_ON
            color = 1.0 - color;
        #endif
            float vignette = max(1.0 - dot(vWorld.xy, vWorld.xy) * _VignetteIntensity, 0.0);
            fragColor = vec4(color * _Color.rgb * _Brightness * vignette, 1.0);
        }
        """,
        """
        uniform float _distortXAmplitude;
        uniform float _distortXFrequency;
        uniform float _distortXCycleAcrossY;
        void main()
        {
            emit(aPosition);
            // The wave is only as fine as the mesh, which spares every pixel a sine.
            vUv.x += _distortXAmplitude * sin(_Time * _distortXFrequency + (aPosition.y + 1.0) * 0.5 * _distortXCycleAcrossY);
        }
        """);
}
