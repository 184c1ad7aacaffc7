/*
 * Checks new values and turns real changes into two flags that OnPreRender reads: one to rebuild
 * the screen mesh, one to borrow another render texture. Most setters clamp or refuse a bad value,
 * then pass it to SetForMesh, SetPoint or SetForTexture, which store it and raise the flag if it
 * differs. Writing the same value every frame therefore asks for no rebuild, and PushMirrors
 * relies on this. The initial values go straight into the backing fields, without a setter, so
 * they raise no flag.
 */
namespace Velorin.Game.Backgrounds;

// The settings. Each setter keeps its value in range and asks for what a change needs.
public abstract partial class K7FoxPostProcessBase
{
    private const uint DefaultColumns = 32;
    private const uint DefaultRows = 18;
    private const uint DefaultPairs = 5;
    private const float DefaultStartAngle = 156;
    /// <summary>
    /// Keeps the scale above zero, so that WantedTexture, which rounds up, gets at least one pixel
    /// each way: a width of 1920 gives 3.75, hence 4.
    /// </summary>
    private const float SmallestScale = 1f / 512;

    private static readonly Vector2 DefaultPointA = new(0.7f, 0.2f);
    private static readonly Vector2 DefaultPointB = new(0.3f, 0.2f);
    private static readonly Vector2 DefaultPointC = new(0.7f, 0.8f);

    /// <summary>The values are the bits of the depth buffer.</summary>
    public enum DepthBitsType
    {
        NoNeedDepth = 0,
        NeedDepthNoStencil = 16,
        NeedDepthAndStencil = 24,
    }

    /// <summary>The values are samples a pixel.</summary>
    public enum AntiAliasingType
    {
        FollowQualitySetting = -1,
        None = 1,
        X2 = 2,
        X4 = 4,
        X8 = 8,
    }

    public uint PlaneHorizontalQuadCount { get; set => SetForMesh(ref field, Clamped(value, 2u, 100u)); } = DefaultColumns;

    public uint PlaneVerticleQuadCount { get; set => SetForMesh(ref field, Clamped(value, 2u, 100u)); } = DefaultRows;

    public uint KaleidoscopePairCount { get; set => SetForMesh(ref field, Clamped(value, 2u, 9u)); } = DefaultPairs;

    /// <summary>What the centre of the kaleidoscope shows; the other two points are the outer corners of a slice.</summary>
    public Vector2 KaleidoscopeSamplePointA { get; set => SetPoint(ref field, value); } = DefaultPointA;

    public Vector2 KaleidoscopeSamplePointB { get; set => SetPoint(ref field, value); } = DefaultPointB;

    public Vector2 KaleidoscopeSamplePointC { get; set => SetPoint(ref field, value); } = DefaultPointC;

    public float KaleidoscopeStartAngle { get; set => SetForMesh(ref field, Clamped(value, 0, 360)); } = DefaultStartAngle;

    public ScreenMeshType RenderScreenMeshType { get; set => SetForMesh(ref field, value); }

    public bool FollowTargetAspectRatio { get; set => SetForMesh(ref field, value); }

    /// <summary>
    /// No flag is needed, as OnPreRender sets the filter on the texture before every frame.
    /// </summary>
    public TextureFilter RenderTextureFilterMode { get; set; } = TextureFilter.Bilinear;

    public AntiAliasingType RenderTextureAntiAliasing { get; set => SetForTexture(ref field, value); } =
        AntiAliasingType.FollowQualitySetting;

    public float RenderTextureScale { get; set => SetForTexture(ref field, Clamped(value, SmallestScale, RenderTextureMaxScale)); } = 1;

    public float RenderTextureMaxScale
    {
        get;
        set
        {
            field = Clamped(value, SmallestScale, 1);
            // The new maximum is already stored here, so the scale's setter clamps against it and
            // raises the texture flag. Raising the maximum leaves the scale as it is.
            if (RenderTextureScale > field)
            {
                RenderTextureScale = field;
                Log.Warning(FormattableString.Invariant($"RenderTextureScale larger than max, Force RenderTextureScale becomes {field}"));
            }
        }
    } = 1;

    public RenderTextureFormat RenderTextureFormat
    {
        get;
        set
        {
            if (RenderTexture.Supports(value))
            {
                SetForTexture(ref field, value);
            }
            else
            {
                Log.Warning($"{value} is not supported on your device, change aborted. RenderTextureFormat remains = {field}");
            }
        }
    }

    public DepthBitsType RenderTextureDepthBits
    {
        get;
        set
        {
            // Without stencil support a request for it is refused, except when it is already the
            // setting, as it is by default: then the setting drops to NeedDepthNoStencil.
            if (value != DepthBitsType.NeedDepthAndStencil || Device.Stencil)
            {
                SetForTexture(ref field, value);
            }
            else if (field == value)
            {
                SetForTexture(ref field, DepthBitsType.NeedDepthNoStencil);
                Log.Warning("Stencil is not supported on your device, force RenderTextureDepthBits = DepthBits.NeedDepthNoStencil");
            }
            else
            {
                Log.Warning($"Stencil is not supported on your device, change aborted. RenderTextureDepthBits remains = {field}");
            }
        }
    } = DepthBitsType.NeedDepthAndStencil;

    public float TargetAspectRatio
    {
        get;
        set
        {
            // NaN fails this comparison too and is refused.
            if (value > 0)
            {
                SetForMesh(ref field, value);
            }
            else
            {
                Log.Warning("try to set aspectRatio to zero or negative value, abort change");
            }
        }
    } = 16f / 9;

    private static T Clamped<T>(T value, T min, T max)
        where T : INumber<T>
    {
        K7FoxPostProcessUtil.Clamp(ref value, min, max);
        return value;
    }

    private static bool Change<T>(ref T setting, T value)
    {
        bool differs = !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
        return differs;
    }

    /// <summary>
    /// The |= runs Change even if the flag is already up; with a short-circuiting || the new value
    /// would be lost. It also cannot lower the flag, so an earlier request stands until it is
    /// served.
    /// </summary>
    private void SetForMesh<T>(ref T setting, T value) => Flag_ShouldUpdateScreenMesh |= Change(ref setting, value);

    private void SetForTexture<T>(ref T setting, T value) => Flag_ShouldReleaseAndGetTemporaryRenderTexture |= Change(ref setting, value);

    /// <summary>
    /// Moves shorter than about 0.00001 hand the old point back, so Change sees no difference. The
    /// comparison is with the point that was kept, so tiny steps in one direction add up until they
    /// count. NaN keeps the old point too.
    /// </summary>
    private void SetPoint(ref Vector2 point, Vector2 value) =>
        SetForMesh(ref point, Vector2.DistanceSquared(point, value) >= 1e-10f ? value : point);
}
