/*
 * Builds the node tree of the avatar page and hands its changeable pieces to one CFP_AvatorPage.
 * Two sub-pages, characters with skills and the rows of parts, hang under a single slide node, one
 * at its origin and one offset vertically, so moving that node moves both. Labels and scroll boxes
 * are created first because the component takes them as it is constructed. AvatarButton is passed
 * along as a function, to fill slots later.
 */
namespace Velorin.Game.SongSelect;

// The avatar page, right of the preview on the Character page: characters and skills above, the three rows of parts below.
public static partial class ProfileBuilder
{
    private const float ButtonSize = 200;
    private const float AreaLeft = -330;

    private static CFP_AvatorPage BuildAvatarPage(Node node)
    {
        var slide = node.Child("PageTransformView", 0, 0, -10);

        var chars = slide.Child("CharSubPage");
        chars.Caption("Heading", "_avatar_characters", AreaLeft, 400, 30, Theme.Accent, TextAlign.Left, width: 500);
        var charPageBtn = chars.Button("PartsButton", "_avatar_parts", 760, 400, 280, 64);
        var partsIndicator = charPageBtn.Face().Sprite("Arrow", "ui/icons/down", -112, 0, 26, 26, Theme.Text).Node;
        var charScroll = chars.Child("CharView", 285, 220);
        var charContent = CUI_ScrollViewLayout.BuildScrollView(charScroll, 1230, 300, horizontal: true).Require<Box>();
        var name = chars.Text("Name", "", AreaLeft, 10, 52, align: TextAlign.Left, width: 900);
        chars.Caption("SkillsCaption", "_avatar_skills", AreaLeft, -50, 24, Theme.Muted, TextAlign.Left);
        var kinds = new Label[CFP_AvatorPage.SkillLines];
        var infos = new Label[CFP_AvatorPage.SkillLines];
        var descs = new Label[CFP_AvatorPage.SkillLines];
        var empties = new Node[CFP_AvatorPage.SkillLines];
        // One index runs through all four arrays, so entry 1 of each belongs to the second row.
        // Rows stand 80 apart, at -110, -190 and so on, which leaves 16 units between plates 64
        // high.
        for (int line = 0; line < CFP_AvatorPage.SkillLines; line++)
        {
            var row = chars.Child($"Skill{line}", AreaLeft, -110 - 80 * line);
            row.Plate("Plate", 600, 0, 1200, 64, Plate).Node.Z = 1;
            row.Sprite("Mark", "ui/diamond", 26, 0, 22, 22, Theme.Accent);
            kinds[line] = row.Text("Kind", "", 60, 0, 32, align: TextAlign.Left, width: 220);
            infos[line] = row.Text("Info", "", 300, 0, 36, Theme.Accent, TextAlign.Left, width: 160);
            descs[line] = row.Text("Desc", "", 460, 0, 30, Theme.Muted, TextAlign.Left, width: 420);
            // Starts at the same x of 60 as the kind label, so the two would overlap if shown with
            // text together.
            empties[line] = row.Caption("Empty", "_avatar_no_skill", 60, 0, 26, Theme.Line, TextAlign.Left, width: 400).Node;
        }

        // Offset by the negated PartsView height: once the slide node stands at that height, the
        // two cancel and this sub-page is at zero.
        var parts = slide.Child("PartsSubPage", 0, -CFP_AvatorPage.PartsView.Y);
        parts.Caption("Heading", "_avatar_parts", AreaLeft, 400, 30, Theme.Accent, TextAlign.Left, width: 500);
        // Named for the sub-page it stands on, while its caption names the one it leads to;
        // charPageBtn above is the reverse pair.
        var partsBtn = parts.Button("CharactersButton", "_avatar_characters", 760, 400, 280, 64);
        var charIndicator = partsBtn.Face().Sprite("Arrow", "ui/icons/up", -112, 0, 26, 26, Theme.Text).Node;
        string[] rowKeys = ["_avatar_titles", "_avatar_fronts", "_avatar_backgrounds"];
        for (int row = 0; row < rowKeys.Length; row++)
        {
            // The height comes from the page's own constants, so the captions move with the rows
            // when PARTS_HEIGHT or PARTS_Y_OFFSET changes. The order of rowKeys decides which
            // caption each row gets.
            parts.Caption($"Row{row}", rowKeys[row], AreaLeft, 355 + CFP_AvatorPage.PARTS_Y_OFFSET - CFP_AvatorPage.PARTS_HEIGHT * row, 24,
                Theme.Muted, TextAlign.Left, width: 180);
        }

        // Counted from its middle, a width of 1030 runs from -130 to 900, leaving the captions
        // that start at -330 a column of their own.
        var partsScroll = parts.Child("PartsView", 385, 10);
        var partsContent = CUI_ScrollViewLayout.BuildScrollView(partsScroll, 1030, 690, horizontal: true).Require<Box>();
        // Starts in the state for the characters sub-page: the button of the parts sub-page and
        // its arrow are both off, and both are handed to the component.
        charIndicator.Active = partsBtn.Node.Active = false;

        return node.Add(new CFP_AvatorPage
        {
            AvatorBtnPF = AvatarButton,
            EmptyAvatorBtnPF = slot => slot.Sprite("Slot", "select/avatar/slot", 0, 0, ButtonSize, ButtonSize),
            CharView = charContent,
            PartsViewBox = partsContent,
            AvatorName = name,
            SKillType = kinds,
            SKillInfo = infos,
            SKillDesc = descs,
            SKillEmpty = empties,
            clickfx = Resources.Sound("sounds/select"),
            PageTransformView = slide,
            CharPageBtn = charPageBtn,
            PartsBtn = partsBtn,
            CharIndicator = charIndicator,
            PartsIndicator = partsIndicator,
            CharSubPage = chars,
            PartsSubPage = parts,
        });
    }

    /// <summary>
    /// Fills one slot node and returns its button. The picture gets a size but no sprite here; at
    /// 176 of 200 units it leaves a margin of 12 on each side.
    /// </summary>
    private static CFP_Avator_Btn AvatarButton(Node slot)
    {
        slot.Plate("Back", 0, 0, ButtonSize, ButtonSize, Plate);
        var image = slot.Child("Thumb").Add(new SpriteRenderer { Size = new(ButtonSize - 24) });
        slot.Outline("Line", 0, 0, ButtonSize, ButtonSize, Theme.Line);
        var frameAnim = slot.Halo("SelectedGlow", 0, 0, ButtonSize, ButtonSize, Theme.Accent);
        frameAnim.Additive = true;
        // Eight units larger than the slot, so the selection frame stands 4 units outside the
        // plain outline on each side.
        var frame = slot.Outline("Selected", 0, 0, ButtonSize + 8, ButtonSize + 8, Theme.Accent);
        var front = slot.Sprite("Corners", "ui/corners", 0, 0, ButtonSize + 2, ButtonSize + 2, Theme.Accent.WithAlpha(0.8f)).Node;
        var flick = slot.Sprite("Flash", "ui/spot", 0, 0, ButtonSize * 1.4f, ButtonSize * 1.4f);
        flick.Additive = true;
        flick.Enabled = false;
        // Covers the slot's 200 units only, not the flash, which spreads to 280.
        slot.Add(new Collider { Size = new(ButtonSize) });
        return slot.Add(new CFP_Avator_Btn
        {
            baseImage = image,
            flick = flick,
            selectedFrame = frame,
            selectedFrameAnim = frameAnim,
            front = front,
        });
    }
}
