/*
 * Steps the pause blur through freezing, blurring and restoring, and checks what it does to its
 * own camera and to one of lower depth. The constructor adds the blur to a camera with a known
 * mask; Now then gathers the blur's state and the cameras' settings, so that one assertion
 * compares them together.
 */
using static Velorin.Game.UI.K7CameraPauseCacheBlur;

namespace Velorin.Game.Tests.UI;

public sealed class PauseBlurTests : IDisposable
{
    private const int Mask = 0b101;

    /// <summary>
    /// Field initializers run in the order written, so the rig has to stand before the cameras that
    /// are put into Stage.Scene.
    /// </summary>
    private readonly EngineRig _rig = new();
    private readonly Camera _earlier = Stage.Scene.Child("Earlier").Add(new Camera { Depth = -1 });
    private readonly Camera _camera = Stage.Scene.Child("Camera").Add(new Camera { Mask = Mask });
    private readonly K7CameraPauseCacheBlur _blur;

    public PauseBlurTests() => _blur = _camera.Node.Add<K7CameraPauseCacheBlur>();

    private (State, int, ClearMode, bool) Now => (_blur.ProcessState, _camera.Mask, _camera.Clear, _earlier.Enabled);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheCamerasRestWhileFrozenAndABlurAskedForDuringTheFadeFollowsIt()
    {
        var events = new List<string>();
        _blur.OnBlurringFullyFinalized += () => events.Add("blurred");
        _blur.OnRestoreFullyFinished += () => events.Add("restored");

        _blur.SetBlurCacheEnable(true);
        _rig.Frames(10);
        Assert.Equal((State.BlurringBlit, 0, ClearMode.Color, false), Now);
        Assert.Equal((471, 265), (_blur.cacheRTWidth, _blur.cacheRTHeight));
        _rig.Frames();

        // The restore starts a fade, and the two requests made during it lead to a single new
        // blur, as the events below show.
        _blur.SetBlurCacheEnable(false);
        _blur.SetBlurCacheEnable(true);
        _blur.SetBlurCacheEnable(true);
        _rig.Seconds(0.9);
        Assert.Equal((State.FadingOut, Mask, ClearMode.Depth, true), Now);

        _rig.Seconds(3);
        Assert.Equal(["blurred", "restored", "blurred"], events);
    }

    [Fact]
    public void AResizeCapturesAgainAndKeepsTheRestoreThatWasWaiting()
    {
        _blur.CallStartBlurNow();
        _rig.Frames(3);
        // Only three frames in, the blur is unfinished, so this restore has to wait and must
        // survive the resize.
        _blur.CallStartRestore();

        Screen.Resize(2340, 1080);
        _rig.Frames(10);
        // The cache keeps its pixel count and follows the screen's shape: 520 x 240 is 124,800,
        // and 471 x 265 above is 124,815.
        Assert.Equal((State.BlurringBlit, 520, 240), (_blur.ProcessState, _blur.cacheRTWidth, _blur.cacheRTHeight));

        _rig.Seconds(1.1);
        Assert.Equal((State.Disable, Mask, ClearMode.Depth, true), Now);
    }

    [Fact]
    public void DestructionGivesBackOnlyWhatWasTaken()
    {
        // This second blur never started, so its destruction must not write a mask it never saved.
        _camera.Node.Add<K7CameraPauseCacheBlur>().DestroyNow();
        Assert.Equal(Mask, _camera.Mask);

        _blur.CallStartBlurNow();
        _rig.Frames(20);
        _blur.DestroyNow();
        Assert.Equal((Mask, ClearMode.Depth, true), (_camera.Mask, _camera.Clear, _earlier.Enabled));
    }
}
