/*
 * Builds the event page's share of the setup: assist buttons, credit buttons and the counters,
 * panels and warning that go with them. The EventControls method lays them out under group but
 * adds the component to the overlay's node, and the helpers below it each make one kind of piece.
 * The buttons come without handlers; the component subscribes to them when it wakes and picks
 * their looks by state number, so the looks must follow its numbering.
 */
namespace Velorin.Game.SongSelect;

internal static partial class SetupBuilder
{
    private const float AssistX = -440;
    private const float CreditX = 270;

    /// <param name="group">Shown on the event page only.</param>
    /// <param name="overlay">Carries the component, as the credit bars need it while the overlay is closed too.</param>
    /// <param name="freeBar">Beside the start button.</param>
    /// <param name="paidBar">Beside the start button.</param>
    private static EventControls EventControls(Node group, Node overlay, CFP_CreditBar freeBar, CFP_CreditBar paidBar)
    {
        // Build finds both captions and the divider by these names for the timeline, so a renaming
        // has to be made there too.
        group.Caption("AssistCaption", "_select_assist", AssistX, 150, 32, Theme.Muted);
        group.Caption("CreditCaption", "_select_credit", CreditX, 150, 32, Theme.Muted);
        group.Block("Divider", -40, -50, 2, 440, Theme.Line);

        var health = Assist(group, "AssistHP", "hp", AssistX - 132);
        var heal = Assist(group, "AssistHeal", "heal", AssistX + 132);
        var excess = group.Child("MoreCredits", CreditX + 176, 61);
        excess.Sprite("Chip", "select/panel/chip", 0, 0, 76, 42, Theme.Amber);

        // Initialisers run from top to bottom, so the FreeCredit node exists by the time the timer
        // looks it up by name. The timer hangs below that node and slides in with the button.
        return overlay.Add(new EventControls
        {
            EventHPBtn = health,
            EventHealBtn = heal,
            EventHpEffect = Flash(health.Node),
            EventHealEffect = Flash(heal.Node),
            AssistNumber = AssistCounter(group.Child("AssistsLeft", AssistX + 20, -110)),
            WaveTestWarning = Warning(group.Child("WaveTestWarning", 0, 250)),
            EventCreditPaidBtn = Credit(group.Child("PaidCredit", CreditX, StartPlace.Y + 72), "paid"),
            EventCreditFreeBtn = Credit(group.Child("FreeCredit", CreditX, StartPlace.Y - 72), "free"),
            FreeCreditBar = freeBar,
            PaidCreditBar = paidBar,
            freeCreditTimer = CreditWidgets.FreeCreditTimer(group.Find("FreeCredit")!.Child("NextCredit", 0, -34)),
            paidcreditRefill = group.Child("RefillMount", CreditX + 270, 76).Button("Refill", "_select_refill", 0, 0, 220),
            PaidCredtExceedPanel = excess,
            PaidCredtExceedNumber = excess.Text("Number", "", 0, 0, 26, Theme.Night, width: 68),
        });
    }

    /// <summary>
    /// Looks count from 0 here, so the state is the assist level itself, as stored in the boosts
    /// and used to index the costs.
    /// </summary>
    private static CFP_LoopBtn Assist(Node group, string name, string kind, float x) => Cell(
        group, name, new(x, -10), $"_select_assist_{kind}", 0, Look(kind, false, Word("off")), Look(kind, true, "+200%"), Look(kind, true, "+900%"));

    /// <summary>
    /// The light starts fully transparent; RaiseAssist calls show on the effect when a level above
    /// 0 is chosen.
    /// </summary>
    private static CFP_EventAssistEffect Flash(Node button) =>
        button.Add(new CFP_EventAssistEffect(button.Light("Flash", "select/setup/cell-on", 0, 0, 270, Color.White.WithAlpha(0))));

    private static CFP_EventAssist AssistCounter(Node node)
    {
        var light = node.Light("Light", "select/halo", -20, -82, 260, Color.Clear);
        node.Sprite("Icon", "currency/assist", -76, -82);
        return node.Add(new CFP_EventAssist(CNumberView.AddTo(node.Child("Left"), 4, 48), CNumberView.AddTo(node.Child("Cost"), 2, 36), light));
    }

    private static Node Warning(Node node)
    {
        node.Sprite("Plate", "select/panel/chip", 0, 0, 1100, 62, Theme.Danger.WithAlpha(0.25f));
        node.Sprite("Frame", "select/panel/chip-line", 0, 0, 1100, 62, Theme.Danger);
        node.Caption("Text", "_mess_wavetest_assistwarning", 0, 0, 28, width: 1050);
        return node;
    }

    private static CFP_LoopBtn Credit(Node node, string kind)
    {
        // The order sets the states: none is 0 (no credits), off is 1 (could be chosen) and on is
        // 2 (chosen), as CreditState returns them.
        string[] plates = ["none", "off", "on"];
        var face = node.Child("Face");
        var coin = Resources.Sprite($"select/credits/{kind}");
        var (plate, icon) = (face.Add<SpriteRenderer>(), face.Child("Icon", -76, 8).Add<SpriteRenderer>());
        // No look is set here, unlike in Cell; EventControls.Show does it through ChooseCredit
        // when the setup opens on the event page.
        return node.Add(new CFP_LoopBtn
        {
            rendBaseBtn = plate,
            rend = icon,
            tint = node.Add(new CSpriteColorAssignation { Followers = [plate, icon] }),
            Caption = face.Text("Name", "", 26, 8, 36, width: 150),
            coll = node.MakePressable(face, new Collider { Size = new(250, 128) }),
            Looks = plates.Index().ToDictionary(
                state => state.Index,
                state => new CFP_LoopBtn.Look(
                    state.Index == 0 ? Resources.Sprite("select/credits/slot") : coin,
                    Resources.Sprite($"select/credits/plate-{state.Item}"),
                    Word($"credit_{kind}"))),
        });
    }
}
