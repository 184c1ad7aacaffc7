using Velorin.Game.Online;
namespace Velorin.Game.SongSelect;

/// <summary>
/// Builds the no-event page: the mascot beside her monitor, which carries the message. It stays below the top bar, so the ways
/// back, to the other pages and to the store remain in reach.
/// </summary>
public static class NoEventPageBuilder
{
    // She stands at the right edge and her monitor low on the left. The companion comes home to the upper left, and its open
    // bubble keeps to the upper half of the screen, so neither they nor what the companion wears cover her face or the message.
    private const float MascotX = 650;
    private const float MascotY = -70;
    private static readonly Vector2 MonitorAt = new(-320, -245);
    private const float BackdropDepth = 100;

    // Between the backdrop and the companion, which stays whole in front of her with every part it wears.
    private const float MascotDepth = 50;
    private static readonly Vector2 ScreenSize = new(860, 440);

    // The news picture hangs in the clear band between the companion's home and her hat, under the top bar.
    private static readonly Vector2 BannerAt = new(-70, 232);
    private static readonly Vector2 BannerSize = new(680, 180);

    public static void Build(Node root, TemplateContent content)
    {
        root.Add(new Collider { Size = new(1920, 860), Offset = new(0, -110) });
        // As deep as the covers it stands in for, so the top bar stays in front.
        var backdrop = root.Child("Backdrop", z: BackdropDepth);
        backdrop.Backdrop();
        backdrop.Sprite("Spotlight", "ui/spot", MascotX, -420, 900, 200, Theme.Accent.WithAlpha(0.3f));
        backdrop.Sprite("ScreenLight", "ui/spot", MonitorAt.X, MonitorAt.Y, 1300, 800, Theme.Dusk.WithAlpha(0.8f));

        var mascot = MascotBuilder.Build(root.Child("Mascot", MascotX, MascotY, MascotDepth), MonitorAt - new Vector2(MascotX, MascotY), ScreenSize);
        var screen = mascot.Screen;
        screen.Caption("Heading", "_select_page_event", 0, 140, 30, Theme.Accent).Tracking = 0.3f;
        screen.Rule(0, 106, 320, Theme.Accent.WithAlpha(0.6f));
        var message = screen.Caption("Message", "_mess_noevent", 0, 10, 44, width: ScreenSize.X - 100);
        (message.Wrap, message.MaxHeight) = (true, 160);
        screen.Caption("Hint", "_select_noevent_hint", 0, -130, 26, Theme.Muted, width: ScreenSize.X - 100);

        var banner = Banner(root.Child("NewsBanner", BannerAt.X, BannerAt.Y));

        var anim = root.Add(new ClipPlayer(new AnimationClip("_anim_noevent")
            .Tint(color => root.Require<CFP_EventNoSongPage>().textColor = color, (0, Theme.Text.WithAlpha(0)), (0.6f, Theme.Text.WithAlpha(0)), (1.1f, Theme.Text, Ease.OutQuad))
            .Opacity(backdrop, (0, 0), (0.5f, 1, Ease.OutQuad))
            .Opacity(banner, (0, 0), (0.4f, 0), (0.9f, 1, Ease.OutQuad))
            .Y(banner, (0.4f, BannerAt.Y - 30), (0.9f, BannerAt.Y, Ease.OutCubic))));
        var beep = root.Add(new AudioSource { Clip = Resources.Sound("sounds/beep"), Volume = 0.5f });
        root.Add(new CFP_EventNoSongPage
        {
            text = message,
            kanbanmusume = mascot.Presenter,
            anim = anim,
            voice = root.Add(new CVoiceBitSystem { a = beep }),
        });
    }

    /// <summary>A picture from the news, which opens its link when pressed; without news it shows the game's own.</summary>
    private static Node Banner(Node banner)
    {
        // Drawn as deep as she is, behind the companion; its touch area stays in front of hers.
        var face = banner.Child("Face", z: MascotDepth);
        face.Glow("Glow", 0, 0, BannerSize.X, BannerSize.Y, Theme.Accent.WithAlpha(0.3f));
        face.Plate("Back", 0, 0, BannerSize.X, BannerSize.Y, Theme.Night.WithAlpha(0.9f));
        // Centred whatever the pivot that the picture brings.
        var picture = face.Child("Picture").Add(new SpriteRenderer { Size = BannerSize, Pivot = new(0.5f) });
        face.Outline("Frame", 0, 0, BannerSize.X + 6, BannerSize.Y + 6, Theme.Accent.WithAlpha(0.8f));
        var tag = face.Child("Tag", BannerSize.X / 2 - 80, BannerSize.Y / 2);
        tag.Plate("Plate", 0, 0, 140, 36, Theme.Accent);
        tag.Caption("Label", "_select_news", 0, 0, 22, Theme.Night, width: 124);
        banner.Add(new Collider { Size = BannerSize });
        banner.Add(new PressFeedback(face) { Style = ButtonStyle.Plain with { Sound = "tap" } });
        banner.Add(new CBanner(banner.Add(new CUI_Button { sp = picture })));
        return banner;
    }
}
