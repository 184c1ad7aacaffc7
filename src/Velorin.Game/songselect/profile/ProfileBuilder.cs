/*
 * Lays out the profile's nodes at fixed coordinates and returns, for each part, one component
 * holding the pieces that change later. The public builders do not depend on one another and keep
 * no state between calls; they share small helpers for digits, currency icons, tabs, avatar spots
 * and the level bar. BuildFullProfile is the largest: it builds the tabs, two pages side by side
 * and the panels of the first, and runs BuildAvatarPage for the second. Components are added last,
 * since their required members must already exist.
 */
namespace Velorin.Game.SongSelect;

/// <summary>Builds the player summary of the bubble, the full profile with its two pages, and the double-experience clock.</summary>
public static partial class ProfileBuilder
{
    private const float DigitSize = 40;
    private const float PreviewScale = 1.4f;
    private const float CreditsY = -120;

    /// <summary>
    /// A colour, unlike the node method of the same name that takes it as an argument in the avatar
    /// page.
    /// </summary>
    private static readonly Color Plate = Theme.Night.WithAlpha(0.75f);

    /// <summary>Laid out for the open bubble, 953 by 390 units around its middle.</summary>
    public static CFP_AvatorContent BuildSummary(Node node, CFP_UIAnimation fpui)
    {
        node.Caption("LevelCaption", "_profile_level", -430, 130, 26, Theme.Accent, TextAlign.Left);
        // The x given is where the last digit stands, so the rank grows leftward from -250 and the
        // limit ends at -130, with the slash between them.
        var rank = Number(node, "Rank", -250, 130, 3, 60);
        node.Text("Slash", "/", -222, 124, 30, Theme.Muted);
        var limit = Number(node, "Limit", -130, 124, 3, 30);
        Currency(node, "Bits", "currency/bit", 150, 130);
        var bits = Number(node, "BitsNumber", 300, 130, 7, 34);
        Currency(node, "Frags", "currency/frag", 340, 130);
        var frag = Number(node, "FragsNumber", 450, 130, 6, 34);

        var track = node.Plate("ExpTrack", 0, 30, 880, 67, Theme.Night.WithAlpha(0.9f));
        track.Node.Child("Line").Add(new SpriteRenderer { Sprite = Resources.Sprite("ui/outline"), Size = new(880, 67), Color = Theme.Line });
        // The pivot is the middle of the left edge, so widening the bar extends it to the right
        // only. Its x of -440 is the track's left edge: a width of 880 around 0.
        var bar = node.Child("ExpBar", -440, 30).Add(new SpriteRenderer
        {
            Sprite = Resources.Sprite("ui/plate"),
            Size = new(CFP_AvatorContent.BarStart, CFP_AvatorContent.BarHeight),
            Pivot = new(0, 0.5f),
            Gradient = Gradient.Horizontal(Theme.Accent, Theme.Sky),
        });
        node.Caption("NextCaption", "_profile_next", -430, 90, 22, Theme.Muted, TextAlign.Left, width: 300);
        var exp = Number(node, "Exp", 420, 30, 6, 34);

        node.Caption("TotalCaption", "_profile_total_score", -430, -42, 26, Theme.Muted, TextAlign.Left, width: 340);
        var total = Number(node, "TotalScore", 440, -42, 12, 44);

        // The row stands high enough that the countdown below the free credits keeps clear of the lower border.
        node.Caption("CreditsCaption", "_profile_credits", -430, CreditsY, 22, Theme.Muted, TextAlign.Left, width: 180);
        var free = CreditWidgets.Bar(node.Child("FreeCredits", -160, CreditsY), "free", 3);
        var paid = CreditWidgets.Bar(node.Child("PaidCredits", 75, CreditsY), "paid", 5);
        var timer = CreditWidgets.FreeCreditTimer(node.Child("FreeCreditTimer", -160, CreditsY - 44));
        // With a height of 390 the lower border is at -195 and the timer stands at -164. The
        // smaller scale shortens what hangs below that point.
        timer.Node.Scale = 0.8f;
        var more = node.Button("More", "_profile_more", 340, CreditsY, 230, 70, ButtonStyle.Primary);

        return node.Add(new CFP_AvatorContent
        {
            bits = bits,
            frag = frag,
            rank = rank,
            limit = limit,
            exp = exp,
            bar = bar,
            TotalNum = total,
            moreBtn = more,
            freeCreditBar = free,
            paidCreditBar = paid,
            timer = timer,
            fpui = fpui,
        });
    }

    /// <summary>The clock on the left edge; it stands on the screen while double experience lasts.</summary>
    public static CFP_DoubleExp BuildDoubleExp(Node node)
    {
        // The panel, not the node, is what the component receives as myTran. It starts at the
        // Hidden position, so building the clock does not yet put it at its shown place.
        var panel = node.Child("Panel", CFP_DoubleExp.Hidden.X, CFP_DoubleExp.Hidden.Y, CFP_DoubleExp.Hidden.Z);
        // Above the companion's usual place, which is just below the clock's.
        var plate = panel.Panel("Plate", 140, 100, 270, 100, Theme.Gold);
        plate.Caption("Caption", "_profile_double_exp", 0, 24, 22, Theme.Gold, width: 240);
        plate.Icon("clock", -100, -18, 30, Theme.Gold);
        // Aligned to the right so that the hours end next to the colon. The zeros are placeholders
        // until the component writes the time.
        var h = plate.Text("Hours", "00", -8, -18, 32, align: TextAlign.Right);
        plate.Text("Colon", ":", 10, -16, 32, Theme.Muted);
        var m = plate.Text("Minutes", "00", 50, -18, 32);
        plate.Text("Colon", ":", 90, -16, 32, Theme.Muted);
        var s = plate.Text("Seconds", "00", 128, -18, 32, width: 50);
        return node.Add(new CFP_DoubleExp { myTran = panel, h = h, m = m, s = s });
    }

    /// <param name="avatorPage">The avatar page of the Character page.</param>
    public static CFP_FullPlayerInfo BuildFullProfile(Node node, CFP_UIAnimation fpui, out CFP_AvatorPage avatorPage)
    {
        // The profile starts closed and shows only once its node is activated.
        node.Active = false;
        // Spans the whole screen, so a press between the buttons lands on the profile and not on
        // what lies behind it.
        node.Add(new Collider { Size = Theme.ScreenSize });
        var back = node.BackButton();
        // Tab positions are relative to this strip: 320 and 960 on a strip at -640 give -320 and
        // 320, evenly placed around the screen's middle.
        var switcher = BuildTabs(node.Child("Tabs", -640, 465));

        // Over the avatar's corner, under its tab: the profile fills the screen with buttons and readings everywhere else. It comes
        // in from the left, where it crosses nothing.
        node.Child("NoticeRoom", -640, 336).Add(new NoticeRoom { Entry = -Vector2.UnitX });
        var pages = node.Child("Pages");
        var status = pages.Child("Status");
        // One screen width to the right of the status page under the same parent, so moving pages
        // left by that width brings this page in.
        var character = pages.Child("Character", Theme.ScreenSize.X);
        // Each page gets a spot at the same local place, so the avatar can stand alike on either.
        var statusSpot = Spot(status);
        var characterSpot = Spot(character);
        avatorPage = BuildAvatarPage(character.Child("AvatarPage"));

        // The four panels form a column centred on x 370, and a change of height must respect the
        // neighbours. From top to bottom they cover 365 to 175, 160 to 70, 50 to -240 and -270 to
        // -420. Positions inside a panel count from its middle.
        var level = status.Panel("Level", 370, 270, 1060, 190);
        level.Caption("Caption", "_profile_level", -500, 55, 26, Theme.Accent, TextAlign.Left);
        var rank = Number(level, "Rank", -300, -10, 3, 80);
        level.Text("Slash", "/", -245, -20, 36, Theme.Muted);
        var limit = Number(level, "Limit", -140, -20, 3, 36);
        level.Plate("ExpTrack", 220, 22, 490, 54, Theme.Night.WithAlpha(0.9f));
        // Starts at the left edge of its track, 220 - 490 / 2 = -25, and grows to the right from
        // there because of its pivot.
        var bar = level.Child("ExpBar", -25, 22).Add(new SpriteRenderer
        {
            Sprite = Resources.Sprite("ui/plate"),
            Size = new(CFP_FullPlayerInfo.BarStart, 54),
            Pivot = new(0, 0.5f),
            Gradient = Gradient.Horizontal(Theme.Accent, Theme.Sky),
        });
        level.Caption("NextCaption", "_profile_next", -25, 78, 22, Theme.Muted, TextAlign.Left, width: 240);
        var exp = Number(level, "Exp", 450, 22, 6, 30);
        level.Caption("TotalExpCaption", "_profile_total_exp", -25, -45, 24, Theme.Muted, TextAlign.Left, width: 220);
        var totalExp = Number(level, "TotalExp", 490, -45, 12, 32);
        // The pieces add up to 18 + 452 + 18 = 488 units, so the full bar runs from -500 to -12.
        var toCap = LevelBar(level.Child("LevelBar", -500, -68));

        var wallet = status.Panel("Wallet", 370, 115, 1060, 90);
        Currency(wallet, "Bits", "currency/bit", -480, 0);
        wallet.Caption("BitsCaption", "_profile_bits", -450, 0, 22, Theme.Muted, TextAlign.Left, width: 120);
        var bits = Number(wallet, "BitsNumber", -140, 0, 7, 32);
        Currency(wallet, "Frags", "currency/frag", -90, 0);
        wallet.Caption("FragsCaption", "_profile_frags", -60, 0, 22, Theme.Muted, TextAlign.Left, width: 150);
        var frag = Number(wallet, "FragsNumber", 220, 0, 6, 32);
        Currency(wallet, "Assists", "currency/assist", 270, 0);
        wallet.Caption("AssistsCaption", "_profile_assists", 300, 0, 22, Theme.Muted, TextAlign.Left, width: 120);
        var chip = Number(wallet, "AssistsNumber", 500, 0, 4, 32);

        var score = status.Panel("Score", 370, -95, 1060, 290);
        score.Caption("TotalCaption", "_profile_total_score", -500, 105, 26, Theme.Muted, TextAlign.Left, width: 400);
        var total = Number(score, "TotalScore", 500, 105, 12, 52);
        score.Caption("GradesCaption", "_profile_grades", -500, 35, 22, Theme.Muted, TextAlign.Left);
        // The order of the letters fixes the array's indexes, and the component below picks its
        // counts by index: 0 is o, 3 is s, 7 is d. Reordering the string without those lines would
        // put counts under the wrong grades. ToArray runs the lambda once per letter; the lazy
        // sequence would build the cells again each time it was enumerated.
        var grades = "oyxsabcd".Select((letter, i) =>
        {
            // Eight cells 130 apart run from -455 to 455, which centres them in the panel.
            var cell = score.Child($"Grade{char.ToUpperInvariant(letter)}", -455 + i * 130, -50);
            cell.Sprite("Icon", $"grades/{letter}", 0, 22, 96, 96);
            return Number(cell, "Count", 46, -52, 4, 28);
        }).ToArray();

        var account = status.Panel("Account", 370, -345, 1060, 150);
        account.Caption("SyncCaption", "_profile_last_sync", -500, 35, 22, Theme.Muted, TextAlign.Left, width: 200);
        // Shows the never-synced text until the component writes a time.
        var lastSync = account.Text("LastSync", CFP_FullPlayerInfo.NeverSynced, -280, 35, 28, align: TextAlign.Left, width: 380);
        account.Caption("IdCaption", "_profile_player_id", -500, -30, 22, Theme.Muted, TextAlign.Left, width: 200);
        // Built as a caption, so it reads as the no-account message until an id replaces it.
        var playerId = account.Caption("PlayerId", "_profile_no_account", -280, -30, 28, align: TextAlign.Left, width: 380);
        var achievements = account.Button("Achievements", "_profile_achievements", 370, 30, 280, 64);
        var google = account.Button("PlatformId", "_profile_platform_id", 370, -36, 280, 56);
        var gameCenter = account.Button("GameCenterId", "_profile_platform_id", 370, -36, 280, 56);
        // Both buttons share one place and one caption, so they start hidden and no more than one
        // should be shown at a time.
        google.Node.Active = gameCenter.Node.Active = false;

        // Achievements and the account's id come from the platform's game service, and another platform has other buttons.
        achievements.Node.Add(new CPlatfromObjectEnable(new(PlatformSwitch.Platfrom.GPG, true), new(PlatformSwitch.Platfrom.IOS, false)));
        account.Add(new CPlatfromObject(new CPlatfromObject.PlatfromObj(PlatformSwitch.Platfrom.IOS, gameCenter.Node)));

        // Nothing here connects the tabs to the pages. The component gets the switcher, the pages
        // node and both avatar spots, and has to react to a page change itself.
        return node.Add(new CFP_FullPlayerInfo
        {
            back = back,
            achievementBtn = achievements,
            lastSyncTime = lastSync,
            playerid = playerId,
            syncGooglePLay = google,
            syncGameCenter = gameCenter,
            bits = bits,
            frag = frag,
            chip = chip,
            rank = rank,
            limit = limit,
            exp = exp,
            bar = bar,
            ONum = grades[0],
            YNum = grades[1],
            XNum = grades[2],
            SNum = grades[3],
            ANum = grades[4],
            BNum = grades[5],
            CNum = grades[6],
            DNum = grades[7],
            TotalNum = total,
            TotalExp = totalExp,
            levelBar = toCap,
            fpui = fpui,
            pageSwitcher = switcher,
            PlayerInfoAvatorPreview = statusSpot,
            AvatorPageAvatorPreview = characterSpot,
            pages = pages,
        });
    }

    private static K7_PlayerInfoUI_PageSwitcher BuildTabs(Node strip)
    {
        // Starts under the status tab, which matches the switcher's initial page, so the light
        // does not slide on the first frame.
        var light = strip.Sprite("Light", "ui/rule", K7_PlayerInfoUI_PageSwitcher.StatusLightX, -38, 520, 6, Theme.Accent);
        light.Additive = true;
        var (statusTab, statusOn, statusOff) = Tab(strip, "StatusTab", "_profile_status", K7_PlayerInfoUI_PageSwitcher.StatusLightX);
        var (characterTab, characterOn, characterOff) = Tab(strip, "CharacterTab", "_profile_character", K7_PlayerInfoUI_PageSwitcher.CharacterLightX);
        // Tab returns the plate's renderer, while the button event sits on the plate's parent;
        // putting another node between them would make Require look in the wrong place. The
        // caption heights replace the defaults of 870 and 830 because the captions move in local
        // units here: the chosen one rises from -10 to 6.
        return strip.Add(new K7_PlayerInfoUI_PageSwitcher
        {
            statusOverlay = statusTab.Node.Parent!.Require<K7_UI_buttonEvent>(),
            characterOverlay = characterTab.Node.Parent!.Require<K7_UI_buttonEvent>(),
            statusTab = statusTab,
            characterTab = characterTab,
            movingLight = light.Node,
            statusWordOn = statusOn,
            statusWordOff = statusOff,
            characterWordOn = characterOn,
            characterWordOff = characterOff,
            selectedWorldY = 6,
            notSelectedWorldY = -10,
        });

        static (SpriteRenderer Tab, Label On, Label Off) Tab(Node strip, string name, string key, float x)
        {
            var tab = strip.Child(name, x);
            // Slightly taller than the plate, 84 against 76, so presses 4 units above or below it
            // still count.
            tab.Add(new Collider { Size = new(520, 84) });
            tab.Add<K7_UI_buttonEvent>();
            var plate = tab.Plate("Plate", 0, 0, 520, 76, Theme.Accent.WithAlpha(0.16f));
            // Two labels with the same text lie on one spot, this one dim and the next brighter
            // and larger; the switcher fades one out as the other comes in.
            var off = tab.Caption("Off", key, 0, 0, 32, Theme.Muted, width: 480);
            var on = tab.Caption("On", key, 0, 0, 36, Theme.Text, width: 480);
            return (plate, on, off);
        }
    }

    /// <summary>
    /// Draws the stage and halo, then returns an empty node for the avatar. Whatever is placed
    /// under it takes on the 1.4 scale, while the stage and halo, its siblings, do not.
    /// </summary>
    private static Node Spot(Node page)
    {
        page.Sprite("Stage", "select/avatar/stage", -600, -150);
        page.Sprite("Halo", "select/halo", -600, 40, 700, 700, Theme.Accent.WithAlpha(0.25f)).Additive = true;
        var spot = page.Child("AvatarSpot", -600, 20, -20);
        spot.Scale = PreviewScale;
        return spot;
    }

    /// <summary>How far the player is on the way to the level cap, in three pieces that stretch from the left.</summary>
    private static CFP_PlayerInfoBar LevelBar(Node node)
    {
        // The left cap is as wide as the right cap's starting offset, so the middle piece begins
        // exactly where the left one ends.
        const float Cap = CFP_PlayerInfoBar.RightCapStart;
        // The centre is (36 + 452) / 2 = 244 and the width 496, so the track reaches from -4 to
        // 492, 4 units past the pieces at each end.
        var track = node.Plate("Track", (2 * Cap + CFP_PlayerInfoBar.MiddleLength) / 2, 0, 2 * Cap + CFP_PlayerInfoBar.MiddleLength + 8, 16, Theme.Line.WithAlpha(0.4f));
        track.Node.Z = 1;
        var left = node.Child("Left").Add(new SpriteRenderer { Sprite = Resources.Sprite("ui/white"), Size = new(Cap, 10), Pivot = new(0, 0.5f), Color = Theme.Accent });
        // One unit wide, so the X scale set by setFraction is its length in units. At a fraction
        // of 0.5 it is 226 long and ends at 18 + 226 = 244, where the right cap is placed.
        var middle = node.Child("Middle", Cap).Add(new SpriteRenderer { Sprite = Resources.Sprite("ui/white"), Size = new(1, 10), Pivot = new(0, 0.5f), Color = Theme.Accent });
        var right = node.Child("Right", Cap).Add(new SpriteRenderer { Sprite = Resources.Sprite("ui/white"), Size = new(Cap, 10), Pivot = new(0, 0.5f), Color = Theme.Sky });
        return node.Add(new CFP_PlayerInfoBar { bar = left.Node, barM = middle.Node, barR = right.Node });
    }

    /// <summary>
    /// Fixes the icon size at 40 for the summary and the wallet alike.
    /// </summary>
    private static void Currency(Node parent, string name, string icon, float x, float y) =>
        parent.Sprite(name, icon, x, y, 40, 40);

    /// <summary>Picture digits whose last one stands at the position.</summary>
    private static CNumberView Number(Node parent, string name, float x, float y, int places, float size) =>
        CNumberView.AddTo(parent.Child(name, x, y), places, size);
}
