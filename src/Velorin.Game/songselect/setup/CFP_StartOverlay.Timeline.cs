/*
 * Poses the setup overlay for the current timer and fires the few effects tied to points on it.
 * Pose works its values out afresh from timer and IsOpen, so opening and closing share the same
 * ranges in opposite directions, with some values branching on IsOpen. Cue holds what is more than
 * a pose: arming the start button, bringing the interface back and resetting the node's order.
 * setVisible sets the direction and raises _hidesInterface, which Cue clears.
 */
namespace Velorin.Game.SongSelect;

public sealed partial class CFP_StartOverlay
{
    private const float ReadyTime = 0.5f;

    private static readonly Vector2 StartTravel = new(576, -11);

    /// <summary>
    /// Set by setVisible(true) and cleared by Cue, so that one closing brings the interface back
    /// once. OnEnable clears it too, as its jump to 0 is no closing.
    /// </summary>
    private bool _hidesInterface;

    public required SetupParts Parts { get; init; }

    protected override void Pose()
    {
        PoseStartButton();
        PoseBackdrop();
        for (int k = 0; k < Modifiers.Btn.Length; k++)
        {
            var cell = Modifiers.Btn[k];
            // Later cells start 0.05 apart but end 0.04 apart, so they move faster: k = 0 runs
            // from 0.45 to 0.65, k = 7 from 0.8 to 0.93.
            float from = 0.45f + 0.05f * k;
            float to = 0.65f + 0.04f * k;
            float light = During(from, to);
            SlideIn(cell.Node, from, to, new(250, 0), Ease.Smooth);
            cell.color = new Color(light, light, light);
            cell.Node.Opacity = light;
            // While the overlay is open, a cell takes presses from the start of its slide; on
            // closing it refuses them whatever the timer says.
            cell.setEnable(IsOpen && timer >= from);
        }

        line.anim(During(0.6f, 1));
        PoseEventControls();
    }

    protected override void Cue()
    {
        // Once a play is starting, the rest of the timeline must not arm the button again.
        if (IsOpen && timer > ReadyTime && !Scene.m_actionBlock)
        {
            BtnEnable = true;
        }

        if (_hidesInterface && !IsOpen && timer <= 0.4f)
        {
            _hidesInterface = false;
            fpui.Show(1, startBtn: false);
            EventControls.ShowCredits(pulse: false);
        }

        if (under(0))
        {
            Node.Order = 0;
        }
    }

    private void PoseStartButton()
    {
        float rest = IsOpen ? 0.3f : 0.4f;
        Parts.playBase.Opacity = 1 - During(0.1f, rest, IsOpen ? Ease.Linear : Ease.OutQuad);
        Parts.playBase.Scale = MathX.Lerp(1, IsOpen ? 3 : 1.5f, During(0.1f, rest + 0.1f, Ease.OutQuad));
        Parts.playcaption.Opacity = 1 - During(0.1f, rest);
        Parts.playcaption.Scale = MathX.Lerp(1, 0.7f, During(0.1f, rest, Ease.OutQuad));
        // The lerp runs below zero so that the countdown is gone at two thirds of the progress;
        // Max holds it at 0 from there.
        Parts.songTimer.Opacity = MathF.Max(MathX.Lerp(1, -0.5f, During(0.1f, rest)), 0);
        Parts.songTimer.Scale = MathX.Lerp(1, 0.6f, During(0.1f, rest, Ease.OutQuad));

        float slide = During(0.15f, 0.65f, Ease.Smooth);
        Displace(Parts.StartMount, StartTravel * slide);
        Displace(Parts.CreditBars, new(270.5f * slide, 0));
        Parts.playBtn.Opacity = 0.5f * During(0.6f, 0.7f, Ease.Smooth);
        ShowFrom(Parts.flick, 0.7f);
    }

    private void PoseBackdrop()
    {
        ShowFrom(Parts.Controls, 0.2f);
        Parts.bg.Active = Parts.bg2.Active = timer > 0.5f;
        Parts.bg.Opacity = Parts.bg2.Opacity = During(0.5f, 0.8f);
        // Each shutter's sprite sits 540 from its node, so a gap of 1.25 puts its middle at 675
        // and a gap of 1 at 540. The negative scale flips the second shutter downwards.
        float gap = MathX.Lerp(1.25f, 1, During(0.5f, 0.8f, Ease.Smooth));
        (Parts.bg.LocalScale, Parts.bg2.LocalScale) = (new(1, gap, 1), new(1, -gap, 1));
        Caption(Parts.modeCaption, 0.7f);
        Caption(Parts.modeCaptionPanel, 0.75f);
    }

    private void PoseEventControls()
    {
        Arrive(EventControls.EventCreditPaidBtn.Node, 0.5f, 0.65f, 150);
        Arrive(EventControls.EventCreditFreeBtn.Node, 0.5f, 0.65f, 150);
        Arrive(EventControls.EventHealBtn.Node, 0.55f, 0.7f, 100);
        Arrive(EventControls.AssistNumber.Node, 0.57f, 0.72f, 100);
        Arrive(EventControls.EventHPBtn.Node, 0.6f, 0.74f, 100);
        Caption(Parts.creditCapColor, 0.75f);
        Caption(Parts.assistCapColor, 0.75f);
        FadeIn(Parts.centerLine, 0.6f, 0.75f);
        PopIn(EventControls.paidcreditRefill.Node.Parent!);
        PopIn(EventControls.PaidCredtExceedPanel);
        Enter(EventControls.WaveTestWarning, 0.7f, 1, new(0, 150), Ease.OutQuad);
    }

    private void Arrive(Node node, float from, float to, float travel)
    {
        ShowFrom(node, from);
        Enter(node, from, to, new(travel, 0), Ease.Smooth);
    }

    private void Caption(Node node, float to)
    {
        FadeIn(node, 0.6f, to);
        node.LocalScale = MathX.Lerp(new Vector3(0.9f, 0.95f, 1), Vector3.One, During(0.6f, to, Ease.Smooth));
    }

    private void PopIn(Node node)
    {
        FadeIn(node, 0.9f, 1.1f);
        node.Scale = MathX.Lerp(0.7f, 1, During(0.9f, 1.1f, Ease.OutQuad));
        node.Pressable = node.Opacity > 0;
    }
}
