/*
 * Assembles the play setup as a node tree and returns the CFP_StartOverlay that runs it. Build
 * makes the backdrop, the controls and the start button, lets SpeedScale, Modifiers and
 * EventControls fill their own branches, and hands over in Parts the pieces that the timeline
 * moves. Cell makes modifiers, blanks and event assists alike, with looks keyed by the state
 * numbers that the handlers use. Order matters: nodes that are looked up by name must exist first,
 * and closing is wired last, when there is an overlay to close.
 */
namespace Velorin.Game.SongSelect;

/// <summary>Builds the start button and the setup overlay that opens round it.</summary>
internal static partial class SetupBuilder
{
    private static readonly Vector2 StartPlace = new(0, -105);

    public static CFP_StartOverlay Build(Node node, CFP_SongAssetMgr assets)
    {
        // setVisible enables this collider only while the overlay is open, so that it does not
        // take presses meant for what lies beneath.
        var exit = node.Child("Outside").Add(new Collider { Size = new(4000, 1080) });
        var upper = Shutter(node.Child("UpperShutter"));
        var lower = Shutter(node.Child("LowerShutter"));

        var controls = node.Child("Controls");
        var heading = controls.Child("Heading", -790, 404);
        heading.Caption("Caption", "_select_setup", 0, 0, 56, align: TextAlign.Left);
        // Adding 790 cancels the heading's own x of -790, which leaves the button at BackX as
        // measured from the controls.
        var back = heading.Child("BackMount", TopBarBuilder.BackX + 790, 0).ExitButton("CloseSetup");
        var subheading = controls.Child("Subheading", -788, 340);
        var summary = subheading.Text("Summary", "", 0, 0, 32);
        (summary.Align, summary.Color, summary.MaxWidth) = (TextAlign.Left, Theme.Accent, 1500);
        var normal = controls.Child("Modifiers", 230, -70);
        var events = controls.Child("EventControls");

        var start = node.Child("StartButton", StartPlace.X, StartPlace.Y);
        // Hangs below the start button and not below the controls, since the bars show on the
        // event page while the overlay is closed too; the timeline only shifts them.
        var bars = start.Child("CreditBars", z: -1).Add(CFP_PageTypeObject.OnlyOn(EFreePlayPage.EVENT)).Node;
        var paidBar = CreditWidgets.Bar(bars.Child("PaidCredits", 0, 166), "paid", slots: 5);
        var freeBar = CreditWidgets.Bar(bars.Child("FreeCredits", 0, -166), "free", slots: 3);

        // Each piece has two nodes: the outer for the button's own entrance, the inner for the overlay's.
        var mount = start.Child("Mount");
        var light = mount.Light("Light", "select/halo", 0, 0, 760, Theme.Accent);
        var ring = mount.Child("Base").Sprite("Ring", "select/start/base").Node;
        var face = mount.Child("Face");
        var button = face.SpriteButton("Start", "select/start/face", new Collider { Size = new(216), IsRound = true }, "confirm");
        var caption = mount.Child("Caption", 0, -42).Caption("Text", "_select_play", 0, 0, 26, width: 116).Node;
        var timer = CreditWidgets.SongTimer(mount.Child("EventEnd", 290, -16).Child("Countdown"), plate: true);
        button.Node.Add(new CFP_SOStartBtn { m_sound_gotoplay = Resources.Sound("sounds/start"), m_fade = light.Node });
        // Takes the outer nodes through Parent, while Parts below gets the inner ones, so the two
        // animations do not write to the same node.
        start.Add(new CFP_StartBtn_Anim
        {
            spriteRend = face,
            baseSP = ring.Parent!,
            captionSP = caption.Parent!,
            songTimer = timer.Node.Parent!,
            paidcreditBarColor = paidBar.Node,
            freecreditBarColor = freeBar.Node,
        });

        // EventControls comes before Parts because Parts finds three nodes by name that only that
        // call creates; initialisers run in the order written.
        var overlay = node.Add(new CFP_StartOverlay
        {
            songAssetMgr = assets,
            startBtn = button,
            exitCollider = exit,
            normalGO = normal,
            eventGO = events,
            line = SpeedScale(controls.Child("Speed", 130, -372)),
            Modifiers = Modifiers(normal),
            EventControls = EventControls(events, node, freeBar, paidBar),
            Summary = summary,
            Parts = new()
            {
                Controls = controls,
                bg = upper,
                bg2 = lower,
                StartMount = mount,
                playBase = ring,
                playcaption = caption,
                songTimer = timer.Node,
                playBtn = light.Node,
                flick = Flick(mount.Child("Armed")),
                CreditBars = bars,
                modeCaption = heading,
                modeCaptionPanel = subheading,
                creditCapColor = events.Find("CreditCaption")!,
                assistCapColor = events.Find("AssistCaption")!,
                centerLine = events.Find("Divider")!,
            },
        });
        exit.Node.Add<K7_UI_buttonEvent>().onPressedEvent += overlay.Cancel;
        back.onPressedEvent += overlay.Cancel;
        return overlay;
    }

    private static Node Shutter(Node half)
    {
        half.Sprite("Shutter", "select/setup/shutter", 0, 540);
        return half;
    }

    private static Node Flick(Node armed)
    {
        armed.Caption("Caption", "_select_start", 0, -42, 26, width: 116);

        // A steady frame says the button is armed in any still picture; the ring spreads out of it and fades.
        armed.Light("Frame", "select/start/ring", 0, 0, 320 * ArmedPulse.SmallestScale, Theme.Accent.WithAlpha(0.75f));
        // The pulse scales this ring from 0.85 to 1.45, so it starts at 272, right on the frame,
        // and spreads to 464.
        armed.Light("Ring", "select/start/ring", 0, 0, 320, Theme.Accent).Node.Add<ArmedPulse>();
        return armed;
    }

    private static ModifierButtons Modifiers(Node row)
    {
        // A zigzag running left: k = 2 lands at (-258, 0) and k = 5 at (-645, 130). The remainder
        // is taken before the product, so odd places are the raised ones.
        Vector2 Place(int k) => new(-129 * k, k % 2 * 130);

        // The row has room for eight; the free places stay empty, since an unlabelled diamond would look like a missing modifier.
        CFP_LoopBtn Blank(int k) => Cell(row, "Blank", Place(k), null, 0, new CFP_LoopBtn.Look(null, null, ""));
        // States start at 1, to match the constants and the cycling in ModifierButtons. The
        // lowered name gives the caption's key, so Auto asks for _select_auto.
        CFP_LoopBtn Modifier(int k, string name, params CFP_LoopBtn.Look[] looks) =>
            Cell(row, name, Place(k), $"_select_{name.ToLowerInvariant()}", 1, looks);

        // In the order of AUTO_OFF to AUTO_FULL, since a look's place in the list becomes its
        // state: right is 2, left is 3.
        string[] autos = ["off", "right", "left", "sides", "full"];
        var auto = Modifier(6, "Auto", [.. autos.Select(state => Look($"auto-{state}", state != "off", Word(state)))]);
        var mirror = Modifier(5, "Mirror", Look("mirror-off", false, Word("off")), Look("mirror-on", true, Word("on")));
        var narrow = Modifier(4, "Narrow", [.. ModifierButtons.NarrowWidths.Select(width => Look($"narrow-{width}", width < 100, $"{width}%"))]);
        var bleed = Modifier(3, "Bleed", Look("bleed-off", false, Word("off")), Look("bleed-on", true, Word("on")) with { Base = Resources.Sprite("select/setup/cell-danger") });
        var accel = Modifier(2, "Accel", Look("accel-0", false, Word("off")), Look("accel-1", true, "1"), Look("accel-2", true, "2"));
        // The timeline staggers the cells by their index in Btn, so this order is also the order
        // in which they arrive.
        return row.Add(new ModifierButtons
        {
            Btn = [Blank(0), Blank(1), accel, bleed, narrow, mirror, auto, Blank(7)],
            autoBtn = auto,
            mirrorBtn = mirror,
            narrowBtn = narrow,
            bleedBtn = bleed,
            accelBtn = accel,
        });
    }

    private static string Word(string name) => CMultiLangMgr.getString($"_select_{name}");

    private static CFP_LoopBtn.Look Look(string icon, bool isOn, string caption) =>
        new(Resources.Sprite($"select/mods/{icon}"), Resources.Sprite(isOn ? "select/setup/cell-on" : "select/setup/cell-off"), caption);

    /// <summary>A diamond with an icon, a name and a state. One without a name is only ornament.</summary>
    private static CFP_LoopBtn Cell(Node parent, string name, Vector2 place, string? nameKey, int firstState, params CFP_LoopBtn.Look[] looks)
    {
        var node = parent.Child(name, place.X, place.Y);
        var face = node.Child("Face");
        var (cell, icon) = (face.Add<SpriteRenderer>(), face.Child("Icon", 0, 46).Add<SpriteRenderer>());
        // Without a name there is no collider, and setEnable does nothing on a null coll, so the
        // timeline can treat blanks like the rest.
        var button = node.Add(new CFP_LoopBtn
        {
            rendBaseBtn = cell,
            rend = icon,
            tint = node.Add(new CSpriteColorAssignation { Followers = [cell, icon] }),
            Caption = face.Text("State", "", 0, -46, 24, Theme.Accent, width: 110),
            coll = nameKey is null ? null : node.MakePressable(face, new Collider { Size = new(182), IsRound = true }),
            Looks = looks.Index().ToDictionary(state => state.Index + firstState, state => state.Item),
        });
        if (nameKey is not null)
        {
            face.Caption("Name", nameKey, 0, -10, 30, width: 180);
        }

        // Needs Looks, so it comes after the button is made. It gives the cell a face before Show
        // first runs; a blank keeps this look for good.
        button.setBtnSprite(firstState);
        return button;
    }

    private static CFP_SpeedlLine SpeedScale(Node node)
    {
        // A press that just misses the knob must not close the overlay.
        node.Add(new Collider { Size = new(1160, 170) });
        var scale = node.Child("Scale");
        scale.Sprite("Slow", "select/setup/scale-slow", color: Theme.Muted).Node.LocalScale = new(-1, 1, 1);
        scale.Sprite("Fast", "select/setup/scale-fast", color: Theme.Muted);
        var fill = scale.Block("Fill", 0, 0, 0, 4, Theme.Accent);
        // Each x follows from the slopes in CFP_SpeedlLine: 0.5 gives (0.5 - 1) / 0.0016 = -312.5,
        // and 1.5 gives 0.5 / 0.002 = 250.
        foreach (var (figure, x) in new[] { ("0.2", -500), ("0.5", -312), ("1.0", 0), ("1.5", 250), ("2.0", 500) })
        {
            scale.Text("Figure", figure, x, -56, 24, Theme.Muted);
        }

        var caption = node.Child("Caption", -740, 0);
        caption.Panel("Plate", 0, 0, 300, 150);
        caption.Caption("Text", "_select_speed", 0, 42, 24, Theme.Muted, width: 260);
        // Must lie below the node that gets the CFP_SpeedlLine, as the knob looks upwards for it.
        // The graphic is a node of its own, so its growth while held does not clash with the scale
        // that anim sets on the knob.
        var knob = node.Child("SpeedKnob");
        knob.Add(new Collider { Size = new(120, 130) });
        return node.Add(new CFP_SpeedlLine
        {
            lineBtn = knob.Add(new CFP_SpeedBtn(knob.Sprite("Graphic", "select/setup/knob").Node)),
            Number = node.Text("SpeedValue", "", -740, -20, 76),
            speed = caption,
            line = scale,
            fill = fill,
        });
    }
}
