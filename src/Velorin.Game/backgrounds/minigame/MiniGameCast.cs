/*
 * Builds each actor in a callback that fills a root node with sprites, bodies and the components
 * that run it. Pictures and clips come from MiniGameArt. The companion's control is given the
 * bullet template and the boss its missile templates, and both fetch their shots from the pool
 * with them.
 */
using static Velorin.Game.Backgrounds.MiniGameArt;

namespace Velorin.Game.Backgrounds;

/// <summary>The templates of the mini-game's actors: a pilgrim, a lantern wisp, a storm ogre and what lies along the road.</summary>
internal static class MiniGameCast
{
    public static Template Runner() => new("TAVIK", root =>
    {
        // The pictures face left, so the flip makes him start facing right. Zilo_TAVIKControl
        // switches its damage flash on in this shared material, which therefore needs the shader
        // that knows the keyword.
        var body = root.Add(new SpriteRenderer { Sprite = One("runner-idle-0"), FlipX = true, SharedMaterial = new(MiniGameShaders.Runner) });
        // Parent of both staff and slash, so that ChangeDirection can mirror the two through one
        // node while the clips turn the staff on its own.
        var weapon = root.Child("Weapon", 0.4f, 0.6f);
        var staff = weapon.Child("Staff").Add(new SpriteRenderer { Sprite = One("staff") }).Node;
        var slash = weapon.Child("Slash", 0.8f, 0.2f).Add(new SpriteRenderer { Sprite = One("slash") }).Node;

        var animator = root.Add<Animator>();
        animator.Add(Loop("Idle", body, 0.4f, Frames("runner-idle", 2)));
        animator.Add(Loop("Run", body, 0.09f, Frames("runner-run", 4)));
        animator.Add(Loop("Jump", body, 1, One("runner-jump")));
        animator.Add(Loop("Fall", body, 1, One("runner-fall")));
        // Layer 1 moves just the staff and the slash, apart from the body's clips. The trigger's
        // name must match the one that Zilo_TAVIKControl.Attack0 sets.
        animator.Add(new AnimationClip("Carry").Angle(staff, (0, -12)).Opacity(slash, (0, 0)), layer: 1).OnTrigger("Attack", "Strike");
        // The staff swings from 30 to -100 degrees in 0.08 seconds and is back at -12 by 0.3, the
        // angle that Carry holds, so the change of clip shows no jump.
        var strike = new AnimationClip("Strike")
            .Angle(staff, (0, 30), (0.08f, -100, Ease.OutCubic), (0.3f, -12))
            .Opacity(slash, (0, 1), (0.1f, 1), (0.22f, 0));
        animator.Add(strike, layer: 1).Then("Carry");

        // Narrow, so that the jump begins late enough to reach the far side of a gap.
        root.Add(new Body2D { BoxSize = new(0.2f, 1.3f), Offset = new(0, 0.65f), IsTrigger = true });
        root.Add(new Zilo_TAVIKControl { animator = animator, spriteRenderer = body, weapon = weapon });
        root.Add<Zilo_TAVIK_Controller>();
        root.X = 2;
    });

    public static Template Companion() => new("GLOMET", root =>
    {
        var body = root.Add<SpriteRenderer>();
        root.Add<Animator>().Add(Loop("Float", body, 0.15f, Frames("wisp", 2)));
        // Both offsets are meant for a runner who faces right: idle is 0.7 behind him, shooting
        // 1.7 ahead. The control mirrors X when he turns.
        root.Add(new Zilo_GLOMETControl
        {
            spriteRenderer = body,
            bullet = Bullet(),
            idleOffset = new(-0.7f, 1.9f),
            shootingOffset = new(1.7f, 1.5f),
        });
    });

    public static Template Boss() => new("Boss", root =>
    {
        var mist = root.Child("Mist", 0, -0.9f).Add(Pixels(Color.Hex(0x565C88), rate: 22, size: (0.1f, 0.25f), seconds: 0.9f));
        mist.Shape = EmitterShape.Box(2.4f, 0.3f);
        // The boss has no Body2D and so takes no part in trigger contacts. Its two missiles differ
        // in tint and in turning rate, 150 against 110.
        root.Add(new Zilo_Boss
        {
            spriteRenderer = root.Child("Body").Add<SpriteRenderer>(),
            floatingSpriteList = Frames("boss-float", 2),
            shootingSpriteList = Frames("boss-shoot", 2),
            floatingSpriteAnimationWaitSecPerFrame = 0.18f,
            floatingParticleSystem = mist,
            missileList = [Missile("Ghost", Color.White, 150), Missile("Wraith", new(0.6f, 1, 0.9f), 110)],
            shootPosOffset = new(0.6f, -0.1f),
        });
    });

    /// <summary>
    /// The name also picks the pictures, so the atlas must hold it with the endings -0, -1 and
    /// -out.
    /// </summary>
    public static Template Walker(string name) => new(name, root =>
    {
        var body = EnemyBody(root, height: 0);
        root.Add(new Zilo_Enemy { spriteRenderer = body, walkSpriteList = Frames(name, 2), deadSprite = One($"{name}-out") });
    });

    public static Template Flyer(string name) => new(name, root =>
    {
        var body = EnemyBody(root, height: 0.6f);
        root.Add(new Zilo_Enemy_Fly01 { spriteRenderer = body, walkSpriteList = Frames(name, 2), deadSprite = One($"{name}-out") });
    });

    public static Template Item(string name, Material outline) => new(name, root =>
    {
        // The picture is a child because Zilo_Item moves its own node to bob, while the root keeps
        // the place on the road.
        var picture = root.Child("Picture");
        picture.Add(new SpriteRenderer { Sprite = One(name) });
        picture.Add(new Zilo_Item { singleColorMaterial = outline });
        // The body starts disabled; Zilo_ItemCollision enables it when the item comes near the
        // screen.
        root.Add(new Zilo_ItemCollision { circleCollider2D = root.Add(new Body2D { Radius = 0.45f, IsTrigger = true, Enabled = false }) });
    });

    // Enemies are placed one tile above the ground.
    private static SpriteRenderer EnemyBody(Node root, float height)
    {
        // From a root at height 1 this box reaches down to the ground, for flyers as well as
        // walkers, so the runner meets both alike.
        root.Add(new Body2D { BoxSize = new(1.8f, 1), Offset = new(0, -0.5f), IsTrigger = true });
        // Takes off the root's one tile: a height of 0.6 puts the sprite at -0.4, which is 0.6
        // above the ground.
        return root.Child("Body", 0, height - 1).Add<SpriteRenderer>();
    }

    private static Template Bullet() => new("Bullet", root =>
    {
        root.Add(new Zilo_PoolObj { PrefabID = root.Name });
        root.Add<Animator>().Add(Loop("Fly", root.Add<SpriteRenderer>(), 0.05f, Frames("spark", 2)));
        // Flies 15 tiles in its one second, more than the 10 from the middle of the screen to its
        // edge.
        root.Add(new Zilo_Bullet { speed = 15, lifeTime = 1 });
    });

    private static Template Missile(string name, Color tint, float agility) => new(name, root =>
    {
        root.Add(new Zilo_PoolObj { PrefabID = name });
        root.Add(new Zilo_BossMissile
        {
            tailParticle = root.Add(Pixels(Color.Hex(0x6A44B0) * tint, rate: 28, size: (0.08f, 0.2f), seconds: 0.45f)),
            spriteRenderer = root.Add(new SpriteRenderer { Color = tint }),
            spriteListLoop = Frames("ghost", 2),
            initSpeed = 6.5f,
            accelaration = 0.03f,
            trackStrength = agility,
            destoryBelowWorldY = 0.15f,
        });
    });

    /// <summary>
    /// The capacity of 24 covers both uses: the mist has about 22 * 0.9 = 20 particles alive, a
    /// missile's tail about 28 * 0.45 = 13.
    /// </summary>
    private static ParticleSystem Pixels(Color color, float rate, Between size, float seconds) => new()
    {
        Sprite = Resources.Sprite($"{Atlas}/white"),
        StartColor = color,
        Capacity = 24,
        Rate = rate,
        Size = size,
        Lifetime = seconds,
        Speed = (0, 0.6f),
        WorldSpace = true,
    };
}
