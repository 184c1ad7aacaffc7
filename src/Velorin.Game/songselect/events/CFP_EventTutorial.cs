using static Velorin.Game.SongSelect.K7_VLRKanbanMusumeController;

namespace Velorin.Game.SongSelect;

/// <summary>
/// Walks the player through the event rules in eight steps, each a caption and a pose of the mascot. The step clip runs between
/// the steps and pauses on each; next runs it on, back runs it backwards.
/// </summary>
public sealed class CFP_EventTutorial : Component
{
    public const string EnterClip = "_anim_event_tutorial_enter";
    public const string StepsClip = "_anim_event_tutorial";
    public const string EndClip = "_anim_event_tutorial_end";
    public const int LastStep = 7;

    private Action[] sets = [];

    public required K7_VLRKanbanMusumeController kanbanMusume { get; init; }

    public required ClipPlayer anim { get; init; }

    public required CUI_Button next { get; init; }

    public required CUI_Button back { get; init; }

    public required CUI_Button endBtn { get; init; }

    /// <summary>Stands in for the back button on the first step.</summary>
    public required Node noback { get; init; }

    public required Label cap { get; init; }

    /// <summary>The step on show; -1 until the first.</summary>
    public int index { get; private set; } = -1;

    /// <summary>Pauses the step clip on step <paramref name="i"/> and shows it.</summary>
    public void Set(int i)
    {
        index = i;
        anim[StepsClip].Speed = 0;
        sets[index]();
        (back.Node.Active, noback.Active) = (index != 0, index == 0);
        (next.Node.Active, endBtn.Node.Active) = (index != LastStep, index == LastStep);
    }

    /// <summary>Called at the end of the entry clip.</summary>
    public void end()
    {
        anim[StepsClip].Speed = 1;
        anim.Play(StepsClip);
    }

    /// <summary>Called at the end of the closing clip.</summary>
    public void endedAll() => Node.Destroy();

    public void set0() => Step(0, EyeControl.LookAtMonitor, MouthControl.FullOpen, BodyControl.BothHandUp);

    public void set1() => Step(1, EyeControl.FullOpen, MouthControl.HalfOpen, BodyControl.BothHandUp);

    public void set2() => Step(2, EyeControl.FullOpen, MouthControl.FullOpen, BodyControl.LeftHandUp);

    public void set3() => Step(3, EyeControl.Close, MouthControl.HalfOpen, BodyControl.LeftHandUp);

    public void set4() => Step(4, EyeControl.FullOpen, MouthControl.Close, BodyControl.LeftHandUp);

    public void set5() => Step(5, EyeControl.FullOpen, MouthControl.FullOpen, BodyControl.HandsDown);

    public void set6() => Step(6, EyeControl.LookAtMonitor, MouthControl.HalfOpen, BodyControl.BothHandUp);

    public void set7() => Step(7, EyeControl.FullOpen, MouthControl.HalfOpen, BodyControl.HandsDown);

    public void set8()
    {
    }

    protected override void OnWake()
    {
        sets = [set0, set1, set2, set3, set4, set5, set6, set7, set8];
        Run(wait());
        next.onPressedEvent += OnNext;
        endBtn.onPressedEvent += OnEnd;
        back.onPressedEvent += OnBack;
    }

    private Steps wait()
    {
        yield return Wait.NextFrame;
        Node.LocalPosition = Vector3.Zero;
        kanbanMusume.FadeInNow(InitPreset.eventPage);
        anim.Play(EnterClip);
    }

    private void OnNext()
    {
        if (index <= LastStep - 1)
        {
            anim[StepsClip].Speed = 1;
        }
    }

    private void OnBack() => anim[StepsClip].Speed = -1;

    private void OnEnd()
    {
        if (index == LastStep)
        {
            kanbanMusume.FadeOutNow();
            anim.Play(EndClip);
        }
    }

    private void Step(int step, EyeControl eyes, MouthControl mouth, BodyControl body)
    {
        cap.Text = CMultiLangMgr.getString($"_tutorial_event_{step}");
        cap.Node.EaseIn(new(0, -24), 0.3f);
        (kanbanMusume.eyeControl, kanbanMusume.mouthControl, kanbanMusume.bodyControl) = (eyes, mouth, body);
    }
}
