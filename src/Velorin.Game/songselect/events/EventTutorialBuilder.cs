/*
 * Builds the tutorial's whole node tree first, then adds the CFP_EventTutorial component that
 * receives the mascot, buttons and caption, and last fills its ClipPlayer with three clips. The
 * clips drive the flow: the enter and end clips finish by calling back into the component, and the
 * steps clip calls its Set as the marker travels. The order matters, because the clips capture
 * both the nodes and the component's methods.
 */
using static Velorin.Game.SongSelect.CFP_EventTutorial;

namespace Velorin.Game.SongSelect;

/// <summary>Builds the event tutorial over a darkened screen: the mascot, her monitor with the caption, the step dots and the buttons.</summary>
public static class EventTutorialBuilder
{
    /// <summary>Above every panel of song selection.</summary>
    public const int Order = 40;

    /// <summary>
    /// Clip time between two steps. The marker's travel, the dimming of the rule and the Set events
    /// are all timed by it, so they stay in step when it changes.
    /// </summary>
    private const float StepPitch = 0.45f;
    private const float DotPitch = 44;
    private const float ButtonsY = -250;
    private static readonly Vector2 ScreenSize = new(900, 420);

    public static void Build(Node root, TemplateContent content)
    {
        root.Order = Order;
        var shield = root.Shield(darkness: 0.86f);
        // The monitor's offset counts from the mascot: -560 + 900 = 340 and -80 + 130 = 50. Its
        // middle thus shares x = 340 with the buttons, which sit below its lower edge at -160.
        var mascot = MascotBuilder.Build(root.Child("Mascot", -560, -80), new(900, 130), ScreenSize);
        var screen = mascot.Screen;
        screen.Caption("Heading", "_tutorial_event_heading", 0, 160, 28, Theme.Accent).Tracking = 0.3f;
        // The rule has a node of its own so that the steps clip can dim it without dimming the
        // caption.
        var plate = screen.Child("CaptionPlate");
        plate.Rule(0, 122, 360, Theme.Accent.WithAlpha(0.6f));
        var caption = screen.Text("TutorialCaption", "", 0, 0, 40, width: ScreenSize.X - 110);
        (caption.Wrap, caption.Markup, caption.MaxHeight, caption.MinSize) = (true, true, 220, 26);

        var dots = screen.Child("Steps", 0, -150);
        // Centres the row on its node: with a LastStep of 4 the dots would stand at -88, -44, 0,
        // 44 and 88.
        for (int step = 0; step <= LastStep; step++)
        {
            dots.Sprite("Dot", "ui/spot", (step - LastStep / 2f) * DotPitch, 0, 16, 16, Theme.Line);
        }

        var marker = dots.Sprite("Marker", "ui/spot", -LastStep / 2f * DotPitch, 0, 30, 30, Theme.Accent).Node;

        var buttons = root.Child("Buttons", 340, ButtonsY);
        var back = buttons.Button("TutorialBack", "_tutorial_event_back", -230, 0, 260, 84);
        // A muted copy in the exact place of the back button, made of plain shapes so that it
        // cannot be pressed.
        var noback = buttons.Child("TutorialNoBack", -230, 0);
        noback.Plate("Plate", 0, 0, 260, 84, Theme.Night.WithAlpha(0.6f));
        noback.Outline("Line", 0, 0, 260, 84, Theme.Line.WithAlpha(0.4f));
        noback.Caption("Label", "_tutorial_event_back", 0, 0, 32, Theme.Muted.WithAlpha(0.5f), width: 220);
        var next = buttons.Button("TutorialNext", "_tutorial_event_next", 230, 0, 260, 84, ButtonStyle.Primary);
        var end = buttons.Button("TutorialEnd", "_tutorial_event_end", 230, 0, 260, 84, ButtonStyle.Primary);
        // Shares its place with the next button, so it starts hidden.
        end.Node.Active = false;

        var tutorial = root.Add(new CFP_EventTutorial
        {
            kanbanMusume = mascot.Presenter,
            anim = root.Add(new ClipPlayer()),
            next = next,
            back = back,
            endBtn = end,
            noback = noback,
            cap = caption,
        });
        AddClips(tutorial, shield.Node, buttons, plate, marker);
    }

    /// <summary>
    /// The rule gets a key every half step: opacity 1 at 0, 0.2 at 0.225, 1 again at 0.45, so it is
    /// brightest whenever Set is called.
    /// </summary>
    private static void AddClips(CFP_EventTutorial tutorial, Node shield, Node buttons, Node plate, Node marker)
    {
        tutorial.anim.Add(new AnimationClip(EnterClip)
            .Opacity(shield, (0, 0), (0.35f, 1, Ease.OutQuad))
            .Opacity(buttons, (0, 0), (0.45f, 0), (0.8f, 1, Ease.OutQuad))
            .Y(buttons, (0.45f, ButtonsY - 40), (0.8f, ButtonsY, Ease.OutCubic))
            .Event(0.8f, tutorial.end));

        // The marker travels from dot to dot, and the caption's rule dims while it does.
        var steps = new AnimationClip(StepsClip)
            .X(marker, (0, -LastStep / 2f * DotPitch), (LastStep * StepPitch, LastStep / 2f * DotPitch))
            .Opacity(plate, [.. Enumerable.Range(0, LastStep * 2 + 1).Select(half => new Key<float>(half * StepPitch / 2, half % 2 == 0 ? 1 : 0.2f, Ease.Smooth))]);
        for (int step = 0; step <= LastStep; step++)
        {
            // A for loop has one variable for all its passes. Without this copy every event would
            // call Set with LastStep + 1.
            int at = step;
            steps.Event(step * StepPitch, () => tutorial.Set(at));
        }

        tutorial.anim.Add(steps);
        // The buttons go first, and endedAll waits until the shield is fully clear at 0.6.
        tutorial.anim.Add(new AnimationClip(EndClip)
            .Opacity(buttons, (0, 1), (0.25f, 0))
            .Opacity(shield, (0.2f, 1), (0.6f, 0, Ease.InQuad))
            .Event(0.6f, tutorial.endedAll));
    }
}
