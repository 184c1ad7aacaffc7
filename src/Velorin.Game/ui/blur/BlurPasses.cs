/*
 * Softens a captured image step by step and draws it tinted. One shader serves both jobs: the
 * BLUR_STEP keyword selects the blur, and without it the image is fitted into the share set by
 * AspectFix, with black around it. The caller keeps whichever image Blur returned last and passes
 * it to Show or ShowOver.
 */
namespace Velorin.Game.UI;

/// <summary>The passes of the pause blur's shader.</summary>
internal sealed class BlurPasses
{
    /// <summary>
    /// The blur weighs the centre 4, the sides 2 and the corners 1, hence the division by 16. The
    /// display colour is multiplied by the tint's alpha before it leaves the shader.
    /// </summary>
    private static readonly Shader Shader = new("Hidden/K7CameraPauseCacheBlur", """
        uniform vec4 _Color;
        uniform vec4 _AspectFix;

        void main()
        {
        #ifdef BLUR_STEP
            // Taps between texels average two or four of them each; a few such steps add up to a wide Gaussian.
            vec2 texel = 1.5 / vec2(textureSize(_MainTex, 0));
            vec3 sum = vec3(0.0);
            for (int y = -1; y <= 1; y++)
                for (int x = -1; x <= 1; x++)
                    sum += texture(_MainTex, vUv + vec2(x, y) * texel).rgb * float((2 - abs(x)) * (2 - abs(y)));
            fragColor = vec4(sum / 16.0, 1.0);
        #else
            vec2 offset = (vUv - 0.5) / _AspectFix.xy;
            float within = step(max(abs(offset.x), abs(offset.y)), 0.5);
            fragColor = vec4(texture(_MainTex, offset + 0.5).rgb * _Color.rgb * within, 1.0) * _Color.a;
        #endif
        }
        """);

    private static readonly Material Black = new(Shader.Tinted) { Color = Color.Black, Blend = Blend.Opaque };

    private readonly Material _step = new(Shader) { Blend = Blend.Opaque };
    private readonly Material _display = new(Shader);

    public BlurPasses() => _step.SetKeyword("BLUR_STEP", true);

    /// <summary>The share of the screen's width and height that the picture covers.</summary>
    public Vector2 AspectFix
    {
        // With 0.75 for the height, screen rows from 0.125 to 0.875 show the whole picture.
        set => _display.Set("_AspectFix", value);
    }

    public static void Wipe(RenderTexture image) => Graphics.Blit(Texture.White, image, Black);

    /// <summary>Gives the image back to the pool and returns a softer one.</summary>
    public RenderTexture Blur(RenderTexture image)
    {
        // Borrowed before the old image is released, so source and target stay distinct. The
        // caller must drop its reference to the old one.
        var softer = RenderTexture.Borrow(image.Width, image.Height);
        Graphics.Blit(image, softer, _step);
        image.Release();
        return softer;
    }

    public void Show(RenderTexture image, Color tint) => Draw(image, tint, Blend.Opaque);

    /// <summary>Over the live picture, as opaque as the tint.</summary>
    public void ShowOver(RenderTexture image, Color tint) => Draw(image, tint, Blend.Normal);

    /// <summary>
    /// Both display modes share one material, so tint and blend are set anew for each draw.
    /// </summary>
    private void Draw(RenderTexture image, Color tint, Blend blend)
    {
        (_display.Color, _display.Blend) = (tint, blend);
        Graphics.Blit(image, null, _display);
    }
}
