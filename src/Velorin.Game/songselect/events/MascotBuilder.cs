/*
 * Assembles the figure and the monitor as two separate branches under one node, adds the Animator
 * and the controller, and then gives the animator its clips. The clips write the controller's
 * alpha and tint fields and call its two callbacks at the end of the fade-in and fade-out, while
 * the controller starts them by name. Both branches are built unseen, so nothing shows until
 * FadeInNow is called. The caller gets the controller and an empty node on the monitor to fill.
 */
using static Velorin.Game.SongSelect.K7_VLRKanbanMusumeController;

namespace Velorin.Game.SongSelect;

/// <summary>Builds the mascot with her three layers, the monitor she presents and the clips that bring both in and out.</summary>
public static class MascotBuilder
{
    /// <summary>
    /// Also the moment when the requested pose is taken. The monitor's entry ends earlier, at 0.55,
    /// so it is open by then.
    /// </summary>
    public const float FadeInLength = 0.7f;
    /// <summary>
    /// The layers are switched off at this time. The monitor's exit is over at 0.35, before it.
    /// </summary>
    public const float FadeOutLength = 0.45f;

    private const float Rise = 40;

    /// <param name="node">Her feet stand about 380 units below it, her head reaches 400 above it.</param>
    /// <param name="monitor">Where the monitor's middle is, from her middle.</param>
    /// <param name="screen">The monitor's size; what it shows goes under <see cref="Mascot.Screen"/>.</param>
    public static Mascot Build(Node node, Vector2 monitor, Vector2 screen)
    {
        var root = node.Child("Layers");
        // FadeInNow switches the layers on, and the end of the fade-out switches them off again.
        root.Active = false;
        // A node of its own inside the layers: the fade-in moves the outer one and the breathing
        // this one, so the two never write the same position.
        var figure = root.Child("Figure");
        figure.Scale = 0.92f;
        figure.Sprite("Aura", "ui/spot", 0, 40, 900, 1000, Theme.Accent.WithAlpha(0.14f));
        figure.Sprite("Floor", "ui/spot", 0, -400, 520, 90, Theme.Accent.WithAlpha(0.45f));
        // The rest pictures also give the three quads their size, so the other poses have to match
        // them.
        var body = Resources.Sprite("mascot/body-hands-down");
        var eyes = Resources.Sprite("mascot/eyes-close");
        var mouth = Resources.Sprite("mascot/mouth-close");

        // Placed beside the layers and not in them, so it neither breathes with her nor takes her
        // scale. Switching the layers off does not hide it either; its opacity does that.
        var display = BuildMonitor(node.Child("Monitor", monitor.X, monitor.Y), screen);
        var animator = node.Add<Animator>();
        var mascot = node.Add(new K7_VLRKanbanMusumeController
        {
            bodyRenderer = MascotLayer.Build(figure, "Body", body, layer: 0),
            eyeRenderer = MascotLayer.Build(figure, "Eyes", eyes, layer: 1),
            mouthRenderer = MascotLayer.Build(figure, "Mouth", mouth, layer: 2),
            eye_close = eyes,
            eye_halfOpen = Resources.Sprite("mascot/eyes-half-open"),
            eye_fullOpen = Resources.Sprite("mascot/eyes-full-open"),
            eye_lookAtMonitor = Resources.Sprite("mascot/eyes-look-at-monitor"),
            mouth_close = mouth,
            mouth_halfopen = Resources.Sprite("mascot/mouth-half-open"),
            mouth_fullOpen = Resources.Sprite("mascot/mouth-full-open"),
            body_handsDown = body,
            body_leftHandUp = Resources.Sprite("mascot/body-left-hand-up"),
            body_bothHandUp = Resources.Sprite("mascot/body-both-hands-up"),
            kanbanAnimator = animator,
            renderer_Root = root,
        });
        // Last, since the clips capture the controller and nodes that must exist by now.
        AddClips(animator, mascot, root, display);
        return new(mascot, display.Find("Screen")!);
    }

    private static Node BuildMonitor(Node monitor, Vector2 size)
    {
        // Hidden until the entry clip raises it.
        monitor.Opacity = 0;
        monitor.Glow("Glow", 0, 0, size.X + 60, size.Y + 60, Theme.Accent.WithAlpha(0.35f));
        // Nearly opaque: the countdown and the hints behind it would show through the caption.
        monitor.Panel("Frame", 0, 0, size.X, size.Y, opacity: 0.95f);
        monitor.Block("Header", 0, size.Y / 2 - 22, size.X - 40, 4, Theme.Accent.WithAlpha(0.8f));
        monitor.Block("Footer", 0, -size.Y / 2 + 22, size.X - 40, 2, Theme.Line);
        for (int dot = 0; dot < 3; dot++)
        {
            // For a monitor of 900 by 420 the lamps stand at x = -410, -382 and -354, all at y =
            // 166; the first is the red one.
            monitor.Sprite("Lamp", "ui/spot", -size.X / 2 + 40 + dot * 28, size.Y / 2 - 44, 18, 18, dot == 0 ? Theme.Danger : Theme.Accent);
        }

        // Sits at the monitor's middle, so callers place their content from there, and it comes
        // and goes with the monitor.
        monitor.Child("Screen");
        return monitor;
    }

    private static void AddClips(Animator animator, K7_VLRKanbanMusumeController mascot, Node root, Node monitor)
    {
        var figure = root.Find("Figure")!;
        // She appears fully tinted and keeps the tint until 0.25, then reaches her own colours
        // just as the event fires. Her alpha is already full at 0.45.
        animator.Add(new AnimationClip(FadeInState)
            .Float(alpha => mascot.overrallAlphaControl = alpha, (0, 0), (0.45f, 1, Ease.OutQuad))
            .Float(tint => mascot.overrallColorLerp = tint, (0, 1), (0.25f, 1), (FadeInLength, 0, Ease.OutCubic))
            .Y(root, (0, -Rise), (0.6f, 0, Ease.OutCubic))
            .Event(FadeInLength, mascot.OnInitFinished_StartChange))
            .Then("idle");

        // She breathes while she presents.
        animator.Add(new AnimationClip("idle", loop: true)
            .Y(figure, (0, 0), (1.6f, 7, Ease.Smooth), (3.2f, 0, Ease.Smooth)));

        // Starts from full alpha and no tint, the values at which the fade-in ends.
        animator.Add(new AnimationClip(FadeOutState)
            .Float(alpha => mascot.overrallAlphaControl = alpha, (0, 1), (FadeOutLength, 0, Ease.InQuad))
            .Float(tint => mascot.overrallColorLerp = tint, (0, 0), (0.3f, 1, Ease.OutQuad))
            .Event(FadeOutLength, mascot.OnShutDownFinished_DisableRenderer));

        // Waits 0.2, then opens from a thin line, 0.02 of its height, to full size. The separate
        // layer lets it play while the body's clips run.
        animator.Add(
            new AnimationClip(MonitorInState)
                .Opacity(monitor, (0, 0), (0.2f, 0), (0.5f, 1, Ease.OutQuad))
                .Stretch(monitor, (0.2f, new(0.9f, 0.02f)), (0.55f, Vector2.One, Ease.OutCubic)),
            layer: 1);
        // The reverse: it folds to the line by 0.3 and starts to fade at 0.15, so it is gone by
        // 0.35.
        animator.Add(
            new AnimationClip(MonitorOutState)
                .Stretch(monitor, (0, Vector2.One), (0.3f, new(0.9f, 0.02f), Ease.InCubic))
                .Opacity(monitor, (0.15f, 1), (0.35f, 0)),
            layer: 1);
    }

    /// <summary>The presenter and the place on her monitor for what it shows.</summary>
    public sealed record Mascot(K7_VLRKanbanMusumeController Presenter, Node Screen);
}
