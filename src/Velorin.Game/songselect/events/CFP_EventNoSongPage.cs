/*
 * Runs the page shown while no event is on. OnWake lists the poses and starts a routine that, one
 * frame later, centres the page, plays its clip and fades the mascot in. After that, taps step
 * through the poses in a circle, while each update copies the animated colour to the message.
 */
using static Velorin.Game.SongSelect.K7_VLRKanbanMusumeController;

namespace Velorin.Game.SongSelect;

/// <summary>The mascot at her monitor, saying that no event is running. Each tap changes her expression.</summary>
public sealed class CFP_EventNoSongPage : Component, IPointerHandler
{
    /// <summary>Animated by the page's clip; the message takes it every frame.</summary>
    public Color textColor = Theme.Text;

    /// <summary>
    /// Filled in OnWake; its order is the order of the taps, and its length sets where they wrap.
    /// </summary>
    private Action[] facialset = [];

    public required Label text { get; init; }

    public required K7_VLRKanbanMusumeController kanbanmusume { get; init; }

    public required ClipPlayer anim { get; init; }

    /// <summary>Her voice, for lines to come.</summary>
    public required CVoiceBitSystem voice { get; init; }

    public int faceindex { get; private set; }

    public void set0() => Pose(EyeControl.LookAtMonitor, MouthControl.FullOpen, BodyControl.BothHandUp);

    public void set1() => Pose(EyeControl.FullOpen, MouthControl.FullOpen, BodyControl.BothHandUp);

    public void set2() => Pose(EyeControl.HalfOpen, MouthControl.HalfOpen, BodyControl.BothHandUp);

    public void set3() => Pose(EyeControl.Close, MouthControl.Close, BodyControl.HandsDown);

    public void set4() => Pose(EyeControl.Close, MouthControl.Close, BodyControl.HandsDown);

    void IPointerHandler.OnPointerClick()
    {
        // With five poses, index 4 goes back to 0. OnWake only sets the index, so the first tap
        // plays set1.
        faceindex = (faceindex + 1) % facialset.Length;
        facialset[faceindex]();
        Ui.Play("tap", 0.6f);
    }

    protected override void OnWake()
    {
        facialset = [set0, set1, set2, set3, set4];
        faceindex = 0;
        Run(wait());
    }

    /// <summary>
    /// A colour set on the label directly is overwritten here; change textColor instead.
    /// </summary>
    protected override void OnUpdate() => text.Color = textColor;

    private Steps wait()
    {
        yield return Wait.NextFrame;
        Node.LocalPosition = Vector3.Zero;
        anim.Play();
        kanbanmusume.FadeInNow(InitPreset.eventPage);
    }

    private void Pose(EyeControl eyes, MouthControl mouth, BodyControl body) =>
        (kanbanmusume.eyeControl, kanbanmusume.mouthControl, kanbanmusume.bodyControl) = (eyes, mouth, body);
}
