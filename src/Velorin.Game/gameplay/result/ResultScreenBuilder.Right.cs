/*
 * Builds the node trees of the result screen's right column and hands back the nodes and
 * components that are driven later. Experience, ModeRow, Uploads and Buttons each hang one block
 * under the column's node and return its handles as a tuple, a component or a record, which Build
 * passes on to the screen component and the timelines. Emblem runs apart from them, as the body of
 * the grade templates. Alternative states, such as busy, done and failed, are all created up
 * front, so showing one later is a matter of switching nodes on and off.
 */
namespace Velorin.Game.Gameplay;

// The right column: grade, experience, modifiers, uploads and buttons.
public static partial class ResultScreenBuilder
{
    private const float RightWidth = 820;
    /// <summary>
    /// Scales the whole bar node, so lengths inside it are in unscaled units: the groove's 900
    /// comes out as 648 in the panel.
    /// </summary>
    private const float BarScale = 0.72f;

    /// <summary>
    /// Grades whose emblem gets turning rays behind it; for the others Emblem leaves the rays null.
    /// </summary>
    private static readonly EGameGrade[] Shining = [EGameGrade.S, EGameGrade.X, EGameGrade.Y, EGameGrade.O];

    /// <summary>
    /// The suffix is part of a picture's path and does not always match the enum's name: zh_tw
    /// reads the "zh" pictures.
    /// </summary>
    private static readonly (ELanguage Language, string Suffix)[] Languages = [(ELanguage.en, "en"), (ELanguage.zh_tw, "zh"), (ELanguage.jp, "jp")];

    /// <summary>The emblem of each grade, F to O, entering with a stamp.</summary>
    private static IReadOnlyList<Template> GradeEmblems { get; } =
        [.. Enum.GetValues<EGameGrade>().Select(grade => new Template($"Grade{grade}", root => Emblem(root, grade)))];

    /// <summary>
    /// Builds one grade's emblem under the template's root. Rays, emblem and flash are added in
    /// that order, which stacks the rays beneath the emblem and the flash on top.
    /// </summary>
    private static void Emblem(Node root, EGameGrade grade)
    {
        var rays = Shining.Contains(grade) ? root.Sprite("Rays", "grades/rays", 0, 0, 620, 620, Theme.Gold.WithAlpha(0.55f)) : null;
        rays?.Additive = true;
        // The path comes from the enum member's name, so S loads "grades/s"; renaming a member
        // means renaming its picture.
        var emblem = root.Sprite("Emblem", $"grades/{grade.ToString().ToLowerInvariant()}", 0, 0, 380, 380).Node;
        var flash = root.Sprite("Flash", "play/glow", 0, 0, 700, 700, Theme.Text.WithAlpha(0.6f));
        flash.Additive = true;
        // The emblem drops from 2.6 times its size to 0.92 at 0.16 s and settles at 1 by 0.3 s.
        // The flash is held at zero until 0.15 s, so that it bursts as the emblem lands, and is
        // gone at 0.7 s.
        var clip = new AnimationClip("Stamp")
            .Event(0.12f, () => Ui.Play("grade"))
            .Scale(emblem, (0, 2.6f), (0.16f, 0.92f, Ease.InQuad), (0.3f, 1, Ease.OutCubic))
            .Opacity(emblem, (0, 0), (0.12f, 1))
            .Opacity(flash.Node, (0, 0), (0.15f, 0), (0.2f, 1), (0.7f, 0, Ease.OutQuad))
            .Scale(flash.Node, (0.15f, 0.4f), (0.7f, 1.3f, Ease.OutCubic));
        if (rays is not null)
        {
            // The rays wait out the stamp, fade in from 0.2 s to 0.6 s and make one turn in 30 s,
            // 12 degrees a second. This puts the clip's last key at 30 s instead of 0.7 s.
            clip.Opacity(rays.Node, (0, 0), (0.2f, 0), (0.6f, 1)).Angle(rays.Node, (0, 0), (30, 360));
        }

        root.Add(new ClipPlayer(clip));
    }

    /// <summary>
    /// Returns the level-up player apart from the bar because Build joins the two: the bar's
    /// onLevelUp plays it.
    /// </summary>
    private static (Node Panel, CMPRS_ExpBar Bar, ClipPlayer LevelUp) Experience(Node right)
    {
        // The level stands on the left; the bar has the lower row to itself; the gain reads along the upper row, and a bonus
        // moves the gain aside so that its badge takes the gain's place at the right edge.
        var panel = right.Panel("ExpPanel", 0, -52, RightWidth, 150, Theme.Violet);
        panel.Caption("Caption", "_result_level", -380, 30, 26, Theme.Muted, TextAlign.Left);
        var rank = panel.Text("Level", "1", -380, -22, 48, Theme.Text, TextAlign.Left);
        rank.Node.Parent!.Child("Gap");

        var bar = panel.Child("Bar", -256, -26);
        bar.Scale = BarScale;
        var groove = bar.Sprite("Groove", "play/plate", CMPRS_ExpBar.MiddleLength * CMPRS_ExpBar.FullStretch / 2, 0, 900, 30, Theme.Night);
        var body = bar.Child("Body");
        var bodyOffset = body.Child("Offset");
        // The cap is 13 wide and centred at -6.5, so its right edge meets the fill's left edge at
        // 0. The fill is centred at half its length for the same reason: stretching the middle
        // node grows it to the right only.
        var capL = bodyOffset.Sprite("Left", "play/white", -6.5f, 0, 13, 22, Theme.Violet).Node;
        var middle = bodyOffset.Child("Middle");
        var fill = middle.Sprite("Fill", "play/white", CMPRS_ExpBar.MiddleLength / 2, 0, CMPRS_ExpBar.MiddleLength, 22);
        fill.Gradient = Gradient.Horizontal(Theme.Violet, Theme.Accent);
        var capR = bodyOffset.Sprite("Right", "play/spark", 0, 0, 40, 40, Theme.Accent).Node;

        // The gain and its caption share this node, so moving it shifts both together.
        var offset = panel.Child("Offset");
        offset.Caption("ExpCaption", "_result_experience", 250, 30, 24, Theme.Muted, TextAlign.Right, 120);
        var gain = offset.Text("Gain", "+0", 390, 30, 40, Theme.Accent, TextAlign.Right);
        var bonus = panel.Child("Bonus", 318, 30);
        bonus.Glow("Glow", 0, 0, 140, 44, Theme.Gold.WithAlpha(0.4f));
        bonus.Plate("Plate", 0, 0, 136, 44, Theme.Gold);
        // The number ends at x 14 and the percent sign starts at 16, so further digits grow to the
        // left and the sign stays put.
        var percent = bonus.Text("Percent", "+0", 14, 0, 28, Theme.Night, TextAlign.Right);
        bonus.Text("Sign", "%", 16, 0, 26, Theme.Night, TextAlign.Left);
        bonus.Active = false;

        var levelUp = panel.Child("LevelUp", -130, 30);
        // The clip fades and scales this inner node, leaving the position on the outer one. It
        // starts at zero opacity, so the words stay unseen until the clip is played.
        var words = levelUp.Child("Body");
        words.Glow("Glow", 0, 0, 230, 46, Theme.Gold.WithAlpha(0.5f));
        words.Plate("Plate", 0, 0, 230, 46, Theme.Gold);
        words.Caption("Words", "_result_level_up", 0, 0, 26, Theme.Night, width: 210);
        words.Opacity = 0;
        // The flash hangs from the bar, not from the words, so it takes the bar's scale and lights
        // up the bar itself.
        var flash = bar.Sprite("Flash", "play/glow", 440, 0, 1100, 160, Theme.Gold.WithAlpha(0.7f));
        (flash.Additive, flash.Node.Opacity) = (true, 0);
        var player = levelUp.Add(new ClipPlayer(new AnimationClip("LevelUp")
            .Event(0, () => Ui.Play("level-up"))
            .Opacity(words, (0, 0), (0.1f, 1))
            .Scale(words, (0, 1.6f), (0.3f, 1, Ease.OutBack))
            .Opacity(flash.Node, (0, 1), (0.6f, 0, Ease.OutQuad))));

        var expBar = panel.Add(new CMPRS_ExpBar
        {
            offset = offset,
            expBar = body,
            expL = capL,
            expM = middle,
            expR = capR,
            expBarOffset = bodyOffset,
            rankNumber = rank,
            expAddNumber = gain,
            mulitple = bonus,
            ExpboostPercent = percent,
        });
        return (panel, expBar, player);
    }

    /// <summary>
    /// Makes eight lamps, of which the first five are shown. With slot 2 at the centre, slots 0 to
    /// 4 stand from -328 to 328. The lists share the slot as index, but the captions end after slot
    /// 4, so an index into them must stay below 5.
    /// </summary>
    private static ModeRow ModeRow(Node right)
    {
        var row = right.Child("Modes", 0, -186);
        var lamps = new List<SpriteRenderer>();
        var highlights = new List<Node>();
        var captions = new List<Label>();
        for (int slot = 0; slot < 8; slot++)
        {
            var lamp = row.Sprite($"Mode{slot}", "play/lamp-off", (slot - 2) * 164, 0);
            lamp.Node.Active = slot < 5;
            lamps.Add(lamp);
            highlights.Add(Flicker(lamp.Node));
            if (slot < 5)
            {
                // The type needs its namespace here, since the plain name ModeRow means the method
                // inside this class.
                captions.Add(lamp.Node.Text("Caption", Gameplay.ModeRow.Names[slot], 0, 0, 22, Theme.Muted, width: 140));
            }
        }

        return row.Add(new ModeRow
        {
            modes = lamps,
            modesFlick = highlights,
            modeCaption = captions,
            modeRed = Resources.Sprite("play/lamp-red"),
            modeBlue = Resources.Sprite("play/lamp-blue"),
            modeOff = Resources.Sprite("play/lamp-off"),
        });
    }

    /// <summary>A light that flickers over a lit lamp; it starts off.</summary>
    private static Node Flicker(Node lamp)
    {
        var light = lamp.Sprite("Flick", "play/plate-glow", 0, 0, 180, 92, Theme.Text.WithAlpha(0.5f));
        light.Additive = true;
        var node = light.Node;
        node.Active = false;
        // Starts and ends at 0.25, so the loop has no visible seam.
        node.Add(new ClipPlayer(new AnimationClip("Flicker", loop: true).Opacity(node, (0, 0.25f), (0.7f, 1, Ease.InOutQuad), (1.4f, 0.25f, Ease.InOutQuad)))
        {
            PlayOnWake = true,
        });
        return node;
    }

    /// <summary>
    /// Sets two uploads side by side: the buttons are 390 wide and centred at -205 and 205, which
    /// leaves a gap of 20. The unrecorded notice lies across the same row and starts switched off.
    /// </summary>
    private static UploadParts Uploads(Node right)
    {
        var row = right.Child("Uploads", 0, CMP_ResultScreen.UploadsY);
        var (cloudBusy, cloudDone, cloudFailed) = Upload(row, "Record", -205, "record");
        var (boardBusy, boardDone, boardFailed) = Upload(row, "Board", 205, "board");
        var unrecorded = row.Child("Unrecorded");
        unrecorded.Icon("info", -300, 0, 30, Theme.Muted);
        unrecorded.Caption("Words", "_result_unrecorded", -270, 0, 24, Theme.Muted, TextAlign.Left, 660);
        unrecorded.Active = false;
        return new(row, unrecorded, cloudBusy, cloudDone, cloudFailed, boardBusy, boardDone, boardFailed);
    }

    /// <summary>The three marks of an upload: busy, done, and failed, which is pressed to try again.</summary>
    private static (Node Busy, Node Done, CUI_Button Failed) Upload(Node row, string name, float x, string key)
    {
        // The key picks the texts: "record" gives "_result_record_busy", "_result_record_done" and
        // "_result_record_failed", and each of them must exist.
        var place = row.Child(name, x);
        var busy = place.Child("Busy");
        var spinner = busy.Sprite("Spinner", "play/ring", -170, 0, 34, 34, Theme.Muted).Node;
        // One full turn a second; the end angle looks the same as the start, so the loop does not
        // jump.
        busy.Add(new ClipPlayer(new AnimationClip("Spin", loop: true).Angle(spinner, (0, 0), (1, -360))) { PlayOnWake = true });
        busy.Caption("Words", $"_result_{key}_busy", -140, 0, 24, Theme.Muted, TextAlign.Left, 330);
        var done = place.Child("Done");
        done.Icon("check", -170, 0, 34, Theme.Accent);
        done.Caption("Words", $"_result_{key}_done", -140, 0, 24, Theme.Accent, TextAlign.Left, 330);
        var failed = place.Button("Failed", $"_result_{key}_failed", 0, 0, 390, 52, ButtonStyle.Outlined(Theme.Danger));
        // All three start off, so the row shows no state until the screen switches one on.
        busy.Active = done.Active = failed.Node.Active = false;
        return (busy, done, failed);
    }

    /// <summary>
    /// The row's centre at -379 less half the button height of 96 gives -427, the same as the graph
    /// panel's centre at -262 less half of 330. A change to either height or position has to keep
    /// the two equal.
    /// </summary>
    private static ButtonParts Buttons(Node right)
    {
        // The row stands on the graph panel's floor, so both columns end on one line.
        var row = right.Child("Buttons", 0, -379);
        var share = row.Button("Share", "_result_share", -290, 0, 220, 96);
        share.Face().Icon("share", -64, 0, 34);
        // Moves the words right to make room for the icon. The label is found by name, so it must
        // still be called "Label" in the button's face.
        share.Face().Find("Label")!.X = 22;
        var retry = row.Button("Retry", "_result_retry", -10, 0, 300, 96, ButtonStyle.Outlined(Theme.Amber));
        // Has the place and size of Retry, so the row keeps its layout whichever of the two is
        // shown.
        var noRetry = row.Child("NoRetry", -10);
        noRetry.Plate("Plate", 0, 0, 300, 96, Theme.Night.WithAlpha(0.7f));
        noRetry.Outline("Line", 0, 0, 300, 96, Theme.Line.WithAlpha(0.5f));
        noRetry.Caption("Words", "_result_no_retry", 0, 0, 30, Theme.Muted, width: 260);
        // The menu button's words are pictures, one a language: back to the songs, or on to the next song, whichever of the two
        // the screen switches on.
        var menu = row.BlankButton("Menu", 300, 0, 300, 96, ButtonStyle.Primary);
        // The button starts with the English lettering and no up or down pictures of its own; the
        // pairs for each language come with the two components made below.
        menu.sp = menu.Face().Sprite("Lettering", "play-menus/result-songs-en", 0, 0, Theme.Night);
        menu.btn_up = menu.btn_down = null;
        var songs = Lettering(menu, "Songs", "songs");
        var next = Lettering(menu, "Next", "next");
        // Both components hold the same button, so one of them starts off.
        next.Node.Active = false;
        return new(row, share, retry, noRetry, menu, songs, next);
    }

    /// <summary>
    /// Loads a normal and a "-down" picture for each language: "songs" in English gives
    /// "play-menus/result-songs-en" and "play-menus/result-songs-en-down". A new language therefore
    /// needs four pictures, two for each of the two words.
    /// </summary>
    private static CMultiLang_Button Lettering(CUI_Button menu, string name, string words) =>
        menu.Node.Child(name).Add(new CMultiLang_Button(menu, [.. Languages.Select(each => new CMultiLang_Button.LangBtn(
            each.Language, Resources.Sprite($"play-menus/result-{words}-{each.Suffix}"), Resources.Sprite($"play-menus/result-{words}-{each.Suffix}-down")))]));

    /// <summary>
    /// Several neighbouring members share a type, so a swapped order in Uploads would still
    /// compile; keep the two in step.
    /// </summary>
    private sealed record UploadParts(Node Row, Node Unrecorded, Node CloudBusy, Node CloudDone, CUI_Button CloudFailed, Node BoardBusy, Node BoardDone, CUI_Button BoardFailed);

    /// <summary>
    /// Node is the whole row, which the timelines fade and lock. MenuCaption holds the "songs"
    /// lettering and becomes the screen's menuBtnMenuDesc; NextCaption holds the "next" lettering
    /// and becomes menuBtnSongDesc.
    /// </summary>
    private sealed record ButtonParts(Node Node, CUI_Button Share, CUI_Button Retry, Node NoRetry, CUI_Button Menu, CMultiLang_Button MenuCaption, CMultiLang_Button NextCaption);
}
