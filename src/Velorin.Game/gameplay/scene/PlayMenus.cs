/*
 * Builds both overlays on the frame that Overlay returns, a veil, a title and a row of buttons,
 * and animates those parts with a ClipPlayer. GameOver is a template whose clip plays on waking;
 * Pause builds straight under its parent and returns a hidden menu that holds a fade-in and a
 * fade-out clip. In each button the outer node has the round collider and the PressFeedback, and
 * an inner node has the picture, so the feedback acts on the picture and not on the touch area.
 */
namespace Velorin.Game.Gameplay;

/// <summary>Builds the pause and game-over overlays.</summary>
public static class PlayMenus
{
    public static Template GameOver { get; } = new("GameOver", root =>
    {
        var (veil, title, buttons) = Overlay(root, "_play_game_over", Theme.Danger);
        var name = title.Child("Song", 0, -104).Child("Name").Add(new SpriteRenderer { Color = Theme.Muted });
        var flash = root.Sprite("Flash", "play/white", 0, 0, 1920, 1080, Theme.Danger).Node;
        // Retry lies on the same spot as its refusal, and Menu on the same spot as Next, so only
        // one of each pair can be shown at a time.
        var screen = root.Add(new CMP_GameOverScreen
        {
            dieSound = Resources.Sound("sounds/game-over"),
            nameSprite = name,
            retry = Button(buttons, "Retry", -200, Theme.Amber),
            noretry = NoRetry(buttons, -200),
            menu = Button(buttons, "Menu", 200, Theme.Violet),
            next = Button(buttons, "Next", 200, Theme.Accent),
        });

        // Fingers that are still playing must not choose by accident.
        buttons.Pressable = false;
        // The Drive step moves the Song node by minus the name's own X, so the name stays centred
        // wherever it is put: at X 40 the parent goes to -40. The event at 0.6 is the only step
        // that makes the buttons pressable, so it has to stay in the clip.
        root.Add(new ClipPlayer(new AnimationClip("GameOver")
            .Event(0, screen.FXSound)
            .Drive(_ => name.Node.Parent!.X = -name.Node.X)
            .Opacity(flash, (0, 0.45f), (0.5f, 0, Ease.OutQuad))
            .Opacity(veil, (0, 0), (0.5f, 1))
            .Opacity(title, (0.1f, 0), (0.3f, 1))
            .Scale(title, (0.1f, 1.8f), (0.45f, 1, Ease.OutCubic))
            .Opacity(buttons, (0.5f, 0), (0.85f, 1))
            .Y(buttons, (0.5f, -170), (0.9f, -110, Ease.OutCubic))
            .Event(0.6f, () => buttons.Pressable = true))
        { PlayOnWake = true });
    });

    public static CMP_PauseMenu Pause(Node parent)
    {
        var root = parent.Child("PauseMenu");
        // The menu is filled while inactive and is returned that way.
        root.Active = false;
        var (veil, title, buttons) = Overlay(root, "_play_paused", Theme.Accent);
        var menu = root.Add(new CMP_PauseMenu { noretryBtn = NoRetry(buttons, -360) });
        var (retry, retryUp, retryDown) = TwoFacedButton(buttons, "Retry", -360, Theme.Amber);
        retry.Add(new CMP_PauseRetry { spriteRender = retryUp, m_pauseMenu = menu, m_Up = retryUp.Node, m_Down = retryDown });
        var (back, backUp, backDown) = TwoFacedButton(buttons, "Menu", 360, Theme.Violet);
        back.Add(new CMP_PauseBack { spriteRender = backUp, m_pauseMenu = menu, m_Up = backUp.Node, m_Down = backDown });
        // Resume plays no press sound here and has no second face, so it is put together from
        // HexFace and not with TwoFacedButton.
        var face = HexFace(buttons, "Resume", "play-menus/resume", 0, sound: null);
        var resume = face.Node.Parent!;
        resume.Caption("Caption", "_play_resume", 0, -192, 36, Theme.Accent);
        resume.Text("Key", "ESC", 0, -236, 24, Theme.Muted);
        menu.resume_btn = resume.Add(new CMP_PauseResume { spriteRender = face, m_pauseMenu = menu });

        // On resuming the field shows at once, and a closing ring counts the lead down.
        var ring = root.Sprite("Countdown", "play/ring", 0, 60, Theme.Accent).Node;
        // The clips alternate on the same nodes, so each sets its starting values at or near time
        // 0. The fade-out leaves the ring at opacity 1 and scale 0, and the fade-in puts it back
        // to 0 opacity. The ring's last keys lie at CMapPlayer.LeadSeconds, so a changed lead
        // changes the countdown with it.
        menu.m_anim = root.Add(new ClipPlayer(
            new AnimationClip(CMP_PauseMenu.m_fadeIn)
                .Opacity(ring, (0, 0))
                .Opacity(veil, (0, 0), (0.15f, 1))
                .Opacity(title, (0, 0), (0.2f, 1))
                .Y(title, (0, 310), (0.3f, 260, Ease.OutCubic))
                .Opacity(buttons, (0.04f, 0), (0.2f, 1))
                .Scale(buttons, (0, 0.85f), (0.3f, 1, Ease.OutBack)),
            new AnimationClip(CMP_PauseMenu.m_fadeOut)
                .Opacity(veil, (0, 1), (0.3f, 0))
                .Opacity(title, (0, 1), (0.15f, 0))
                .Opacity(buttons, (0, 1), (0.15f, 0))
                .Scale(buttons, (0, 1), (0.15f, 1.1f))
                .Opacity(ring, (0, 0), (0.15f, 1))
                .Scale(ring, (0, 1.5f), (CMapPlayer.LeadSeconds, 0))
                .Angle(ring, (0, 0), (CMapPlayer.LeadSeconds, -120))));
        return menu;
    }

    internal static CUI_Button HexButton(Node parent, string name, string art, float x)
    {
        var face = HexFace(parent, name, art, x, "confirm");
        var button = face.Node.Parent!.Add(new CUI_Button { sp = face });
        // HexFace has already put the PressFeedback on this node, which Require relies on. The
        // function reads enable at each call, so switching the button off later also stops its
        // feedback.
        button.Node.Require<PressFeedback>().IsAvailable = () => button.enable;
        return button;
    }

    /// <summary>The picture of a button; its parent takes the presses.</summary>
    private static SpriteRenderer HexFace(Node parent, string name, string art, float x, string? sound)
    {
        // This is taken from the whole width and height, 30 on each side: a picture 260 wide gets
        // a collider 200 wide.
        const float GlowMargins = 60;
        var face = parent.Child(name, x).Sprite("Face", art);
        face.Node.Parent!.Add(new Collider { Size = face.Bounds.Size - new Vector2(GlowMargins), IsRound = true });
        face.Node.Parent.Add(new PressFeedback(face.Node) { Style = ButtonStyle.Plain with { Sound = sound } });
        return face;
    }

    /// <summary>A hexagonal button with its caption below; the name also gives its pictures and its text.</summary>
    private static CUI_Button Button(Node parent, string name, float x, Color color)
    {
        // The name Retry gives the pictures play-menus/retry and play-menus/retry-down and the
        // text _play_retry, so renaming a button needs new assets and a new text key.
        string id = name.ToLowerInvariant();
        var button = HexButton(parent, name, $"play-menus/{id}", x);
        button.btn_down = Resources.Sprite($"play-menus/{id}-down");
        button.Node.Caption("Caption", $"_play_{id}", 0, -150, 32, color);
        return button;
    }

    /// <summary>A hexagonal button of the pause menu whose pressed face takes the place of its face while it is held.</summary>
    private static (Node Button, SpriteRenderer Up, Node Down) TwoFacedButton(Node parent, string name, float x, Color color)
    {
        const float GlowMargins = 60;
        string id = name.ToLowerInvariant();
        var button = parent.Child(name, x);
        // Both faces share this node, so the press feedback moves them as one whichever of them is
        // active.
        var faces = button.Child("Faces");
        var up = faces.Sprite("Face", $"play-menus/{id}");
        var down = faces.Sprite("Down", $"play-menus/{id}-down").Node;
        down.Active = false;
        var collider = button.Add(new Collider { Size = up.Bounds.Size - new Vector2(GlowMargins), IsRound = true });
        // There is no CUI_Button here to ask, so the feedback follows the collider: disabling the
        // collider turns off both.
        button.Add(new PressFeedback(faces) { Style = ButtonStyle.Plain with { Sound = "confirm" }, IsAvailable = () => collider.Enabled });
        button.Caption("Caption", $"_play_{id}", 0, -150, 32, color);
        return (button, up, down);
    }

    /// <summary>
    /// The sign has neither collider nor feedback, so it takes no presses of its own.
    /// </summary>
    private static Node NoRetry(Node parent, float x)
    {
        var sign = parent.Sprite("NoRetry", "play-menus/no-retry", x).Node;
        sign.Caption("Caption", "_play_no_retry", 0, -150, 28, Theme.Muted);
        return sign;
    }

    private static (Node Veil, Node Title, Node Buttons) Overlay(Node root, string titleKey, Color color)
    {
        root.Order = PlayScene.MenuOrder;
        var veil = root.Sprite("Veil", "play/white", 0, 0, 1920, 1080, Theme.Night.WithAlpha(0.92f)).Node;
        veil.Sprite("Light", "play/glow", 0, 120, 1700, 900, color.WithAlpha(0.12f));
        var title = root.Child("Title", 0, 260);
        // The tracking is set before the loop reads the words' width, so the ornaments stand clear
        // of the spaced-out title in whatever language. Words 600 wide put them at x -356 and 356.
        var words = title.Text("Words", CMultiLangMgr.getString(titleKey), 0, 0, 104);
        (words.Tracking, words.Glow) = (0.14f, color.WithAlpha(0.7f));
        foreach (int direction in (int[])[-1, 1])
        {
            var rule = title.Sprite("Rule", "play/beam", direction * (words.Bounds.Width / 2 + 56), 0, 4, 480, color);
            // The beam is built upright, 4 wide and 480 long, and turned a quarter in opposite
            // directions, so the two sides mirror each other.
            rule.Node.Angle = -90 * direction;
            title.Sprite("Stud", "play/spark", rule.Node.X, 0, 36, 36, color);
        }

        return (veil, title, root.Child("Buttons", 0, -70));
    }
}
