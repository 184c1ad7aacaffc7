/*
 * Builds the node trees of avatar pieces under a root the caller gives, with images and numbers
 * from the package's TemplateContent or from built-in resources. A character gets an Animator
 * whose transitions wait on names defined in CAvatorBehavior; that behaviour, added last, sets
 * them and scales the animator by the song's BPM over 180. A wave title gets a CAvatorParts hub
 * instead, through which its medal and badge are chosen later.
 */
namespace Velorin.Game.SongSelect;

/// <summary>
/// The templates that avatar packages name. A character is drawn from its parts around one origin, and moves on clips that
/// its behaviour plays at the song's tempo: a bob of two beats with a blink, a happy flight while thrown and a wince at a wall.
/// </summary>
public static class AvatarTemplates
{
    /// <summary>The share of their drawn size at which the parts are shown.</summary>
    public const float CharacterScale = 0.6f;
    public const float PartScale = 0.55f;
    public const float TitleScale = 0.5f;

    // At the authored tempo of 180 a beat lasts a third of a second.
    private const float Beat = 60f / CAvatorBehavior.AuthoredBpm;

    /// <summary>
    /// Local positions under the character's root, handed to CAvatorBehavior in place of its
    /// defaults and applied by MovePartsLocation. A negative Z is nearer, so the title stands in
    /// front of the character and the background behind.
    /// </summary>
    public static readonly Vector3 TitlePos = new(0, -128, -10);
    public static readonly Vector3 BackgroundPos = new(0, 12, 10);

    public static void Character(Node root, TemplateContent content)
    {
        // Scale, bob and squash go on the rig and not on the root, so a title or background that
        // MovePartsLocation hangs on the root keeps its own size and does not bob.
        var rig = root.Child("Rig");
        rig.Scale = CharacterScale;
        var aura = rig.Sprite("Aura", "avatars/aura", 0, -20, Tint(content.Value("aura", "#5CF2C8")).WithAlpha(0.55f));
        aura.Additive = true;
        Part(rig, content, "back");
        var prop = Pivoted(rig, content, "prop", content.Value("propX", 0f), content.Value("propY", 0f));
        var body = Part(rig, content, "body");
        var head = rig.Child("Head");
        Part(head, content, "head");
        var eyes = Part(head, content, "eyes");
        var arm = Pivoted(rig, content, "arm", content.Value("armX", 0f), content.Value("armY", 0f));
        float swing = content.Value("armSwing", 10f);

        // Taken before a clip can switch the eyes, since Idle and Bump put this sprite back after
        // the blink or the wince.
        var open = eyes.Sprite;
        var (happy, ouch, shut) = (Resources.Sprite("avatars/eyes-happy"), Resources.Sprite("avatars/eyes-ouch"), Resources.Sprite("avatars/eyes-shut"));
        var spawner = rig.Add(new CAvator_SpawnPrefab { prefabToSpawn = new Template("Spark", Spark), zDistance = -20 });

        var animator = root.Add<Animator>();
        // Four beats, 1.33 seconds at speed 1; a song of 90 BPM sets speed 0.5 and stretches it to
        // 2.67. The eyes are shut from beat 3.7 to 3.9.
        animator.Add(new AnimationClip("Idle", loop: true)
            .Y(rig, (0, 0), (Beat, -8, Ease.InOutSine), (2 * Beat, 0, Ease.InOutSine), (3 * Beat, -8, Ease.InOutSine), (4 * Beat, 0, Ease.InOutSine))
            .Angle(head, (0, -2), (2 * Beat, 2, Ease.InOutSine), (4 * Beat, -2, Ease.InOutSine))
            .Angle(arm, (0, -swing), (Beat, swing, Ease.InOutSine), (2 * Beat, -swing, Ease.InOutSine), (3 * Beat, swing, Ease.InOutSine), (4 * Beat, -swing, Ease.InOutSine))
            .Angle(prop, (0, 3), (2 * Beat, -3, Ease.InOutSine), (4 * Beat, 3, Ease.InOutSine))
            .Stretch(body.Node, (0, Vector2.One), (Beat, new(1.03f, 0.97f), Ease.InOutSine), (2 * Beat, Vector2.One, Ease.InOutSine))
            .Scale(aura.Node, (0, 1), (Beat, 1.06f, Ease.OutQuad), (2 * Beat, 1, Ease.InQuad), (3 * Beat, 1.06f, Ease.OutQuad), (4 * Beat, 1, Ease.InQuad))
            .Switch<Sprite?>(sprite => eyes.Sprite = sprite, (0, open), (3.7f * Beat, shut), (3.9f * Beat, open)))
            .OnBool(CAvatorBehavior.MovingParameter, true, "Fly", 0.1f);
        animator.Add(new AnimationClip("Fly", loop: true)
            .Y(rig, (0, 0))
            .Angle(head, (0, -6), (Beat, 6, Ease.InOutSine), (2 * Beat, -6, Ease.InOutSine))
            .Angle(arm, (0, 40), (Beat / 2, 70, Ease.InOutSine), (Beat, 40, Ease.InOutSine))
            .Angle(prop, (0, 20), (Beat, -20, Ease.InOutSine), (2 * Beat, 20, Ease.InOutSine))
            .Stretch(body.Node, (0, Vector2.One))
            .Scale(aura.Node, (0, 1.2f))
            .Switch<Sprite?>(sprite => eyes.Sprite = sprite, (0, happy)))
            .OnBool(CAvatorBehavior.MovingParameter, false, "Idle", 0.2f);
        // The squash is of the rig's own size, to which it comes back.
        var rest = new Vector2(CharacterScale);
        // Keys are plain seconds here, not beats, though the animator's speed still scales them.
        // Stretch writes the rig's whole scale, so the first key is 0.6 times (1.18, 0.82), or
        // (0.708, 0.492). The eyes open at 0.42, after the squash settles at 0.3.
        animator.Add(new AnimationClip("Bump")
            .Stretch(rig, (0, rest * new Vector2(1.18f, 0.82f)), (0.1f, rest * new Vector2(0.92f, 1.08f), Ease.OutQuad), (0.3f, rest, Ease.OutBack))
            .Switch<Sprite?>(sprite => eyes.Sprite = sprite, (0, ouch), (0.42f, open))
            .Event(0, spawner.SpawnPrefab))
            .Then("Idle", 0.1f);
        animator.OnTrigger(CAvatorBehavior.CollisionTrigger, "Bump");

        // Without UsedMovingEvent, OnMove and OnStop do nothing and Fly is not reached; without
        // UsedCollisionEvent only the wince and its spark are lost, as the sound and the
        // achievement do not depend on it.
        root.Add(new CAvatorBehavior
        {
            anim = animator,
            m_soundHitWall = Resources.Sound("sounds/bounce"),
            UsedMovingEvent = true,
            UsedCollisionEvent = true,
            TitlePos = TitlePos,
            BackgroundPos = BackgroundPos,
        });
    }

    public static void Background(Node root, TemplateContent content)
    {
        root.Scale = PartScale;
        root.Add(new SpriteRenderer { Sprite = content.Sprite("disc") });
        var wheel = root.Child("Wheel").Add(new SpriteRenderer { Sprite = content.Sprite("wheel") });
        var spin = root.Add<Animator>();
        // One turn in 24 beats, 8 seconds at speed 1, ending a full circle from its start so that
        // the loop shows no jump.
        spin.Add(new AnimationClip("Spin", loop: true).Angle(wheel.Node, (0, 0), (24 * Beat, -360)));
    }

    /// <summary>Motes that drift up (rise above 0), sink (below 0) or twinkle where they are.</summary>
    public static void Front(Node root, TemplateContent content)
    {
        float rise = content.Value("rise", 0f);
        var mote = content.Sprite("mote");
        var drift = root.Add<Animator>();
        var clip = new AnimationClip("Drift", loop: true);
        (float X, float Y, float Size, float Phase)[] motes =
            [(-120, -40, 0.55f, 0), (110, 10, 0.45f, 0.3f), (-70, 90, 0.35f, 0.55f), (80, -90, 0.5f, 0.75f), (10, 40, 0.3f, 0.15f), (-140, 60, 0.4f, 0.9f)];
        const float Length = 12 * Beat;
        foreach (var (x, y, size, phase) in motes)
        {
            var node = root.Child("Mote", x, y);
            node.Add(new SpriteRenderer { Sprite = mote });
            float start = phase * Length;
            clip.Drive(time =>
            {
                // The cycle is shifted by the mote's phase. C#'s remainder keeps the sign, hence
                // the added 1: phase 0.75 starts at 3 seconds, so time 1 gives -0.5, which becomes
                // 0.5.
                float t = ((time - start) / Length % 1 + 1) % 1;
                node.Y = y + rise * (t - 0.5f);
                // Zero at both ends of the cycle, which hides the jump of Y from y + rise / 2 back
                // to y - rise / 2.
                node.Opacity = MathF.Sin(t * MathF.PI);
                node.Scale = size * (0.8f + 0.4f * MathF.Sin(t * MathF.PI * 4));
            });
        }

        // Equal to the motes' period, 4 seconds, so that t is the same when the clip wraps to 0.
        clip.Length = Length;
        drift.Add(clip);
    }

    public static void Title(Node root, TemplateContent content)
    {
        root.Scale = TitleScale;
        root.Add(new SpriteRenderer { Sprite = content.Sprite("plate") });
    }

    /// <summary>A wave-test class title: the medal of its class and the badge of its level, set by the title's id.</summary>
    public static void WaveTitle(Node root, TemplateContent content)
    {
        root.Scale = TitleScale;
        root.Add(new SpriteRenderer { Sprite = Resources.Sprite("avatars/wave/plate") });
        var hub = root.Add<CAvatorParts>();
        var medal = root.Sprite("Medal", "avatars/wave/class-1", -170, 0);
        var badges = root.Child("Badges", 128, 0);
        root.Add(new CAvatorParts_WaveTest
        {
            avatorParts = hub,
            classMedal = medal,
            sub = Badge("sub"),
            normal = Badge("normal"),
            high = Badge("high"),
            prime = Badge("prime"),
            Class = [.. Enumerable.Range(1, 12).Select(n => Resources.Sprite($"avatars/wave/class-{n}"))],
        });

        Node Badge(string level)
        {
            var badge = badges.Sprite(level, $"avatars/wave/{level}").Node;
            // Hidden until setAvatorParts names a level, so a title without a known id shows no
            // badge.
            badge.Active = false;
            return badge;
        }
    }

    private static SpriteRenderer Part(Node parent, TemplateContent content, string name) =>
        parent.Child(name).Add(new SpriteRenderer { Sprite = content.FindSprite(name) });

    // The parts are drawn around the character's origin; a part that turns does so about its own joint.
    private static Node Pivoted(Node parent, TemplateContent content, string name, float x, float y)
    {
        // The two offsets cancel: a joint at (30, -40) holds its sprite at (-30, 40), so at angle
        // 0 the part lies as if unpivoted, while turning the joint swings it about (30, -40).
        var joint = parent.Child($"{name}Joint", x, y);
        joint.Child(name, -x, -y).Add(new SpriteRenderer { Sprite = content.FindSprite(name) });
        return joint;
    }

    private static void Spark(Node spark)
    {
        var star = spark.Sprite("Star", "avatars/star");
        star.Additive = true;
        var effect = spark.Add(new CAvator_SpawnPrefab_Object());
        var animator = spark.Add<Animator>();
        // The event comes just after the last key at 0.35, when the star has faded to 0, and
        // removes the whole spark; without it each wall hit would leave a node behind.
        animator.Add(new AnimationClip("Burst")
            .Scale(star.Node, (0, 0.4f), (0.35f, 1.6f, Ease.OutCubic))
            .Opacity(star.Node, (0, 1), (0.35f, 0, Ease.InQuad))
            .Angle(star.Node, (0, 0), (0.35f, 90))
            .Event(0.36f, effect.Destroy));
    }

    // "#RRGGBB"; the theme's accent for anything else.
    private static Color Tint(string hex) =>
        hex is ['#', .. var digits] && int.TryParse(digits, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out int rgb)
            ? Color.Hex(rgb)
            : Theme.Accent;
}
