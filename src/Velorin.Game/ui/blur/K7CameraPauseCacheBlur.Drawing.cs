/*
 * Captures the picture once, blurs it over several frames, holds it, and later fades it out over
 * the live view. BeginCapture sets the size and the first state; AfterRender then moves from
 * FirstFrameCache through BlurringBlit to BlurFinBlit, and from FadingOut to Disable. _image is
 * owned here and goes back to the pool through Blur or ReleaseImage. A request left in
 * delayMethodToCall is taken up when the opposite transition ends.
 */
namespace Velorin.Game.UI;

// What happens after the camera's own drawing.
public sealed partial class K7CameraPauseCacheBlur
{
    private const int BytesPerPixel = 4;

    private readonly BlurPasses _passes = new();
    private RenderTexture? _image;
    private int blurFrameCounter;

    public int cacheRTWidth { get; private set; } = -1;

    public int cacheRTHeight { get; private set; } = -1;

    private void BeginCapture()
    {
        _screenSize = Screen.Size;
        float aspect = _screenSize.X / _screenSize.Y;
        // Height is the root of pixels over aspect. For 8 MB at 16:9, 2,000,000 pixels give 1060
        // rows and then 1884 columns; rounding down stays within the budget, which leaves out
        // depth.
        cacheRTHeight = (int)MathF.Sqrt(memoryMBAllocateToCache * 1e6f / BytesPerPixel / aspect);
        cacheRTWidth = (int)(aspect * cacheRTHeight);
        // A 16:9 target on a 4:3 screen gives (1.33, 0.75), cut to (1, 0.75): full width, bars
        // above and below.
        _passes.AspectFix = correctToTargetAspect
            ? Vector2.Min(new(targetAspect / aspect, aspect / targetAspect), Vector2.One)
            : Vector2.One;
        ReleaseImage();
        (ProcessState, blurFrameCounter) = (State.FirstFrameCache, 0);
    }

    private RenderTexture Capture()
    {
        int depthBits = cacheRenderingDepth == Depth.Auto ? cam.Target?.DepthBits ?? 24 : (int)cacheRenderingDepth;
        var image = RenderTexture.Borrow(cacheRTWidth, cacheRTHeight, depthBits);
        BlurPasses.Wipe(image);

        // What shows through a camera that does not clear belongs in the picture too.
        var beneath = cam.Clear == ClearMode.Color ? [] : EarlierCameras().Where(camera => camera.Target is null);
        // The own camera comes last, so it draws over those beneath it.
        foreach (var camera in beneath.Append(cam))
        {
            camera.RenderInto(image, camera.Viewport);
        }

        return image;
    }

    private void AfterRender()
    {
        if (ProcessState == State.FirstFrameCache)
        {
            _image = Capture();
            FreezeCameras();
            // No return here: the first blur step is shown in the capture frame itself.
            ProcessState = State.BlurringBlit;
        }

        if (_image is not null && ProcessState == State.FadingOut)
        {
            FadeOut(_image);
        }
        else if (_image is not null && ProcessState != State.Disable)
        {
            BlurAndShow(_image);
        }
    }

    private void BlurAndShow(RenderTexture image)
    {
        // With a total of 3, three frames blur and tint by 1/3, 2/3 and 1; the fourth reports the
        // end.
        bool isSharp = blurFrameCounter < totalBlurFrameNum;
        if (isSharp)
        {
            // Blur has released the old image, so the field must take the new one too.
            _image = image = _passes.Blur(image);
            blurFrameCounter++;
        }

        _passes.Show(image, Color.Lerp(Color.White, finalPauseColorTint, MathX.Progress(0, totalBlurFrameNum, blurFrameCounter)));
        if (!isSharp && ProcessState == State.BlurringBlit)
        {
            ProcessState = State.BlurFinBlit;
            OnBlurringFullyFinalized?.Invoke();
            After(Wait.EndOfFrame, () => RunPending(Request.Restore));
        }
    }

    private void FadeOut(RenderTexture image)
    {
        float elapsed = (float)(Clock.Time - fadeOutStartTime);
        // A duration of 0 skips this branch, and with it the division.
        if (elapsed < fadeOutDuration)
        {
            float t = elapsed / fadeOutDuration;
            _passes.ShowOver(image, Color.Lerp(finalPauseColorTint, Color.White, t).WithAlpha(1 - t));
            return;
        }

        ReleaseImage();
        // State and image are settled before the callback and any waiting blur request run.
        ProcessState = State.Disable;
        OnRestoreFullyFinished?.Invoke();
        RunPending(Request.Blur);
    }

    private void RunPending(Request request)
    {
        if (delayMethodToCall == request)
        {
            SetBlurCacheEnable(request == Request.Blur);
        }
    }

    private void ReleaseImage()
    {
        _image?.Release();
        _image = null;
    }
}
