/*
 * Keeps a second copy of the settings, with counts and enums held as floats. PushMirrors copies it
 * into the properties at the start of OnPreRender, and their setters do the clamping and raise the
 * update flags. A pushed setting that is written only to its property therefore lasts until the
 * next frame, which is why the Reset_ methods write both. FollowTargetAspectRatio and
 * TargetAspectRatio are not pushed, so they are set on the properties directly.
 */
namespace Velorin.Game.Backgrounds;

// The settings as numbers that templates set and clips animate. They are pushed into the settings before every drawn frame.
public abstract partial class K7FoxPostProcessBase
{
    public float s_PlaneHorizontalQuadCount = DefaultColumns;
    public float s_PlaneVerticleQuadCount = DefaultRows;
    public float s_RenderTextureScale = 1;
    public float s_RenderTextureMaxScale = 1;
    public float s_RenderTextureFormat;
    public float s_RenderTextureFilterMode = (int)TextureFilter.Bilinear;
    public float s_RenderTextureDepthBits = (int)DepthBitsType.NeedDepthAndStencil;
    /// <summary>
    /// A value between two members, such as -0.5, truncates to 0, which names no member;
    /// WantedTexture raises that to 1 sample.
    /// </summary>
    public float s_RenderTextureAntiAliasing = (int)AntiAliasingType.FollowQualitySetting;
    public float s_RenderScreenMeshType;
    public float s_KaleidoscopePairCount = DefaultPairs;
    public Vector2 s_KaleidoscopeSamplePointA = DefaultPointA;
    public Vector2 s_KaleidoscopeSamplePointB = DefaultPointB;
    public Vector2 s_KaleidoscopeSamplePointC = DefaultPointC;
    public float s_KaleidoscopeStartAngle = DefaultStartAngle;

    /// <summary>
    /// An assignment yields the value assigned, not what the setter kept: with a maximum of 0.5,
    /// the mirror gets 1 and the property 0.5.
    /// </summary>
    public void Reset_RenderTextureScale() => RenderTextureScale = s_RenderTextureScale = 1;

    public void Reset_RenderTextureMaxScale() => RenderTextureMaxScale = s_RenderTextureMaxScale = 1;

    public void Reset_RenderTextureFormat() => s_RenderTextureFormat = (int)(RenderTextureFormat = RenderTextureFormat.Default);

    public void Reset_PlaneHorizontalQuadCount() => s_PlaneHorizontalQuadCount = PlaneHorizontalQuadCount = DefaultColumns;

    public void Reset_PlaneVerticleQuadCount() => s_PlaneVerticleQuadCount = PlaneVerticleQuadCount = DefaultRows;

    public void Reset_KaleidoscopePairCount() => s_KaleidoscopePairCount = KaleidoscopePairCount = DefaultPairs;

    public void Reset_KaleidoscopeStartAngle() => KaleidoscopeStartAngle = s_KaleidoscopeStartAngle = DefaultStartAngle;

    public void Reset_KaleidoscopeSamplePointA() => KaleidoscopeSamplePointA = s_KaleidoscopeSamplePointA = DefaultPointA;

    public void Reset_KaleidoscopeSamplePointB() => KaleidoscopeSamplePointB = s_KaleidoscopeSamplePointB = DefaultPointB;

    public void Reset_KaleidoscopeSamplePointC() => KaleidoscopeSamplePointC = s_KaleidoscopeSamplePointC = DefaultPointC;

    private void PushMirrors()
    {
        // These conversions truncate, and take a negative count as 0.
        PlaneHorizontalQuadCount = (uint)s_PlaneHorizontalQuadCount;
        // For example, 18.9 gives 18, while -3 becomes 0 and is then raised to 2 by the setter.
        PlaneVerticleQuadCount = (uint)s_PlaneVerticleQuadCount;
        // With mirrors of 1 for the scale and 0.5 for the maximum, the first push lowers the scale
        // through the maximum's setter. From then on this line itself clamps 1 to 0.5, so nothing
        // differs and no new texture is asked for.
        RenderTextureScale = s_RenderTextureScale;
        RenderTextureMaxScale = s_RenderTextureMaxScale;
        RenderTextureFormat = (RenderTextureFormat)s_RenderTextureFormat;
        RenderTextureFilterMode = (TextureFilter)s_RenderTextureFilterMode;
        RenderTextureDepthBits = (DepthBitsType)s_RenderTextureDepthBits;
        RenderTextureAntiAliasing = (AntiAliasingType)s_RenderTextureAntiAliasing;
        RenderScreenMeshType = (ScreenMeshType)s_RenderScreenMeshType;
        KaleidoscopePairCount = (uint)s_KaleidoscopePairCount;
        KaleidoscopeSamplePointA = s_KaleidoscopeSamplePointA;
        KaleidoscopeSamplePointB = s_KaleidoscopeSamplePointB;
        KaleidoscopeSamplePointC = s_KaleidoscopeSamplePointC;
        KaleidoscopeStartAngle = s_KaleidoscopeStartAngle;
    }
}
