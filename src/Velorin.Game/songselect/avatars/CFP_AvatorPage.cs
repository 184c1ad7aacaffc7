/*
 * Builds the character row and the three part rows, slides between the two sub-pages and passes
 * each choice on. OnFirstRun places the buttons through Place and subscribes to their
 * onPlayerSelected. A press then comes back to CharacterPressed or PartPressed, which redraws the
 * other buttons, calls CFP_Avator.setAvator with the full set of four ids and saves. ChangePage
 * only sets the page and its tabs; OnUpdate moves the view towards it, and the fading follows from
 * the view's height. The equipped ids are read from the save's PlayerInfo, so the page keeps no
 * copy of them.
 */
using Velorin.Game.Events;

namespace Velorin.Game.SongSelect;

/// <summary>
/// The avatar page of the profile: a row of the player's characters with the equipped one's skills, and rows of titles, fronts
/// and backgrounds. Every choice goes straight to the companion, which stores and shows it. The rows are built once a scene.
/// </summary>
public sealed partial class CFP_AvatorPage : Component
{
    public const float PARTS_WIDTH = 220;
    public const float PARTS_HEIGHT = 225;
    public const float PARTS_Y_OFFSET = -120;

    public const float CharWidth = 250;
    public const float RowStart = 128;
    public const int MinimumSlots = 8;
    public const int TrailingSlots = 4;

    /// <summary>A wave-test class title is listed only at the class level that the player holds.</summary>
    public const string WaveTestTitlePrefix = "_wttitle";

    /// <summary>Where the parts sub-page is brought up to.</summary>
    public static readonly Vector3 PartsView = new(0, 780, -10);
    public static readonly Vector3 CharsView = new(0, 0, -10);

    public required Func<Node, CFP_Avator_Btn> AvatorBtnPF;
    public required Action<Node> EmptyAvatorBtnPF;
    public required Box CharView;
    public required Box PartsViewBox;
    public required Label AvatorName;
    public required Label[] SKillType, SKillInfo, SKillDesc;
    public required Node[] SKillEmpty;
    public required AudioClip clickfx;
    public required Node PageTransformView;
    public required CUI_Button CharPageBtn, PartsBtn;
    public required Node CharIndicator, PartsIndicator;

    /// <summary>The two sub-pages, which fade as they slide, so that only the one in front takes presses.</summary>
    public required Node CharSubPage, PartsSubPage;

    /// <summary>
    /// Both dictionaries are keyed by avatar id and filled while the rows are built; the press
    /// handlers walk them to redraw the selection.
    /// </summary>
    public readonly Dictionary<string, CFP_Avator_Btn> AvatorBtns = [];
    public readonly Dictionary<string, CFP_Avator_Btn> PartsBtns = [];
    public Page page = Page.Char;

    public enum Page
    {
        Char,
        Parts,
    }

    private static CSaveFactory2.PlayerInfo Player => CGlobalMgr.SaveMgr.saveData.PlayerInfo;

    /// <summary>
    /// Handler of both tab buttons. Just one of them is active after a change, and since both
    /// toggle, it leads to the other sub-page.
    /// </summary>
    public void ChangePage() => ChangePage(page == Page.Char ? Page.Parts : Page.Char);

    public void ChangePage(Page to)
    {
        // Because page starts as Char, asking for Char at the start returns here and leaves the
        // tabs as the scene set them up.
        if (to == page)
        {
            return;
        }

        page = to;
        bool parts = to == Page.Parts;
        CharIndicator.Active = PartsBtn.Node.Active = parts;
        PartsIndicator.Active = CharPageBtn.Node.Active = !parts;
    }

    /// <summary>
    /// Needs a loaded catalogue, which OnFirstRun checks. With 3 characters the box is 3 * 250 + 6
    /// = 756 wide and the buttons stand at x 128, 378 and 628; the placeholders after them add
    /// nothing to that width.
    /// </summary>
    public void setAvatorPage()
    {
        var owned = CAvatorList.g_avatorList!.avators
            .Where(avatar => avatar.type == CAvatorList.EAvatorType.CHAR && CPlayerInfo.checkAvatorAvailable(avatar)).ToList();
        CharView.Size = new(owned.Count * CharWidth + 6, 300);
        for (int k = 0; k < owned.Count; k++)
        {
            var button = Place(CharView.Node, owned[k], RowStart + CharWidth * k, -140);
            AvatorBtns[owned[k].id] = button;
            button.onPlayerSelected += CharacterPressed;
        }

        foreach (int slot in PlaceholderSlots(owned.Count, owned.Count))
        {
            Empty(CharView.Node, RowStart + CharWidth * slot, -140);
        }

        // Selecting the button directly, without Pressed, raises no event, so opening the page
        // neither equips nor saves anything.
        if (AvatorBtns.TryGetValue(Player.AvatorID, out var equipped))
        {
            equipped.Select(true, false);
        }
    }

    public void setPartsPage()
    {
        var catalogue = CAvatorList.g_avatorList!.avators;
        // A part must be of the row's type and available to the player; only ids with the
        // wave-test prefix must also pass the class level check.
        List<CAvatorList.AvatorInfo> Listed(CAvatorList.EAvatorType type) => [.. catalogue.Where(part =>
            part.type == type && CPlayerInfo.checkAvatorAvailable(part) &&
            (!part.id.StartsWith(WaveTestTitlePrefix, StringComparison.Ordinal) || CWaveTestManager.isWaveTestPartsAvaliable(part.id)))];
        // The order title, front, background sets the rows from top to bottom, and row 0 must stay
        // the titles for the check on the equipped title below.
        List<CAvatorList.AvatorInfo>[] rows =
            [Listed(CAvatorList.EAvatorType.TITLE), Listed(CAvatorList.EAvatorType.FRONT), Listed(CAvatorList.EAvatorType.BACK)];
        int longest = rows.Max(row => row.Count);
        // The longest row sets the width for all three: 10 parts give 10 * 220 + 20 = 2220.
        PartsViewBox.Size = new(longest * PARTS_WIDTH + 20, 300);
        for (int row = 0; row < rows.Length; row++)
        {
            // The rows stand at y -120, -345 and -570.
            float y = PARTS_Y_OFFSET - PARTS_HEIGHT * row;
            for (int k = 0; k < rows[row].Count; k++)
            {
                var part = rows[row][k];
                var button = Place(PartsViewBox.Node, part, RowStart + PARTS_WIDTH * k, y);
                PartsBtns[part.id] = button;
                button.onPlayerSelected += PartPressed;
                // Only the equipped title starts chosen; fronts and backgrounds start unchosen, equipped or not.
                if (row == 0 && part.id == Player.AvatorTitlePartsID)
                {
                    button.Select(true, false);
                }
            }

            foreach (int slot in PlaceholderSlots(rows[row].Count, longest))
            {
                Empty(PartsViewBox.Node, RowStart + PARTS_WIDTH * slot, y);
            }
        }
    }

    /// <summary>The free slots after a row of <paramref name="count"/>: up to eight slots in all, then four more for every row.</summary>
    public static IEnumerable<int> PlaceholderSlots(int count, int longest)
    {
        // With a count of 3 and a longest row of 10, this loop yields 3 to 7 and the next one 8 to
        // 13. With a count of 10 it yields nothing and the next one gives 10 to 13, so rows of
        // different lengths end at the same slot.
        for (int slot = count; slot < MinimumSlots; slot++)
        {
            yield return slot;
        }

        int end = Math.Max(longest, MinimumSlots) + TrailingSlots;
        // Starting at the larger of the two keeps slots that are taken, or already yielded above,
        // from coming up again.
        for (int slot = Math.Max(count, MinimumSlots); slot < end; slot++)
        {
            yield return slot;
        }
    }

    protected override void OnFirstRun()
    {
        // Without a catalogue the page stays empty and the tab buttons are not connected.
        if (CAvatorList.g_avatorList is null)
        {
            return;
        }

        setAvatorPage();
        setPartsPage();
        CharPageBtn.onPressedEvent += ChangePage;
        PartsBtn.onPressedEvent += ChangePage;
    }

    protected override void OnUpdate()
    {
        var goal = page == Page.Parts ? PartsView : CharsView;
        // Comparing Y alone is enough because the two views differ only in Y. The last half unit
        // is skipped by a jump, since the easing below would only creep towards the goal.
        if (MathF.Abs(PageTransformView.Y - goal.Y) > 0.5f)
        {
            // Each frame covers a share of the remaining way, about a sixth at 60 frames a second.
            // The clamp keeps a frame longer than 0.1 seconds from overshooting.
            PageTransformView.LocalPosition = Vector3.Lerp(PageTransformView.LocalPosition, goal, Math.Clamp(Clock.Delta * 10, 0, 1));
        }
        else
        {
            PageTransformView.LocalPosition = goal;
        }

        ShowSubPages();
    }

    private void ShowSubPages()
    {
        // 0 is the character page and 1 the parts page. At Y 195 this is 0.25, so the characters
        // have opacity 0.75 and still take the presses, which pass over at Y 390.
        float parts = Math.Clamp(PageTransformView.Y / PartsView.Y, 0, 1);
        (CharSubPage.Opacity, PartsSubPage.Opacity) = (1 - parts, parts);
        (CharSubPage.Pressable, PartsSubPage.Pressable) = (parts < 0.5f, parts >= 0.5f);
    }

    private CFP_Avator_Btn Place(Node row, CAvatorList.AvatorInfo avatar, float x, float y)
    {
        var slot = row.Child(avatar.id, x, y);
        var button = AvatorBtnPF(slot);
        button.baseImage.Sprite = avatar.thumb ?? button.baseImage.Sprite;
        button.info = avatar;
        // A new button counts as selected, so this call takes effect and hides its frame.
        button.Select(false, false);
        return button;
    }

    private void Empty(Node row, float x, float y) => EmptyAvatorBtnPF(row.Child("Empty", x, y));

    private void CharacterPressed(CAvatorList.AvatorInfo avatar)
    {
        CSFX_Mgr.Play(clickfx, 1);
        // The pressed button has already selected itself, so Select returns early for it and only
        // the previous choice animates off.
        foreach (var (id, button) in AvatorBtns)
        {
            button.Select(id == avatar.id, true);
        }

        var player = Player;
        CFP_Avator.Instance.setAvator(avatar.id, player.AvatorTitlePartsID, player.AvatorBackgroundPartsID, player.AvatorFrontPartsID);
        KeepChoice();
    }

    /// <summary>
    /// Pressing the part that is equipped takes it off; any other part replaces the one of its type
    /// and leaves the other two types alone.
    /// </summary>
    private void PartPressed(CAvatorList.AvatorInfo part)
    {
        CSFX_Mgr.Play(clickfx, 1);
        var player = Player;
        // A working copy in the order of the rows: title, front, background.
        string[] parts = [player.AvatorTitlePartsID, player.AvatorFrontPartsID, player.AvatorBackgroundPartsID];
        int row = part.type switch
        {
            CAvatorList.EAvatorType.TITLE => 0,
            CAvatorList.EAvatorType.FRONT => 1,
            _ => 2,
        };
        foreach (var (id, button) in PartsBtns)
        {
            if (id == part.id)
            {
                // The saved id decides this, not the button's state, because Pressed has already
                // selected the button by now.
                bool takeOff = parts[row] == id;
                button.Select(!takeOff, true);
                parts[row] = takeOff ? CSaveFactory2.PlayerInfo.AvatorPartsID_EMPTY : id;
            }
            else if (button.info.type == part.type)
            {
                button.Select(false, true);
            }
        }

        // setAvator takes title, background, front, hence the indices 0, 2, 1.
        CFP_Avator.Instance.setAvator(player.AvatorID, parts[0], parts[2], parts[1]);
        KeepChoice();
    }

    // The companion only changes the record; a player who closes the game from here must still find the choice next time.
    private static void KeepChoice() => CGlobalMgr.SaveMgr.Save();
}
