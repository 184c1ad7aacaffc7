/*
 * Keeps a wanted state for eyes, mouth and body, and turns each change of it into a cross-fade on
 * that layer's material. FadeInNow sets the rest pose, stores the pose to take later and starts
 * the animator; the end of that clip copies the stored pose into the wanted fields, and the next
 * OnUpdate sees the difference and starts the fades. FadeOutNow goes back to the rest pose and
 * plays the exit, whose last event hides the layers. The animator only writes the alpha and tint
 * fields, which OnUpdate passes on to the materials.
 */
namespace Velorin.Game.SongSelect;

/// <summary>
/// The mascot who presents the event page: body, eyes and mouth are three layers, and each change of a wanted state cross-fades
/// that layer. Her animator fades her in and out, with the monitor beside her, and drives her overall alpha and colour.
/// </summary>
public sealed class K7_VLRKanbanMusumeController : Component
{
    /// <summary>
    /// These names are the contract with MascotBuilder, which adds a clip under each. The monitor's
    /// two clips are on a layer of their own there, so they run beside those of the body.
    /// </summary>
    public const string FadeInState = "init_fadein";
    public const string MonitorInState = "Monitor_init";
    public const string FadeOutState = "shutdown_fadeout";
    public const string MonitorOutState = "shutdown_monitor";

    /// <summary>
    /// The wanted states. Writing one is enough to start a fade, since OnUpdate compares it with
    /// the value of the frame before.
    /// </summary>
    public EyeControl eyeControl;
    public MouthControl mouthControl;
    public BodyControl bodyControl;

    /// <summary>Animated by the animator, 0 to 1.</summary>
    public float overrallAlphaControl;

    /// <summary>Animated by the animator: 0 is her own colours, 1 the hologram's tint.</summary>
    public float overrallColorLerp;

    /// <summary>How fast a layer cross-fades; at 1 a fade takes about 0.18 s.</summary>
    public float crossFadeSpeed = 1;

    /// <summary>
    /// What OnUpdate last saw, and the picture a new fade starts from. They begin at the enums'
    /// zero values, which are the pictures OnWake shows, so the first frame starts no fade unless a
    /// state was changed before it.
    /// </summary>
    private EyeControl _lastFrameEyeControl;
    private MouthControl _lastFrameMouthControl;
    private BodyControl _lastFrameBodyControl;
    /// <summary>
    /// Held here from FadeInNow until the fade-in clip ends, because the clip's event passes no
    /// arguments.
    /// </summary>
    private EyeControl switchToEyeAfterFadeIn;
    private MouthControl switchToMouthAfterFadeIn;
    private BodyControl switchToBodyAfterFadeIn;

    public enum EyeControl
    {
        Close = 0,
        HalfOpen = 1,
        FullOpen = 2,
        LookAtMonitor = 3,
    }

    public enum MouthControl
    {
        Close = 0,
        HalfOpen = 1,
        FullOpen = 2,
    }

    public enum BodyControl
    {
        HandsDown = 0,
        LeftHandUp = 1,
        BothHandUp = 2,
    }

    public enum InitPreset
    {
        None = 0,
        noticePage = 1,
        eventPage = 2,
    }

    public required MeshRenderer bodyRenderer { get; init; }

    public required MeshRenderer eyeRenderer { get; init; }

    public required MeshRenderer mouthRenderer { get; init; }

    /// <summary>
    /// The pictures of one layer must agree in size and pivot: the quad is measured once, from the
    /// first picture, and a fade changes only textures and areas.
    /// </summary>
    public required Sprite eye_close { get; init; }

    public required Sprite eye_halfOpen { get; init; }

    public required Sprite eye_fullOpen { get; init; }

    public required Sprite eye_lookAtMonitor { get; init; }

    public required Sprite mouth_close { get; init; }

    public required Sprite mouth_halfopen { get; init; }

    public required Sprite mouth_fullOpen { get; init; }

    public required Sprite body_handsDown { get; init; }

    public required Sprite body_leftHandUp { get; init; }

    public required Sprite body_bothHandUp { get; init; }

    public required Animator kanbanAnimator { get; init; }

    /// <summary>Holds the visible layers; shown on fade-in, hidden once faded out.</summary>
    public required Node renderer_Root { get; init; }

    /// <summary>Between fade-in and fade-out.</summary>
    public bool stillRunning { get; private set; }

    /// <summary>
    /// Tells FadeOutNow whether there is a monitor to remove. The exit clip starts from full size
    /// and opacity, so playing it without this check would flash a monitor that was never shown.
    /// </summary>
    public bool monitorAlreadyShown { get; private set; }

    public void FadeInNow(InitPreset initMode)
    {
        switch (initMode)
        {
            case InitPreset.noticePage:
                // The eyes vary from one call to the next; the monitor stays away.
                FadeInNow(false, Rng.Value < 0.5f ? EyeControl.FullOpen : EyeControl.HalfOpen, MouthControl.HalfOpen, BodyControl.LeftHandUp);
                break;
            case InitPreset.eventPage:
                FadeInNow(true, EyeControl.LookAtMonitor, MouthControl.FullOpen, BodyControl.BothHandUp);
                break;
            default:
                // The target equals the rest pose, so the end of the fade-in changes nothing.
                FadeInNow(false, EyeControl.Close, MouthControl.Close, BodyControl.HandsDown);
                break;
        }
    }

    public void FadeInNow(
        bool shouldShowMonitorWhenFadeIn, EyeControl switchToEyeAfterFadeIn, MouthControl switchToMouthAfterFadeIn, BodyControl switchToBodyAfterFadeIn)
    {
        // Comes before the check, so the layers are active even when the call is refused. A
        // refused call keeps the pose that the first one stored.
        renderer_Root.Active = true;
        if (stillRunning)
        {
            Log.Warning("Call FadeInNow() while KanbanMusume still running, abort call. Please call FadeOutNow() if you want to shutdown kanbanMusume");
            return;
        }

        stillRunning = true;
        // She fades in with eyes and mouth closed and hands down; the requested pose follows only
        // when the clip has ended.
        RestPose();
        (this.switchToEyeAfterFadeIn, this.switchToMouthAfterFadeIn, this.switchToBodyAfterFadeIn) =
            (switchToEyeAfterFadeIn, switchToMouthAfterFadeIn, switchToBodyAfterFadeIn);
        kanbanAnimator.Play(FadeInState);
        if (shouldShowMonitorWhenFadeIn)
        {
            kanbanAnimator.Play(MonitorInState);
            monitorAlreadyShown = true;
        }
    }

    /// <summary>
    /// The layers stay active until the clip's last event, but stillRunning drops at once, so a new
    /// FadeInNow is accepted while she is still fading.
    /// </summary>
    public void FadeOutNow()
    {
        RestPose();
        kanbanAnimator.Play(FadeOutState);
        if (monitorAlreadyShown)
        {
            kanbanAnimator.Play(MonitorOutState);
            monitorAlreadyShown = false;
        }

        stillRunning = false;
    }

    /// <summary>
    /// Only records the wish; the fade starts in the next OnUpdate. Of several calls between two
    /// updates the last one counts.
    /// </summary>
    public void SwitchEyeTo(EyeControl newEye) => eyeControl = newEye;

    public void SwitchMouthTo(MouthControl newMouth) => mouthControl = newMouth;

    public void SwitchBodyTo(BodyControl newBody) => bodyControl = newBody;

    /// <summary>
    /// Starts a fade at once from the state of the last frame and leaves eyeControl as it is.
    /// </summary>
    public void CrossFadeToEye(EyeControl newEye) => Run(meshRendererCrossFade(eyeRenderer, EyeOf(_lastFrameEyeControl), EyeOf(newEye)));

    public void CrossFadeToMouth(MouthControl newMouth) =>
        Run(meshRendererCrossFade(mouthRenderer, MouthOf(_lastFrameMouthControl), MouthOf(newMouth)));

    public void CrossFadeToBody(BodyControl newBody) => Run(meshRendererCrossFade(bodyRenderer, BodyOf(_lastFrameBodyControl), BodyOf(newBody)));

    /// <summary>Each step adds all the time since the start, so the blend speeds up; a later fade of the layer does not stop this one.</summary>
    public Steps meshRendererCrossFade(MeshRenderer target, Sprite from, Sprite to)
    {
        var material = target.OwnMaterial;
        // Puts the blend back to 0, so a fade that begins during another starts from the whole of
        // its first picture.
        MascotLayer.Show(material, from, to);
        double start = Clock.Time;
        float t = 0;
        // Ends only with a crossFadeSpeed above zero; otherwise t never reaches 1.
        while (t < 1)
        {
            // The length depends on the frame rate. At 60 frames a second and speed 1, t after n
            // frames is n(n + 1) / 120, which passes 1 at the 11th frame, about 0.18 s; at 30
            // frames a second it takes 8 frames, about 0.27 s.
            t += crossFadeSpeed * (float)(Clock.Time - start);
            material.Set(MascotLayer.Blend, t);
            yield return Wait.NextFrame;
        }

        // The sum overshoots, to 1.1 in the case of 60 frames. The shader clamps it, and this
        // leaves the exact end value.
        material.Set(MascotLayer.Blend, 1f);
    }

    /// <summary>Called by the end of the fade-in clip.</summary>
    public void OnInitFinished_StartChange() =>
        (eyeControl, mouthControl, bodyControl) = (switchToEyeAfterFadeIn, switchToMouthAfterFadeIn, switchToBodyAfterFadeIn);

    /// <summary>Called by the end of the fade-out clip.</summary>
    public void OnShutDownFinished_DisableRenderer() => renderer_Root.Active = false;

    /// <summary>
    /// Gives each layer its rest picture on both sides of the blend. The overall values are written
    /// here too, because the shared material has alpha 1 and she would be visible until the first
    /// update.
    /// </summary>
    protected override void OnWake()
    {
        MascotLayer.Show(bodyRenderer.OwnMaterial, body_handsDown, body_handsDown);
        MascotLayer.Show(eyeRenderer.OwnMaterial, eye_close, eye_close);
        MascotLayer.Show(mouthRenderer.OwnMaterial, mouth_close, mouth_close);
        WriteOverallValues();
    }

    /// <summary>
    /// The comparisons must come before the last-frame values are stored, as each fade takes its
    /// starting picture from them.
    /// </summary>
    protected override void OnUpdate()
    {
        if (eyeControl != _lastFrameEyeControl)
        {
            CrossFadeToEye(eyeControl);
        }

        if (mouthControl != _lastFrameMouthControl)
        {
            CrossFadeToMouth(mouthControl);
        }

        if (bodyControl != _lastFrameBodyControl)
        {
            CrossFadeToBody(bodyControl);
        }

        (_lastFrameEyeControl, _lastFrameMouthControl, _lastFrameBodyControl) = (eyeControl, mouthControl, bodyControl);
        WriteOverallValues();
    }

    /// <summary>
    /// Sets only the wanted states, so the way back to rest is a cross-fade as well.
    /// </summary>
    private void RestPose() => (eyeControl, mouthControl, bodyControl) = (EyeControl.Close, MouthControl.Close, BodyControl.HandsDown);

    // The face fades in later and out sooner than the body, so she never shows floating eyes.
    private void WriteOverallValues()
    {
        // At an alpha of 0.5 the face is practically invisible, at 0.9 it has about 0.19, and only
        // at 1 does it match the body.
        float face = MathF.Pow(overrallAlphaControl, 16);
        bodyRenderer.OwnMaterial.Set(MascotLayer.Alpha, overrallAlphaControl);
        eyeRenderer.OwnMaterial.Set(MascotLayer.Alpha, face);
        mouthRenderer.OwnMaterial.Set(MascotLayer.Alpha, face);
        bodyRenderer.OwnMaterial.Set(MascotLayer.ColorBlend, overrallColorLerp);
        eyeRenderer.OwnMaterial.Set(MascotLayer.ColorBlend, overrallColorLerp);
        mouthRenderer.OwnMaterial.Set(MascotLayer.ColorBlend, overrallColorLerp);
    }

    /// <summary>
    /// Both pictures are looked up before a fade starts, so an undefined value throws without
    /// touching the material. A new enum member needs its case here, and likewise in the two
    /// methods below.
    /// </summary>
    private Sprite EyeOf(EyeControl eye) => eye switch
    {
        EyeControl.Close => eye_close,
        EyeControl.HalfOpen => eye_halfOpen,
        EyeControl.FullOpen => eye_fullOpen,
        EyeControl.LookAtMonitor => eye_lookAtMonitor,
        _ => throw new ArgumentOutOfRangeException(nameof(eye), eye, "No such eyes."),
    };

    private Sprite MouthOf(MouthControl mouth) => mouth switch
    {
        MouthControl.Close => mouth_close,
        MouthControl.HalfOpen => mouth_halfopen,
        MouthControl.FullOpen => mouth_fullOpen,
        _ => throw new ArgumentOutOfRangeException(nameof(mouth), mouth, "No such mouth."),
    };

    private Sprite BodyOf(BodyControl body) => body switch
    {
        BodyControl.HandsDown => body_handsDown,
        BodyControl.LeftHandUp => body_leftHandUp,
        BodyControl.BothHandUp => body_bothHandUp,
        _ => throw new ArgumentOutOfRangeException(nameof(body), body, "No such pose."),
    };
}
