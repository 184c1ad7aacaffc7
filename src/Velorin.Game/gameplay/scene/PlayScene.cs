/*
 * Builds the node tree of the play scene and wires it to the player component. Build runs from the
 * back to the front: camera and input on the root, then the backdrop, then the field with its
 * regions and meters. It collects the parts in one ReferenceAssignment, from which the entrance
 * and exit clips then take their nodes, and hands it to the CMapPlayer that it adds last. The
 * constants fix the node names and draw orders that builders and backgrounds share, so a change to
 * one reaches beyond this class.
 */
namespace Velorin.Game.Gameplay;

/// <summary>
/// Builds the play scene. All that moves in play comes from one atlas and all lettering lies above it, so a frame takes a
/// handful of draw calls.
/// </summary>
public static partial class PlayScene
{
    // The nodes that backgrounds look for by name.
    public const string Root = "MapPlayer";
    public const string Grade = "Grade";
    public const string SongInfo = "SongInfo";
    public const string SysBg = "SysBg";

    /// <summary>A background that the play camera draws lies between these two, and its own controls above the field.</summary>
    public const int BackdropOrder = -1000;
    public const int FieldOrder = 1000;
    public const int MenuOrder = 2000;

    // Within the field.
    internal const int HoldOrder = 10;
    /// <summary>
    /// The gaps of ten leave room for steps in between: the score meter uses MeterOrder + 1, which
    /// is 41, and still lies below the lettering at 50.
    /// </summary>
    internal const int NoteOrder = 20;
    internal const int EffectOrder = 30;
    internal const int MeterOrder = 40;
    internal const int LetteringOrder = 50;

    /// <summary>
    /// Expects a scene node without a play root, since it adds a complete new one on each call.
    /// </summary>
    public static void Build(Node scene)
    {
        var root = scene.Child(Root);
        root.ScreenCamera().Node.Add<CMP_Camera>();
        root.Add<CGodMode>();
        root.Add<LaneKeys>();
        var backdrop = Backdrop(root);

        var field = root.Child("Field");
        field.Order = FieldOrder;
        var combo = ComboMeter(field);
        var (center, left, right) = (field.Child("Center"), field.Child("Left"), field.Child("Right"));
        // Both side holders get the same height; their x stays 0, which is where the entrance clip
        // brings them to rest.
        left.Y = right.Y = PlayField.SideCentreY;
        var (piano, flick) = RegionTemplates.Piano(center);
        var grade = field.Child(Grade, 0, -262);
        var (gradeLeft, gradeRight) = (GradeWing(grade, "Left", -1), GradeWing(grade, "Right", 1));
        // Centred on the top edge of the picture, so only its lower 65 units show.
        var shade = field.Sprite(SysBg, "play/beam", 0, 540, 1920, 130, Theme.Night.WithAlpha(0.7f));
        (shade.Node.Angle, shade.Order) = (180, -1);

        // The initialiser runs from top to bottom, creating nodes as it goes. The pad, the mixer
        // and the two end screens are passed on as templates and not built here, while the pause
        // menu is built under the root, outside the field.
        var reference = new CMapPlayer.ReferenceAssignment
        {
            m_regionPiano = piano,
            m_flick = flick,
            m_center = center,
            m_left = left,
            m_right = right,
            m_prefabPad = RegionTemplates.Pad,
            m_prefabMixer = RegionTemplates.Mixer,
            m_gradeWord = GradeMeter(grade.Child("Word"), "grade", 0),
            m_grade1 = gradeLeft,
            m_grade2 = gradeRight,
            m_hpbar = HealthBar(grade, gradeLeft.Node, gradeRight.Node),
            m_combo = combo,
            m_score = ScoreMeter(field),
            m_timeLine = TimeLine(field),
            m_songInfo = SongStrip(field),
            m_system = PauseRegion(field, PlayMenus.Pause(root)),
            m_gameOverScreen = PlayMenus.GameOver,
            m_resultScreen = ResultScreenBuilder.Template,
            fullcombo = FullCombo(field),
            m_background = backdrop,
            m_backgroundVeil = Veil(root),
            m_audioSource = root.Add<AudioSource>(),
            m_animation = root.Add(new ClipPlayer()),
        };
        // The clips can only be made now, because they read the piano line, the holders, the time
        // line and the pause region out of the filled assignment.
        reference.m_animation.Add(Entrance(reference)).Add(Exit(reference));
        // Comes last so that the player receives every reference, with both clips already in the
        // clip player.
        root.Add(new CMapPlayer(reference));
    }

    /// <summary>Switches off those of the named nodes that exist.</summary>
    public static void Hide(params string[] names) => Array.ForEach(names, name => Stage.Find(name)?.Active = false);

    private static SpriteRenderer Backdrop(Node root)
    {
        var backdrop = root.Sprite("Backdrop", "play-backdrop/sky", 0, 0, 1920, 1080);
        (backdrop.Node.Order, backdrop.SharedMaterial) = (BackdropOrder, Material.OpaqueSprite);
        // Three motes a second, living 8 to 12 seconds, keep about 30 in the air. Prewarming fills
        // the picture from the first frame instead of letting them gather slowly.
        backdrop.Node.Child("Dust", 0, -400).Add(new ParticleSystem
        {
            Sprite = Resources.Sprite("play/mote"),
            Shape = EmitterShape.Box(1920, 200),
            Rate = 3,
            Prewarm = true,
            Direction = (80, 100),
            Speed = (25, 80),
            Lifetime = (8, 12),
            Size = (3, 8),
            StartColor = Theme.Text.WithAlpha(0.3f),
            OtherColor = Theme.Accent.WithAlpha(0.2f),
            AlphaOverLife = ParticleSystem.FadeInAndOut,
        });
        return backdrop;
    }

    // Between a song's background and the field; the play camera draws it over the background's own picture.
    private static SpriteRenderer Veil(Node root)
    {
        // One step above the backdrop and switched off at first; whoever wants the picture dimmed
        // has to activate it through m_backgroundVeil.
        var veil = root.Sprite("BackgroundVeil", "play/veil", 0, 0, 1920, 1080, Theme.Night);
        (veil.Node.Order, veil.Node.Active) = (BackdropOrder + 1, false);
        return veil;
    }

    private static CMP_RegionSystem PauseRegion(Node field, CMP_PauseMenu menu)
    {
        // The node must carry this name, because the tutorial finds the region by it and switches
        // it off.
        var region = field.Child(CMP_RegionSystem.NodeName);
        region.Order = MeterOrder;
        var button = region.Sprite("Pause", "play/pause", 0, 480);
        // The hit area is set apart from the sprite, so moving the button's picture does not move
        // the area along with it.
        return region.Add(new CMP_RegionSystem { _hitRegion = PlayField.PauseArea, m_pauseMenu = menu, m_PauseBtn = button });
    }

    private static AnimationClip Entrance(CMapPlayer.ReferenceAssignment parts)
    {
        var (timeLine, system) = (parts.m_timeLine.Node, parts.m_system.Node);
        // The event at 0 switches the parts on before the tracks show them. The line opens first,
        // then the side holders slide in from 220 outside, and everything has settled by 0.95.
        return new AnimationClip(CMapPlayer.StartAnimation)
            .Event(0, () => parts.m_center.Active = parts.m_left.Active = parts.m_right.Active = timeLine.Active = system.Active = true)
            .Stretch(parts.m_regionPiano.m_line, (0.2f, new(0, 1)), (0.9f, Vector2.One, Ease.OutCubic))
            .Opacity(parts.m_center, (0.1f, 0), (0.6f, 1))
            .X(parts.m_left, (0.35f, -220), (0.95f, 0, Ease.OutCubic))
            .X(parts.m_right, (0.35f, 220), (0.95f, 0, Ease.OutCubic))
            .Opacity(timeLine, (0.5f, 0), (0.95f, 1));
    }

    private static AnimationClip Exit(CMapPlayer.ReferenceAssignment parts)
    {
        // Build makes the centre a child of the field, so the parent exists. Fading the field
        // takes the regions and all the meters along in one track.
        var field = parts.m_center.Parent!;
        // The line closes and the sides leave within 0.45; the fade ends slightly later, at 0.5,
        // so the movement is still seen.
        return new AnimationClip(CMapPlayer.EndAnimation)
            .Stretch(parts.m_regionPiano.m_line, (0, Vector2.One), (0.45f, new(0, 1), Ease.InCubic))
            .X(parts.m_left, (0, 0), (0.45f, -220, Ease.InCubic))
            .X(parts.m_right, (0, 0), (0.45f, 220, Ease.InCubic))
            .Opacity(field, (0.15f, 1), (0.5f, 0));
    }
}
