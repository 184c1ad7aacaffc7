/*
 * Assembles the song panel's nodes and connects them to the components that fill them. Build lays
 * out the plates, the rule, the names and the two pages, then creates CFP_SongBar from these
 * pieces and last the flip button that works on it. It returns the nodes and components in a
 * SongPanelParts for its caller. The small methods below it make the repeated pieces: name
 * pictures and texts, judgement counts, modifier marks and grade emblems.
 */
namespace Velorin.Game.SongSelect;

/// <summary>Builds the song panel along the bottom: grade, name and difficulty above a rule, and the best play below it.</summary>
internal static partial class SongPanelBuilder
{
    private const float Left = -622;
    private const float RuleY = -416;
    private const float ScoreY = -484;

    public static SongPanelParts Build(Node panel)
    {
        var lower = panel.Child("Lower");
        var band = lower.Sprite("Band", "select/panel/band", 0, -540).Node;
        var baseLeft = lower.Sprite("GradePlate", "select/panel/left", -960, -540).Node;
        // One emblem for each grade, in the order of the enum's values, and a separate one for no
        // grade.
        var grade = lower.Child("Grade", -830, -404).Add(new CFP_Grade([.. Enum.GetValues<EGameGrade>().Select(Emblem)], Emblem("none")));

        var baseRight = lower.Sprite("DifficultyPlate", "select/panel/right", 960, RuleY - 14).Node;
        var rule = lower.Child("Rule", 960, RuleY);
        var line = rule.Sprite("Line", "select/panel/rule");
        // Measured from the rule's own origin: 960 - 1630 = -670, a little to the left of the
        // texts at Left.
        var lineEnd = rule.Sprite("End", "select/panel/rule-end", -1630, 0);

        var title = lower.Child("SongTitle", Left, -332);
        var author = lower.Child("SongAuthor", Left, -384);
        var waveTest = lower.Child("WaveTestPanel", Left, -354);
        var levelName = LevelName(lower.Child("Difficulty", 510, -338));
        var selector = Selector(lower.Child("DifficultySelector", 790, -318));

        // Both pages lie on the same spot; CFP_SongBar shows the score page on waking, and chPage
        // swaps them. The ranking and flip buttons hang on this node itself, so a flip leaves them
        // alone.
        var pages = lower.Child("SubPages", 0, ScoreY);
        var scorePage = pages.Child("ScorePage");
        var secondPage = pages.Child("SecondPage");
        scorePage.Caption("Caption", "_select_best", Left, 42, 22, Theme.Muted, TextAlign.Left);
        var score = CNumberView.AddTo(scorePage.Child("BestScore", Left + 250, -8), 7, 64);
        var marks = scorePage.Child("Mods", 392, -4);
        secondPage.Caption("Note", "_select_ranking_note", Left, 0, 28, align: TextAlign.Left, width: 1200);

        // Needs the pieces above to exist. Its levelNumber is the selector's own number, so that
        // setLevel counts up on the tile which setSongData has put in front.
        var bar = panel.Add(new CFP_SongBar
        {
            levelBtn = selector,
            songName = NamePicture(title, Theme.Text),
            m_SongNameTextmesh = NameText(title, 52, Theme.Text),
            authorName = NamePicture(author, Theme.Muted * 1.3f),
            m_AuthorTextmesh = NameText(author, 30, Theme.Muted),
            waveTestPanel = waveTest,
            waveTestName = NameText(waveTest, 60, Theme.Text),
            scorePage = scorePage,
            achPage = secondPage,
            whitLine = rule.Add(new CFP_WhiteLine(line)),
            lineUnderColor = [.. Enum.GetValues<EMapLevelName>().Select(Theme.Of)],
            levelName = levelName,
            levelNumber = selector.levelnumber,
            highScore = score.Node.Add(new CFP_NumberView_Anim(score)),
            grade = grade,
            fullCombo = scorePage.Chip("FullCombo", "FULL COMBO", Left + 250, 42, 176, Theme.Accent, height: 32),
            PCount = Count(scorePage, "PERFECT", Theme.Accent, -140),
            GCount = Count(scorePage, "GOOD", Theme.Amber, 10),
            MCount = Count(scorePage, "MISS", Theme.Danger, 160),
            mod = Marks(marks),
            achBtn = pages.BarButton("Ranking", "ranking", "_select_ranking", 730, 4, 250),
        });
        // Made after the bar, because the page changer takes it as its argument.
        var flip = pages.BlankButton("FlipPage", 902, 4, 72, 80);
        flip.Face().Sprite("Icon", "select/icons/flip", 0, 0, 44, 44);
        flip.Node.Add(new CFP_PageChanger(bar));
        rule.Add(new CFP_SpriteColor_Following(line, lineEnd));

        // For the song's name and author these are the parents of both picture and text, so moving
        // one moves whichever is on show.
        return new()
        {
            Lower = lower,
            BaseF = band,
            BaseL = baseLeft,
            BaseR = baseRight,
            LineColor = rule,
            Line = line.Node,
            LineL = lineEnd.Node,
            ScoreSubPage = pages,
            Numbers = [score.Node, bar.PCount.Node, bar.GCount.Node, bar.MCount.Node],
            Mod = marks,
            songName = title,
            authorName = author,
            WaveTestPanel = waveTest,
            grade = grade,
            levelname = levelName,
            levelBtn = selector,
        };
    }

    /// <summary>
    /// Shares its parent with the label from NameText; CFP_SongBar.ShowName switches on one of the
    /// two, or neither for a wave test.
    /// </summary>
    private static Image NamePicture(Node parent, Color color)
    {
        var node = parent.Child("Picture");
        // With the pivot on the left edge, the picture keeps its start at the parent's place
        // whatever size ShowName gives the box.
        node.Add(new Box { Pivot = new(0, 0.5f) });
        // The author's colour arrives multiplied by 1.3, so the alpha is set to 1 here whatever
        // that did to it.
        return node.Add(new Image { Color = color.WithAlpha(1) });
    }

    /// <summary>
    /// ShowName shrinks a picture that is wider than its label may be: at 960, one of 1200 is
    /// scaled by 0.8.
    /// </summary>
    private static Label NameText(Node parent, float size, Color color) =>
        parent.Text("Text", "", 0, 0, size, color, TextAlign.Left, 960);

    /// <summary>
    /// The caption ends at right and the number's node stands 11 units before it, so PERFECT at
    /// -140 has its count at -151.
    /// </summary>
    private static CNumberView Count(Node page, string judgement, Color color, float right)
    {
        page.Text("Caption", judgement, right, 26, 22, color, TextAlign.Right);
        return CNumberView.AddTo(page.Child($"{judgement}Count", right - 11, -16), 4, 40);
    }

    private static CFP_SongBar_Mod Marks(Node row)
    {
        // The four that can be on stand between small diamonds, which never are.
        float[] places = [-150, -105, -45, 15, 75, 120, 140, 160];
        // Gives a picture for each place: 1 to 4 take marks 0 to 3, the rest take the pip. Place
        // 2, for example, gets the mirror mark.
        Sprite[] Sprites(params string[] marks) =>
            [.. places.Select((_, i) => Resources.Sprite(i is >= 1 and <= 4 ? $"select/mods/{marks[i - 1]}" : "select/panel/pip"))];

        SpriteRenderer[] mods = [.. places.Select((x, i) => row.Adopt(new Node($"Mark{i}") { X = x, Scale = 0.7f }).Add<SpriteRenderer>())];
        // Off pictures first, then on pictures, both in the order in which setLevel passes its
        // flags: Narrow, Mirror, Bleed, Accel. A change of order has to be made in all three
        // lists.
        return row.Add(new CFP_SongBar_Mod(
            mods, Sprites("narrow-100", "mirror-off", "bleed-off", "accel-0"), Sprites("narrow-50", "mirror-on", "bleed-on", "accel-2")));
    }

    /// <summary>
    /// Relies on the order of the enum's values: S and the grades above it get the rays.
    /// </summary>
    private static Template Emblem(EGameGrade grade) => Emblem(grade.ToString(), shines: grade >= EGameGrade.S);

    private static Template Emblem(string name, bool shines = false) => new($"Grade{name}", node =>
    {
        // Null for a grade that doesn't shine; CGrade then has nothing to turn.
        var rays = shines ? node.Light("Rays", "grades/rays", 0, 0, 520, Theme.Gold).Node : null;
        // The picture is found by the grade's name in lower case, so a new grade needs a picture
        // of that name.
        node.Add(new CGrade(node.Sprite("Emblem", $"grades/{name.ToLowerInvariant()}"), rays));
    });
}
