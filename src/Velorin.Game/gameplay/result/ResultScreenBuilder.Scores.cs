/*
 * Builds the result screen's left column: a panel with the score over a strip of two pages, and a
 * panel with the performance graph. Scores lays out the first panel, lets Pages create the strip
 * and then has Counts fill the page it got back; Graph makes the second panel, whose line is drawn
 * by a K7LineRenderer with the shader below. Number and Mark are the shared makers of rolling
 * digits and of stamps. Nothing is given its result here: numbers start at zero and stamps start
 * hidden, and the returned records carry the handles that the screen and its timelines use.
 */
using System.Globalization;

namespace Velorin.Game.Gameplay;

// The left column: score, best, counts, the event page and the graph.
public static partial class ResultScreenBuilder
{
    private const float PanelWidth = 900;
    /// <summary>
    /// The left edge of the texts, 40 inside the panel's side at -450.
    /// </summary>
    private const float RowLeft = -410;
    /// <summary>
    /// The rail is set at -450 + 22 - 934.4 = -1362.4, so a mark at this x lands at -428, just
    /// inside the panel.
    /// </summary>
    private const float PageDotX = 934.4f;

    // The graph's height leaves a clear line between the panel's caption and the PERFECT label.
    private const float GraphHeight = 206;
    /// <summary>
    /// Taken from the map player's constant, so the GOOD line and its label move along if that
    /// worth changes.
    /// </summary>
    private const float GoodWorth = CMapPlayer.GoodWorth;
    /// <summary>
    /// Pads to seven digits, as many as the slots of the numbers that use it: 1234 reads 0001234.
    /// </summary>
    private const string Padded = "{0:0000000}";

    /// <summary>
    /// Draws the line with soft edges and uncovers it from left to right. across is 0 on the line's
    /// middle and 1 on its long edges, and fwidth makes the fade there about a pixel wide; the max
    /// keeps the division from zero. The mask's front is 1/40 of u wide: with _MaskTexcoordU at
    /// 0.5, u up to 0.475 is fully shown and from 0.5 on nothing is.
    /// </summary>
    private static readonly Shader LineShader = new("ScoreLine", """
        uniform vec4 _Color;
        uniform float _MaskTexcoordU;
        uniform float _MasterAlphaControl;
        void main()
        {
            float across = abs(vUv.y - 0.5) * 2.0;
            float edge = clamp((1.0 - across) / max(fwidth(across), 1e-4), 0.0, 1.0);
            float shown = clamp((_MaskTexcoordU - vUv.x) * 40.0, 0.0, 1.0);
            fragColor = _Color * edge * shown * _MasterAlphaControl;
        }
        """);

    /// <summary>
    /// Pages has to run before Counts, because Counts fills the node that Pages creates.
    /// </summary>
    private static ScoreParts Scores(Node left)
    {
        var panel = left.Panel("ScorePanel", 0, 168, PanelWidth, 476);
        panel.Caption("ScoreCaption", "_result_score", RowLeft, 196, 26, Theme.Muted, TextAlign.Left);
        var score = Number(panel, Score, RowLeft, 118, 112, Theme.Text, TextAlign.Left, 7, Padded);
        Glow(score, Theme.Accent.WithAlpha(0.3f));
        panel.Caption("BestCaption", "_result_best", RowLeft, 36, 26, Theme.Muted, TextAlign.Left);
        var best = Number(panel, "BestScore", RowLeft + 100, 36, 36, Theme.Muted, TextAlign.Left, 7, Padded);

        var newBest = Mark(panel, "NewBest", "_result_new_best", 20, 36, 210, Theme.Gold, CMP_ResultScreen.NewBestState);
        // The stamp sits in the panel's top corner, clear of the widest score that the counter can show.
        var fullCombo = panel.Child("FullCombo", 268, 180);
        fullCombo.Sprite("Glow", "play/glow", 0, 0, 440, 150, Theme.Accent.WithAlpha(0.3f));
        fullCombo.Sprite("Words", "play/full-combo", 0, 0, 320, 71);
        fullCombo.Active = false;
        panel.Rule(0, -12, PanelWidth - 40, Theme.Line.WithAlpha(0.7f));
        var (slider, counts, eventPage, frag, fragAdd) = Pages(panel);
        var (perfect, good, miss, combo, newCombo) = Counts(counts);
        return new(panel, score, best, fullCombo, newBest, perfect, good, miss, combo, newCombo, slider, eventPage, frag, fragAdd);
    }

    /// <summary>The page strip: the counts, and the event's fragments and rewards, which take turns in the lower half.</summary>
    private static (CMPRS_PageSlider Slider, Node Counts, Node EventPage, Label Frag, CNumberViewRoll FragAdd) Pages(Node panel)
    {
        // Centred at -124 and 210 high, the area reaches from -19 to -229, between the rule at -12
        // and the panel's floor at -238.
        var area = panel.Child("Pages", 0, -124);
        area.Add(new Collider { Size = new(PanelWidth, 210) });
        var strip = area.Child("Strip", 0, CMPRS_PageSlider.ScorePageY);
        // Each page is set off by the negative of the strip's y for that page, so it lands at 0 in
        // the area when the strip stands there. The slider and the event timeline move only the
        // strip.
        var counts = strip.Child("Counts", 0, -CMPRS_PageSlider.ScorePageY);
        var eventPage = strip.Child(EventPage, 0, -CMPRS_PageSlider.EventPageY);
        // The slider places the indicator at a fixed x, so its rail is set off to bring it to the panel's left edge.
        var rail = area.Child("PageRail", -PanelWidth / 2 + 22 - PageDotX);
        rail.Active = false;
        foreach (float y in (float[])[22.4f, -26.6f])
        {
            rail.Sprite("Stop", "ui/diamond", PageDotX, y, 14, 14, Theme.Line);
        }

        var dot = rail.Child("PageDot");
        dot.Sprite("Dot", "ui/diamond", 0, 0, 20, 20, Theme.Accent);

        var frag = eventPage.Text("Frag", "0", RowLeft + 220, 56, 40, Theme.Text, TextAlign.Left);
        eventPage.Caption("FragCaption", "_result_fragments", RowLeft, 56, 28, Theme.Violet, TextAlign.Left);
        eventPage.Caption("WonCaption", "_result_fragments_won", RowLeft + 430, 56, 28, Theme.Muted, TextAlign.Left);
        var fragAdd = Number(eventPage, "FragAdd", RowLeft + 540, 56, 40, Theme.Accent, TextAlign.Left, 7, "+{0}");
        // Left empty here; Build looks it up by this name and hands it to BuildEventRewards.
        eventPage.Child(Rewards, 0, -40);

        // The colour components are attached now but are bound by FollowAllBelow at the end of
        // Build, once everything on the pages exists; nodes added after that call would be missed.
        var slider = area.Add(new CMPRS_PageSlider
        {
            PageGO = strip,
            pageDot = dot,
            scoreColor = [counts.Add<CSpriteColorAssignation>()],
            eventColor = [eventPage.Add<CSpriteColorAssignation>()],
        });
        return (slider, counts, eventPage, frag, fragAdd);
    }

    private static (CNumberViewRoll Perfect, CNumberViewRoll Good, CNumberViewRoll Miss, CNumberViewRoll Combo, Animator NewCombo) Counts(Node counts)
    {
        var perfect = CountRow(counts, "Perfect", "PERFECT", 50, Theme.Accent);
        var good = CountRow(counts, "Good", "GOOD", -10, Theme.Sky);
        var miss = CountRow(counts, "Miss", "MISS", -70, Theme.Danger);
        counts.Caption("ComboCaption", "_result_max_combo", 240, 56, 26, Theme.Muted);
        var combo = Number(counts, "Combo", 240, -6, 72, Theme.Text, TextAlign.Center, 5);
        var newCombo = Mark(counts, "NewCombo", "_result_new_combo", 240, -74, 230, Theme.Violet, CMP_ResultScreen.NewComboState);
        return (perfect, good, miss, combo, newCombo);
    }

    /// <summary>
    /// The count ends at x -20 and grows to the left, so the units of the three rows stand in one
    /// column.
    /// </summary>
    private static CNumberViewRoll CountRow(Node parent, string name, string caption, float y, Color color)
    {
        var row = parent.Child(name, 0, y);
        row.Sprite("Tick", "ui/diamond", RowLeft + 8, 0, 16, 16, color);
        row.Text("Caption", caption, RowLeft + 32, 0, 30, color, TextAlign.Left);
        return Number(row, "Count", -20, 0, 40, Theme.Text, TextAlign.Right, 5);
    }

    /// <summary>
    /// The area's origin is the graph's zero point at the lower left, so grid lines, labels and the
    /// line itself all measure from it.
    /// </summary>
    private static GraphParts Graph(Node left)
    {
        var panel = left.Panel("GraphPanel", 0, -262, PanelWidth, 330, Theme.Violet);
        panel.Caption("Caption", "_result_performance", RowLeft, 136, 24, Theme.Muted, TextAlign.Left);
        var area = panel.Child("Area", -270, -136);
        // The grid lines sit at the worth of each judgement, so each label names the line beside it.
        foreach (float worth in (float[])[0, GoodWorth, 1])
        {
            // The line's height is its worth times 206, so PERFECT stands at 206. It is drawn
            // twice as strong as the other two.
            area.Sprite("Grid", "play/white", 300, worth * GraphHeight, 620, 2, Theme.Line.WithAlpha(worth == 1 ? 0.5f : 0.25f));
        }

        area.Text("Top", "PERFECT", -20, GraphHeight, 22, Theme.Muted, TextAlign.Right);
        area.Text("Middle", "GOOD", -20, GoodWorth * GraphHeight, 22, Theme.Muted, TextAlign.Right);
        area.Text("Bottom", "MISS", -20, 0, 22, Theme.Muted, TextAlign.Right);
        var line = area.Child("Line");
        // K7LineRenderer requires a mesh renderer on its own node, so this one must be there
        // before the line is first built.
        line.Add<MeshRenderer>();
        var material = new Material(LineShader) { Color = Theme.Accent };
        var renderer = line.Add(new K7LineRenderer { mat = material });
        // The client gets the same height as the grid, which keeps the curve and the labelled
        // lines on one scale.
        var client = line.Add(new K7LineRendererClient { k7LineRenderer = renderer, boundHeight = GraphHeight });
        return new(panel, client, material);
    }

    /// <summary>A stamp that an animator state brings in; it waits hidden in the state that it starts in.</summary>
    private static Animator Mark(Node parent, string name, string key, float x, float y, float width, Color color, string state)
    {
        var mark = parent.Child(name, x, y);
        // The clips work on this inner node, while the outer one serves as the on and off switch.
        var body = mark.Child("Body");
        body.Glow("Glow", 0, 0, width, 46, color.WithAlpha(0.45f));
        body.Plate("Plate", 0, 0, width, 46, color);
        body.Caption("Words", key, 0, 0, 26, Theme.Night, width: width - 20);
        mark.Active = false;
        var animator = mark.Add<Animator>();
        // This single key keeps the body invisible even after the mark is switched on, until the
        // named state plays. That name comes from the screen's constants, so both sides agree on
        // it.
        animator.Add(new AnimationClip("Waiting").Opacity(body, (0, 0)));
        animator.Add(new AnimationClip(state)
            .Event(0, () => Ui.Play("new-record"))
            .Opacity(body, (0, 0), (0.12f, 1))
            .Scale(body, (0, 1.8f), (0.3f, 1, Ease.OutBack)));
        return animator;
    }

    /// <summary>Picture digits that roll; the node is where the number starts, ends or has its middle, as <paramref name="align"/> says.</summary>
    private static CNumberViewRoll Number(
        Node parent, string name, float x, float y, float size, Color color, TextAlign align, int slots, string format = "")
    {
        // The opening text is a formatted zero: "0" without a format, "0000000" with Padded and
        // "+0" with "+{0}". The roll receives the format as passed, empty included.
        var node = parent.Child(name, x, y);
        var view = CNumberView.AddTo(node.Child("Digits"), slots, size, color, string.Format(CultureInfo.InvariantCulture, format.Length == 0 ? "{0}" : format, 0));
        var roll = node.Add(new CNumberViewRoll(view) { format = format });
        // Digits end at their node without help, so only left and centred numbers need the
        // alignment component.
        if (align != TextAlign.Right)
        {
            node.Add(new DigitsAlignment(view, align));
        }

        return roll;
    }

    /// <summary>A soft light behind a number of fixed width.</summary>
    private static void Glow(CNumberViewRoll number, Color color)
    {
        // Spans all slots, so it suits a left-aligned number that fills them. Seven digits with a
        // spacing of 50 at scale 1 are 350 wide: the glow is centred at 175 and measures 455 by
        // 110. Sibling index 0 puts it behind the digits.
        var digits = number.number;
        float width = digits.digits.Count * digits.spacing * digits.Node.Scale;
        number.Node.Sprite("Glow", "play/glow", width / 2, 0, width * 1.3f, digits.spacing * digits.Node.Scale * 2.2f, color).Node.SetSiblingIndex(0);
    }

    /// <summary>
    /// Members of one type stand side by side, so the order in Scores must match this one; the
    /// compiler would not notice a swap.
    /// </summary>
    private sealed record ScoreParts(
        Node Panel, CNumberViewRoll Score, CNumberViewRoll Best, Node FullCombo, Animator NewBest,
        CNumberViewRoll Perfect, CNumberViewRoll Good, CNumberViewRoll Miss, CNumberViewRoll Combo, Animator NewCombo,
        CMPRS_PageSlider Slider, Node EventPage, Label Frag, CNumberViewRoll FragAdd);

    private sealed record GraphParts(Node Panel, K7LineRendererClient Client, Material Material);
}
