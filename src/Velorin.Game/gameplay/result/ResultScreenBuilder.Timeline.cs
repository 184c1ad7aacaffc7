/*
 * Composes the clips that play the result screen's entrance. Build calls Timeline twice, for the
 * plain clip and for the event clip, and adds both to the screen's player under their own names;
 * the event clip is the plain one with a page turn at its end. Tracks only push progress from 0 to
 * 1 into the numbers, the graph and the experience bar, whose targets are set elsewhere. AwardClip
 * belongs to a separate player.
 */
namespace Velorin.Game.Gameplay;

// The screen's timelines: the panels ease in, the numbers roll, then come the grade, the marks, the experience and the buttons.
public static partial class ResultScreenBuilder
{
    private const float GradeAt = 2.1f;
    /// <summary>
    /// The bar fills until 3.7 s, so the buttons open at 3.2 s while it still moves, and the event
    /// page turns only after it, at 3.9 s.
    /// </summary>
    private const float ExpFrom = 2.5f;
    private const float ButtonsAt = 3.2f;
    private const float EventPageAt = 3.9f;

    private static AnimationClip Timeline(string name, CMP_ResultScreen screen, Parts parts, bool forEvent)
    {
        // The buttons are locked at 0 and opened at ButtonsAt, because they are already fully
        // visible at 1 s. The score stops rolling at 2.0 s, just ahead of the grade at 2.1 s. The
        // best score rolls twice: from 0.6 s to 1.4 s, and from 2.5 s to 3.2 s, starting together
        // with showNewBest.
        var (scores, right) = (parts.Scores, parts.Right);
        var clip = new AnimationClip(name)
            .Event(0, () => parts.Buttons.Node.Pressable = false)
            .Event(0, () => parts.Graph.Client.initLineRenderer())
            .Opacity(parts.Veil, (0, 0), (0.45f, 1))
            .Tint(color => parts.Cover.Color = color, (0, Color.White.WithAlpha(0)), (0.8f, Color.White.WithAlpha(0.22f)))
            .Opacity(parts.Head, (0.1f, 0), (0.5f, 1))
            .Y(parts.Head, (0.1f, 500), (0.6f, 462, Ease.OutCubic))
            .Opacity(scores.Panel, (0.15f, 0), (0.55f, 1))
            .X(scores.Panel, (0.15f, -140), (0.7f, 0, Ease.OutCubic))
            .Opacity(parts.Graph.Panel, (0.3f, 0), (0.7f, 1))
            .X(parts.Graph.Panel, (0.3f, -140), (0.85f, 0, Ease.OutCubic))
            .Opacity(right, (0.4f, 0), (0.85f, 1))
            .X(right, (0.4f, RightX + 120), (0.95f, RightX, Ease.OutCubic))
            .Float(t => scores.Score.t = t, (0.6f, 0), (GradeAt - 0.1f, 1, Ease.OutCubic))
            .Float(t => scores.Best.t = t, (0.6f, 0), (1.4f, 1, Ease.OutCubic))
            .Float(t => scores.Perfect.t = t, (0.7f, 0), (1.7f, 1, Ease.OutCubic))
            .Float(t => scores.Good.t = t, (0.8f, 0), (1.8f, 1, Ease.OutCubic))
            .Float(t => scores.Miss.t = t, (0.9f, 0), (1.9f, 1, Ease.OutCubic))
            .Float(t => scores.Combo.t = t, (0.9f, 0), (1.9f, 1, Ease.OutCubic))
            .Float(t => parts.Graph.Client.show = t, (1, 0), (2.2f, 1, Ease.InOutQuad))
            .Event(0.65f, () => Ui.Play("count"))
            .Event(GradeAt, screen.PlayGrade)
            .Event(GradeAt, () => FullCombo(screen))
            .Opacity(scores.FullCombo, (GradeAt, 0), (GradeAt + 0.15f, 1))
            .Scale(scores.FullCombo, (GradeAt, 1.7f), (GradeAt + 0.35f, 1, Ease.OutBack))
            .Event(GradeAt + 0.3f, screen.showNewCombo)
            .Event(GradeAt + 0.4f, screen.showNewBest)
            .Float(t => scores.Best.t = t, (GradeAt + 0.4f, 0), (GradeAt + 1.1f, 1, Ease.OutCubic))
            .Float(t => parts.ExpBar.faction = t, (ExpFrom, 0), (ExpFrom + 1.2f, 1, Ease.InOutQuad))
            .Opacity(parts.Buttons.Node, (0.5f, 0), (1, 1))
            .Event(ButtonsAt, screen.endDetecting)
            .Event(ButtonsAt, () => parts.Buttons.Node.Pressable = true);
        if (forEvent)
        {
            // The strip slides from the counts to the event page between 3.9 s and 4.4 s; the
            // fragments roll from 4.2 s to 5.1 s, and play_gacha runs at 4.7 s.
            clip.Float(t => scores.FragAdd.t = t, (EventPageAt + 0.3f, 0), (EventPageAt + 1.2f, 1, Ease.OutCubic))
                .Y(parts.Pages.PageGO, (EventPageAt, CMPRS_PageSlider.ScorePageY), (EventPageAt + 0.5f, CMPRS_PageSlider.EventPageY, Ease.OutCubic))
                .Event(EventPageAt, () => parts.Pages.pageDot.Active = true)
                .Event(EventPageAt + 0.8f, screen.play_gacha);
        }

        return clip;
    }

    private static void FullCombo(CMP_ResultScreen screen)
    {
        // The timeline fires this on every run, but the stamp is built switched off, so the sound
        // is heard only if the node has been activated by then.
        if (screen.m_fullCombo.Active)
        {
            Ui.Play("full-combo");
        }
    }

    /// <summary>
    /// Settles the whole event page from 1.08 times its size to 1 in 0.4 s.
    /// </summary>
    private static AnimationClip AwardClip(Node eventPage) => new AnimationClip(CMP_ResultScreen.AwardAnimation)
        .Event(0, () => Ui.Play("reveal"))
        .Scale(eventPage, (0, 1.08f), (0.4f, 1, Ease.OutBack));

    /// <summary>What the timelines move.</summary>
    private sealed record Parts(
        Node Veil, SpriteRenderer Cover, Node Head, ScoreParts Scores, GraphParts Graph, Node Right, Node GradeParent, Node ExpPanel,
        CMPRS_ExpBar ExpBar, ClipPlayer LevelUp, ModeRow Modes, UploadParts Uploads, ButtonParts Buttons, CMPRS_PageSlider Pages);
}
