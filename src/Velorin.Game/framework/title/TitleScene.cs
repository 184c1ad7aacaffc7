/*
 * Puts together the node tree of the title: camera, music, sky and backdrop, a veil, the sheet
 * with its pages, and the controls that stay put over it. Build runs in the order in which the
 * parts need one another: the backdrop returns the ring that the logo follows, and TitlePage
 * returns the downloader that the settings take. PageAnimator then makes the states that move the
 * sheet, and CStartScene_Mgr receives that animator together with the back button.
 */
namespace Velorin.Game.Framework;

/// <summary>Builds the title scene. Its three pages lie far apart on one sheet, which slides over the backdrop.</summary>
internal static class TitleScene
{
    private const float SlideSeconds = 0.55f;

    /// <summary>
    /// Used both to build the page and as the place the animator slides to, so the two cannot drift
    /// apart.
    /// </summary>
    private static readonly Vector2 CreditsPosition = new(1920, -1917);

    private static readonly string[] Tips = ["_mess_downloading_tip", "_tip_keys", "_tip_calibration", "_tip_automatic", "_tip_full_screen"];

    public static void Build(Node scene)
    {
        var root = scene.Child(CStartScene_Mgr.RootName);
        root.ScreenCamera();
        var music = root.Add(new AudioSource { Clip = Resources.Sound("sounds/music-title"), Loop = true });
        root.Child("Sky").Add(new SpriteRenderer { Sprite = TitleBackdrop.Sky });
        var ring = TitleBackdrop.Build(root, music);
        var veil = root.Block("Veil", 0, 0, Theme.ScreenSize.X, Theme.ScreenSize.Y, Theme.Night.WithAlpha(0.55f)).Node;

        // Only the sheet moves. The back button and the notice room hang from the root and keep
        // their place while the pages slide.
        var sheet = root.Child("Pages");
        var title = sheet.Child("Title");
        var downloader = TitlePage(root, title, ring);
        // The page comes to rest in the middle only if this place agrees with
        // CStartScene_Mgr.SettingPosition, which PageAnimator slides to.
        var settings = SettingsPage.Build(sheet.Child("SettingsPage", 0, -4000), downloader, music);
        CreditsPage.Build(sheet.Child("CreditsPage", CreditsPosition.X, CreditsPosition.Y));
        var back = root.MenuButton("Back", "back", "_title_back", -790, 464, "cancel");

        // Above the name, between the version and the sign-in in the top right corner. It is there only while the title is: the
        // headings of the settings and the credits take the same place, and their top right corners are free.
        var noticeRoom = root.Child("NoticeRoom", 0, 474);
        noticeRoom.Add(new NoticeRoom { Entry = Vector2.UnitY });

        root.Add<CAutoGC>();
        root.Add(new CStartScene_Mgr
        {
            setting = settings,
            m_anim = PageAnimator(sheet, veil, back.Node, noticeRoom),
            backToTitleConfirmButton = back,
            FX = Resources.Sound("sounds/whoosh"),
            versionText = title.Text("Version", "", -920, 490, 24, Theme.Muted, TextAlign.Left, bold: false),
        });
        VelorinGame.TitleBuilt();
    }

    private static CStartUp_Downloader TitlePage(Node root, Node page, SpectrumRing ring)
    {
        // The name steps back behind any box: it is as wide as a box and would show beside its corners.
        var brand = page.Child("Brand");
        brand.Add<CStartUp_BrandBehindBoxes>();
        var logo = TitleBackdrop.Logo(brand, 130, ring);
        var tagline = brand.Caption("Tagline", "_title_tagline", 0, 4, 22, Theme.Text);
        (tagline.Tracking, tagline.Glow) = (0.12f, Theme.Night);

        var start = page.Button("Start", "_title_start", 0, -268, 420, 96, ButtonStyle.Primary with { Sound = "start" });
        start.Face().GetBelow<Label>()!.Tracking = 0.2f;
        Beckon(start.Node.Halo("Beckon", 0, 0, 420, 96, Theme.Accent).Node);
        var settings = page.MenuButton("Settings", "settings", "_title_settings", -790, -464, sound: null);
        settings.Node.Add(new CStartUpScene_settingBTN(settings));
        var credits = page.MenuButton("Credits", "info", "_title_credits", 790, -464, sound: null);
        credits.Node.Add<K7StartUpCreditButtonManager>();

        // The sign-in panel belongs to the platform's game service, and a platform switch puts it in place.
        var account = page.Child("Account", 0, 464);
        account.Active = false;
        account.Add(new CStartUp_Title(
            account.MenuButton("SignIn", "user", "_title_sign_in", 0, 0), account.MenuButton("SignOut", "user", "_title_sign_out", 0, 0)));
        account.Add(new CPlatfromObjectPosition(new(PlatformSwitch.Platfrom.GPG, 790), new(PlatformSwitch.Platfrom.IOS, 640)));
        page.Add(new CPlatfromObject(new CPlatfromObject.PlatfromObj(PlatformSwitch.Platfrom.GPG, account)));

        // Low enough that the download question, a box in the middle of the screen, leaves its message in sight.
        var status = page.Panel("Status", 0, -372, 1620, 250, opacity: 0.95f);
        // The panel spans -497 to -247 in height and reaches over the places of the start,
        // settings and credits buttons, which are handed to the downloader along with it.
        status.Active = false;
        var tip = status.Text("Tip", "", 0, -72, 28, Theme.Muted, width: 1460, bold: false);
        tip.Node.Add(new CStartUp_DownloadTips(tip, Tips) { timeToNext = 4 });
        Spinner(status.Sprite("Spinner", "ui/wait", -712, 62, 44, 44, Theme.Accent).Node);
        var downloader = root.Add(new CStartUp_Downloader
        {
            _loadingServerMassage = status,
            _message = status.Text("Message", "", -672, 62, 36, align: TextAlign.Left, width: 1150),
            _loadingBar = DownloadBar(status),
            _startBTN = start.Node,
            credit = credits,
            setting = settings,
            onTop = account,
        });
        start.Node.Add(new CStartScene_startBTN(start, downloader));

        page.Add(new ClipPlayer(new AnimationClip("Arrive")
            .Scale(logo, (0, 1.2f), (1.3f, 1, Ease.OutExpo))
            .Opacity(tagline.Node, (0.4f, 0), (1.1f, 1)))
        { PlayOnWake = true });
        status.Add<Entrance>();
        return downloader;
    }

    private static CStartUp_DownloadBar DownloadBar(Node status)
    {
        const float length = CStartUp_DownloadBar.Length;
        status.Block("Track", 0, -4, length, 14, Theme.Line.WithAlpha(0.35f));
        var bar = status.Child("DownloadBar", 0, -4);
        bar.Active = false;
        // The origin of the level is the left end of the track and its pictures are centred at
        // 0.5, so scaling it in x stretches them to the right only. At 732.5, half of 1465, the
        // fill covers the left half.
        var level = bar.Child("Level", -length / 2);
        level.Sprite("Light", "title/glow", 0.5f, 0, 1.3f, 90, Theme.Accent.WithAlpha(0.5f)).Additive = true;
        level.Block("Fill", 0.5f, 0, 1, 14, Color.White).Gradient = Gradient.Horizontal(Theme.Violet, Theme.Accent);
        return bar.Add(new CStartUp_DownloadBar(level, bar.Text("Count", "", length / 2, 66, 36, Theme.Accent, TextAlign.Right)));
    }

    /// <summary>
    /// The halo swells to 1.14 by 1.42 over 1.6 seconds but has faded out by 1.4, so its jump back
    /// to the first size is not seen when the loop restarts.
    /// </summary>
    private static void Beckon(Node halo) => TitleBackdrop.Loop(halo, new AnimationClip("Beckon", loop: true)
        .Stretch(halo, (0, Vector2.One), (1.6f, new Vector2(1.14f, 1.42f), Ease.OutCubic))
        .Opacity(halo, (0, 0), (0.1f, 0.6f), (1.4f, 0, Ease.OutQuad)));

    /// <summary>
    /// A turn of -360 ends where 0 began, so the loop restarts without a jump.
    /// </summary>
    private static void Spinner(Node icon) => TitleBackdrop.Loop(icon, new AnimationClip("Spin", loop: true).Angle(icon, (0, 0), (1.2f, -360)));

    /// <summary>
    /// A small state machine with Title as its resting state. Each page adds two states: one named
    /// like its flag, which slides in and holds until the flag is false, and one with Back
    /// appended, which slides out and leads to Title. The way from one page to the other therefore
    /// passes through Title.
    /// </summary>
    private static Animator PageAnimator(Node sheet, Node veil, Node back, Node noticeRoom)
    {
        var animator = sheet.Add<Animator>();
        var home = animator.Add(new AnimationClip("Title").Drive(_ => Pose(Vector2.Zero, 0)));
        AddPage(CStartScene_Mgr.SettingFlag, CStartScene_Mgr.SettingPosition.XY());
        AddPage(CStartScene_Mgr.CreditFlag, CreditsPosition);
        return animator;

        void AddPage(string flag, Vector2 position)
        {
            string leaving = flag + "Back";
            home.OnBool(flag, true, flag);
            animator.Add(Slide(flag, position, 0, 1)).Then(leaving, when: state => !state.GetBool(flag));
            animator.Add(Slide(leaving, position, 1, 0)).Then(home.Name);
        }

        AnimationClip Slide(string name, Vector2 position, float from, float to) =>
            new AnimationClip(name).Float(away => Pose(position, away), (0, from), (SlideSeconds, to, Ease.InOutCubic));

        // Shows the sheet at a share of the way from the title, 0, to a page, 1. The sheet moves
        // against the page's position: for the credits it stands at (-960, 958.5) at 0.5, and at 1
        // the page is in the middle.
        void Pose(Vector2 position, float away)
        {
            sheet.XY = -position * away;
            veil.Opacity = back.Opacity = away;
            // The veil and the button are off only at exactly 0, so both are there during the
            // whole slide, while the notice room is there only at rest.
            veil.Active = back.Active = away > 0;
            noticeRoom.Active = away == 0;
        }
    }
}
