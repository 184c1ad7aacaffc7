/*
 * Builds the cards, hints and resume button of the tutorial and adds the two components that run
 * them. TutorialGuide gets the lessons with their bar times and fades each card and hint by the
 * player's bar; CBGA_Tutorial gets the button and handles pausing and leaving. Cards and hints are
 * all created at once with zero opacity, so nothing shows until the guide raises it.
 */
namespace Velorin.Game.Gameplay;

/// <summary>Builds the tutorial's background. The bars are those of the tutorial's score.</summary>
public static class TutorialBuilder
{
    /// <summary>
    /// These lie outside the bars of the lessons, so the welcome is already up at bar 0 and the
    /// farewell does not fade out again.
    /// </summary>
    private const float Beginning = -1;
    private const float End = 99;

    public static void Build(Node root, TemplateContent content)
    {
        root.Order = PlayScene.MenuOrder;
        // Lessons start every six bars, from 2 to 26, and the last one ends at 32. The farewell
        // begins at 32.8 and is fully visible at 32.95, just before bar 33, after which the
        // background may leave.
        root.Add(new TutorialGuide(
        [
            new(Card(root, "welcome", Theme.Accent, Picture("play/ring", 0.5f, 0)), null, Beginning, 2, 2),
            Lesson(2, "tap", Theme.Accent, Picture("play/tap", 1.4f, 0), EMapPlayRegionSide.CENTER),
            Lesson(8, "hold", Theme.Amber, Picture("play/hold", 1.4f, 0), EMapPlayRegionSide.CENTER),
            Lesson(14, "chain", Theme.Violet, Picture("play/chain", 1.2f, 0), EMapPlayRegionSide.CENTER),
            Lesson(20, "pad", Theme.Accent, Picture("play/tap", 1.4f, 90), EMapPlayRegionSide.LEFT),
            Lesson(26, "mixer", Theme.Violet, Picture("play/slider", 0.95f, 0), EMapPlayRegionSide.RIGHT),
            new(Card(root, "farewell", Theme.Accent, Picture("play-menus/next", 0.9f, 0)), null, 32.8f, End, End),
        ]));

        var resume = PlayMenus.HexButton(root, "TutorialResume", "play-menus/resume", 0);
        resume.Node.Order = 10;
        // As a child of the button, the veil covers the picture only while the button is active.
        resume.Node.Sprite("Veil", "play/white", 0, 0, 1920, 1080, Theme.Night.WithAlpha(0.86f)).Order = -1;
        resume.Node.Caption("Caption", "_play_resume", 0, -192, 36, Theme.Accent);
        root.Add(new CBGA_Tutorial { anim = root.Add<CMP_BGAnim>(), resume = resume });

        // Two quiet bars, then four with notes; the card is gone before the first of them appears.
        TutorialGuide.Lesson Lesson(float from, string topic, Color color, Action<Node> picture, EMapPlayRegionSide keys)
        {
            var hint = root.Caption($"Hint {topic}", KeyOf(topic, "hint"), 0, -490, 36, color);
            (hint.MaxWidth, hint.Node.Opacity) = (1800, 0);
            // For the lesson at bar 2, the card shows from 2 to 3.7 and the hint from 3.7 to 8,
            // where the next card takes over.
            return new(Card(root, topic, color, picture, keys), hint.Node, from, from + 1.7f, from + 6);
        }
    }

    /// <summary>
    /// The topic "tap" with the part "hint" gives "_tutorial_tap_hint", so renaming a topic means
    /// renaming its keys in the text table.
    /// </summary>
    private static string KeyOf(string topic, string part) => $"_tutorial_{topic}_{part}";

    /// <summary>
    /// Returns an action because the holder does not exist yet; Card calls it once it has made one.
    /// </summary>
    private static Action<Node> Picture(string art, float scale, float angle) => holder =>
    {
        var picture = holder.Sprite("Sample", art).Node;
        (picture.Scale, picture.Angle) = (scale, angle);
    };

    private static Node Card(Node root, string topic, Color color, Action<Node> picture, EMapPlayRegionSide? keys = null)
    {
        const float Left = -230;
        var card = root.Child($"Card {topic}", 0, 110);
        card.Opacity = 0;
        card.Glow("Glow", 0, 0, 1180, 400, color.WithAlpha(0.3f));
        card.Panel("Panel", 0, 0, 1180, 400, color, opacity: 1);
        card.Sprite("Light", "play/glow", -420, 0, 340, 340, color.WithAlpha(0.22f));
        picture(card.Child("Picture", -420));

        // A card with keys moves its text up by 48. The body then ends at 78 - 150 = -72 at the
        // lowest, clear of the key caps, whose tops are at -98.
        float top = keys is null ? 80 : 128;
        var title = card.Caption("Title", KeyOf(topic, "title"), Left, top, 60, color);
        (title.Align, title.MaxWidth) = (TextAlign.Left, 780);
        var body = card.Caption("Body", KeyOf(topic, "body"), Left, top - 50, 36);
        (body.Align, body.VerticalAlign, body.Wrap, body.MaxWidth, body.MaxHeight) = (TextAlign.Left, VerticalAlign.Top, true, 780, 150);
        if (keys is { } side)
        {
            // The key bindings are read once, while the card is being built.
            KeyRow(card.Child("Keys", Left, -132), PlayKeys.Current.Of(side), color);
        }

        return card;
    }

    private static void KeyRow(Node row, KeyCode[] keys, Color color)
    {
        float left = 0;
        foreach (var key in keys)
        {
            var caption = row.Text("Key", PlayKeys.CaptionOf(key), 0, 0, 30);
            // A caption 40 wide gets a cap of 88, while a short one of 10 gets the minimum of 68
            // and so a square cap.
            float width = Math.Max(68, caption.Bounds.Width + 48);
            (caption.Node.X, caption.Order) = (left + width / 2, 1);
            caption.Node.Sprite("Cap", "play/outline", 0, 0, width, 68, color);
            // Each cap starts 14 after the one before: with a first cap of 68, centred at 34, the
            // second begins at 82.
            left += width + 14;
        }
    }
}
