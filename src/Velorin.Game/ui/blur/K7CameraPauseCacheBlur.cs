namespace Velorin.Game.UI;

/// <summary>
/// Freezes what the camera of its node shows into a small, blurred and tinted picture, and later fades that out over the live
/// image. While frozen, neither this camera nor those before it draw anything.
/// </summary>
public sealed partial class K7CameraPauseCacheBlur : Component
{
    public Depth cacheRenderingDepth = Depth.Auto;

    /// <summary>Blur steps, one a frame.</summary>
    public int totalBlurFrameNum = 10;

    /// <summary>The budget of one cached image, in millions of bytes.</summary>
    public float memoryMBAllocateToCache = 0.5f;
    public Color finalPauseColorTint = new(0.88f, 0.88f, 0.88f);
    public bool autoDisableEarlyCameraWhenPausing = true;
    public bool shouldLogDebugMessage;
    public bool correctToTargetAspect;
    public float targetAspect = 16f / 9;

    /// <summary>Seconds.</summary>
    public float fadeOutDuration = 1;

    private readonly List<Camera> earlyCamList = [];
    private (int Mask, ClearMode Clear)? _original;
    private Request delayMethodToCall;
    private Vector2 _screenSize;
    private double fadeOutStartTime;

    public event Action? OnBlurringFullyFinalized;

    public event Action? OnRestoreFullyFinished;

    /// <summary>The depth-buffer bits of the captured image.</summary>
    public enum Depth
    {
        Auto = -1,
        NoDepth = 0,
        DepthOnly = 16,
        DepthAndStencil = 24,
    }

    public enum State
    {
        Disable = 0,
        FirstFrameCache = 1,
        BlurringBlit = 2,
        BlurFinBlit = 3,
        FadingOut = 4,
    }

    private enum Request
    {
        None,
        Blur,
        Restore,
    }

    public State ProcessState { get; set; }

    private Camera cam => field ??= Node.Require<Camera>();

    public void SetBlurCacheEnable(bool shouldEnable)
    {
        if (shouldEnable)
        {
            CallStartBlurNow();
        }
        else
        {
            CallStartRestore();
        }
    }

    /// <summary>Asked at the wrong time, it waits as the one pending request.</summary>
    public void CallStartBlurNow()
    {
        if (Accept(Request.Blur, State.Disable))
        {
            BeginCapture();
        }
    }

    /// <summary>Asked at the wrong time, it waits as the one pending request.</summary>
    public void CallStartRestore()
    {
        if (Accept(Request.Restore, State.BlurFinBlit))
        {
            GiveCamerasBack();
            (ProcessState, fadeOutStartTime) = (State.FadingOut, Clock.Time);
        }
    }

    protected override void OnEnable() => cam.PostRender += AfterRender;

    protected override void OnDisable() => cam.PostRender -= AfterRender;

    protected override void OnUpdate()
    {
        // Past the requests, so that a restore that is waiting for the blur goes on waiting.
        if (ProcessState is not (State.Disable or State.FadingOut) && _screenSize != Screen.Size)
        {
            GiveCamerasBack();
            BeginCapture();
        }
    }

    protected override void OnDestroy()
    {
        ReleaseImage();
        GiveCamerasBack();
    }

    private bool Accept(Request request, State needed)
    {
        delayMethodToCall = ProcessState == needed ? Request.None : request;
        if (ProcessState != needed && shouldLogDebugMessage)
        {
            Log.Warning($"{Node}: the request to {request} waits, since the blur is in the state {ProcessState}.");
        }

        return ProcessState == needed;
    }

    private void FreezeCameras()
    {
        if (autoDisableEarlyCameraWhenPausing)
        {
            earlyCamList.AddRange(EarlierCameras());
            earlyCamList.ForEach(camera => camera.Enabled = false);
        }

        _original = (cam.Mask, cam.Clear);
        (cam.Mask, cam.Clear) = (0, ClearMode.Color);
    }

    private void GiveCamerasBack()
    {
        earlyCamList.ForEach(camera => camera.Enabled = true);
        earlyCamList.Clear();
        if (_original is { } original)
        {
            (cam.Mask, cam.Clear) = original;
            _original = null;
        }
    }

    private IEnumerable<Camera> EarlierCameras() => Camera.All.Where(camera => camera.Depth < cam.Depth);
}
