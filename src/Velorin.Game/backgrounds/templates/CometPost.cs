/*
 * Builds a space scene in which a comet rider, spinning targets and a distant planet move on their
 * own. One endless clip drives the planet and the callback from AddCourier, turning its time into
 * bars first. Letter is the template that the spawner at the rider's hand uses, and letters and
 * drifters both carry trigger bodies, which rely on the physics space added by Build. AddArrival
 * adds two opening rings that play once beside the clip.
 */
using Velorin.Game.Backgrounds.BGAMissiles;
using static Velorin.Game.Backgrounds.Scenery;

namespace Velorin.Game.Backgrounds;

/// <summary>A courier on a comet, who flings a letter at the drifting postboxes for every perfect note.</summary>
internal static class CometPost
{
    public static void Build(Node root, TemplateContent content)
    {
        var scene = new Scenery(root, "bg-space");
        scene.Backdrop("stars");
        // Sets the scale for the bodies below: a letter's radius of 14 units is 0.14 metres.
        root.Add(new PhysicsSpace { UnitsPerMetre = 100 });
        var giant = scene.Put("giant");
        scene.Weather(1000, 120, Streaks(rate: 26, Color.Hex(0x88B8FF, 0.35f)));
        var finale = root.Child("Finale", 1000, 120).Add(Streaks(rate: 70, Color.Hex(0xFFB868, 0.45f)));
        // The denser finale streaks, 70 a second against 26, are built inactive so that they don't
        // show from the start.
        finale.Node.Active = false;
        root.Add(new CAnim_Glow_particle { bga = scene.Driver, paticle_system = finale });

        AddDrifter(scene, "rock", -120, 300, scale: 0.7f, spin: 25);
        AddDrifter(scene, "rock", 180, -330, scale: 1.1f, spin: -18);
        AddDrifter(scene, "postbox", 330, 220, scale: 0.9f, spin: 14);
        AddDrifter(scene, "postbox", 690, 10, scale: 1.15f, spin: -10);
        AddDrifter(scene, "postbox", 520, -250, scale: 0.8f, spin: 20);
        var ride = AddCourier(scene);
        AddArrival(scene);

        var journey = EndlessClip("Journey").Drive(time =>
        {
            float bar = time / BGAMissilesController.ClipSecondsPerBar;
            (giant.XY, giant.Angle) = (new(500 - bar * 14, 330 - bar * 0.6f), -16);
            ride(bar);
        });
        // Poses the planet and the comet before the player first runs, or they would show where
        // they were created.
        journey.Sample(0);
        root.Add(new ClipPlayer(journey));
        root.Add(new BGAMissilesController { shouldSpawnMissile = true });
    }

    private static Action<float> AddCourier(Scenery scene)
    {
        var comet = scene.Root.Child("Comet");
        var tail = scene.Put("tail", parent: comet);
        tail.Require<Renderer>().Additive = true;
        var coma = comet.Add(new VFX_TintC { addQuad = scene.TintedLight("glow", 20, 0, new(480), Color.Hex(0x60B0F0), comet) });
        scene.Put("comet", parent: comet).Add(new RotateZ { speed = -20 });
        var rider = comet.Child("Rider", 14, 80);
        var scarf = scene.Put("scarf", 8, 133, parent: rider);
        var arm = scene.Put("arm", 16, 114, parent: rider);
        scene.Put("courier", parent: rider);

        // The aim nodes are children of the hand, so the six directions move and tilt with the
        // comet.
        var hand = rider.Child("Hand", 95, 125);
        float[] aims = [-80, -102, -91, -114, -73, -96];
        hand.Add(new K7FoxGOSpawnInOrder { prefabToSpawn = Letter(scene), cachSize = 24, spawnPositions = [.. aims.Select(Aim)] });
        return bar =>
        {
            (comet.XY, comet.Angle) = (new(-480 + Wave(bar / 16) * 90, -130 + Wave(bar / 6) * 60), 9 + Wave(bar / 6 + 0.25f) * 5);
            (scarf.Angle, scarf.LocalScale) = (Wave(bar * 2) * 5, new(1, 0.85f + 0.3f * Wave(bar * 3), 1));
            arm.Angle = 22 * Pulse(bar * 2) - 10;
            tail.LocalScale = new(1 + 0.08f * Pulse(bar * 4), 1, 1);
            coma.addColor = new(0.5f, 0.5f, 0.5f, 0.2f + 0.15f * Pulse(bar * 4));
        };

        Node Aim(float angle) => hand.Adopt(new Node("Aim") { Angle = angle });
    }

    private static Template Letter(Scenery scene) => new("Letter", letter =>
    {
        // In world space the specks stay where they were shed and form a trail behind the letter.
        // With a life of 0.3 seconds, a capacity of 36 covers a rate of up to 120 a second.
        letter.Child("Trail").Add(new ParticleSystem
        {
            Sprite = scene.Art("white"),
            Additive = true,
            StartColor = Color.Hex(0x3870C0, 0.7f),
            Capacity = 36,
            Rate = Missile.TrailRate,
            WorldSpace = true,
            Shape = EmitterShape.Disc(7),
            Lifetime = 0.3f,
            Size = (3, 8),
            Angle = 45,
        });
        letter.Add(new SpriteRenderer { Sprite = scene.Art("letter"), Size = new(44, 29) });
        // A trigger reports overlaps without pushing, so a letter doesn't knock a target off its
        // path.
        letter.Add(new Body2D { Radius = 14, IsTrigger = true });
        // At this speed and lifetime a letter gets 1495 units far unless something ends it
        // earlier.
        letter.Add(new Missile { speed = 1300, lifeTime = 1.15f });
    });

    private static void AddDrifter(Scenery scene, string art, float x, float y, float scale, float spin)
    {
        // The outer node keeps the drifter's position while the components work on the inner one.
        var drifter = scene.Put(art, scale: scale, parent: scene.Root.Child("Drifter", x, y));
        // Dividing by scale makes large pieces bob more slowly: 0.7 gives 1.29 and 1.1 gives 0.82.
        // Using x as the offset gives each drifter its own start.
        drifter.Add(new SinMove { amplty = 90, feq = 0.9f / scale, offset = x });
        drifter.Add(new RotateZ { speed = spin });
        drifter.Add(new Body2D { Radius = 50 * scale, IsTrigger = true });
    }

    // Two rings spread from the comet as the song sets off.
    private static void AddArrival(Scenery scene)
    {
        var first = Ring(new K7AnimatorExitState_DisableGO());
        var second = Ring(new K7AnimatorExitState_DestroyGO());
        scene.Driver.m_AnimatorLoop = first;
        // The second ring waits disabled until the first one's clip reaches 0.2 seconds and
        // enables it. The lookup by name needs the state that Ring has already added.
        second.Enabled = false;
        first["spread"].Playback.Clip.Event(0.2f, () => second.Enabled = true);

        Animator Ring(StateBehaviour removal)
        {
            var ring = scene.Light("ring", -480, -130, new(200), Color.Hex(0x4888E0)).Node;
            var animator = ring.Add<Animator>();
            var spread = new AnimationClip("spread").Scale(ring, (0, 0), (1, 6, Ease.OutCubic)).Opacity(ring, (0, 0.8f), (1, 0));
            // The empty clip gives the spread state something to move on to, so the ring isn't
            // left in its last animated state.
            animator.Add(spread).With(removal).Then("gone");
            animator.Add(new AnimationClip("gone"));
            // Scales the ring to zero at once. Without it the second ring would show at full size
            // while it waits.
            spread.Sample(0);
            return animator;
        }
    }

    /// <summary>
    /// Streaks fly left and slightly down and don't fade, so they must leave the picture before
    /// they die. Even the slowest covers 2080 units in its 1.6 seconds, which takes it from x 1000
    /// to about -1050.
    /// </summary>
    private static ParticleSystem Streaks(float rate, Color color) => new()
    {
        Sprite = Shape("dot"),
        StartColor = color,
        Rate = rate,
        Prewarm = true,
        Shape = EmitterShape.Box(0, 1500),
        Direction = 189,
        Speed = (1300, 2600),
        Lifetime = 1.6f,
        Size = (2.5f, 4.5f),
        Streak = 0.07f,
        AlphaOverLife = null,
    };
}
