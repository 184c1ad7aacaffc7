/*
 * Assembles a playable scene from components: physics, a controller and a bullet pool go on the
 * root first, then the road, then the spawners of decoration, items, enemies, player and boss. The
 * road has to be made before the decoration, item and enemy spawners, since each of them is given
 * a reference to it. The sky and the dark below hang from the camera and move with it, while
 * clouds, hills and woods are parallax layers under the root.
 */
using static Velorin.Game.Backgrounds.MiniGameArt;

namespace Velorin.Game.Backgrounds;

/// <summary>The side-scrolling mini-game, on a night road below a mountain shrine. One unit is one tile.</summary>
internal static class PilgrimRoad
{
    private const float CameraHeight = 2.5f;
    private const float ScreenWidth = 2 * HalfScreenWidth;

    public static void Build(Node root, TemplateContent content)
    {
        var scene = new Scenery(root, Atlas);
        scene.Camera.OrthographicSize = 540 / ScreenUnitsPerTile;
        scene.Camera.Node.Y = CameraHeight;
        scene.Camera.Node.Add<Zilo_TAVIK_Camera>();
        root.Add<PhysicsSpace>();
        root.Add<VLR_ZiloBGAMainController>();
        root.Add<Zilo_BullletPool>();
        AddDistance(scene);

        // The last sprite of a set is never picked.
        var road = root.Add(new Zilo_GroundSpawner
        {
            roadLength = content.Value("roadLength", 300),
            groundPossible = [.. Frames("turf", 3), One("turf-0")],
            topRightConnerPossible = [.. Frames("brink", 2), One("brink-0")],
            rightWallPossible = [.. Frames("wall", 2), One("wall-0")],
            inner = One("soil"),
            pillarTop = One("pillar-top"),
            pillarInner = One("pillar"),
        });
        string[] roadside = ["flowers", "stone-lamp", "bush", "pine", "signpost", "stones", "pine", "flowers", "bush"];
        // Flowers, bush and pine are listed twice, which favours them in an even draw. The closing
        // bush is such a repeat, so passing over the last entry loses no picture.
        root.Add(new Zilo_DecorationSpawner { groundSpawner = road, possibleDecorationSprite = [.. roadside.Select(One)] });

        var outline = new Material(MiniGameShaders.Silhouette);
        root.Add(new ZiloItemSpawner
        {
            groundSpawner = road,
            possibleItemsToSpawn = [MiniGameCast.Item("coin", outline), MiniGameCast.Item("gem", outline), MiniGameCast.Item("rice", outline)],
        });
        root.Add(new Zilo_EnemySpawner
        {
            groundSpawner = road,
            possibleEnemyList = [MiniGameCast.Walker("gourd"), MiniGameCast.Walker("beetle"), MiniGameCast.Flyer("bat")],
        });
        root.Add(new Zilo_PlayerSpawner { tavik = MiniGameCast.Runner(), glomet = MiniGameCast.Companion() });
        root.Add(new Zilo_BossSpawner { boss = MiniGameCast.Boss() });
    }

    private static void AddDistance(Scenery scene)
    {
        var eye = scene.Camera.Node;
        eye.Child("Sky").Add(new SpriteRenderer { Sprite = One("sky"), SharedMaterial = Material.OpaqueSprite, Order = -9 });
        AddLayer(scene.Root, "cloud", pace: 0.03f, (-6, 6.2f), (3, 4.6f));
        AddLayer(scene.Root, "hills", pace: 0.12f, (0, -0.6f));
        AddLayer(scene.Root, "woods", pace: 0.35f, (0, CameraHeight - 5.7f));

        // The road's foot sinks into the dark.
        var dark = Color.Hex(0x060A18);
        // Taking off CameraHeight turns a place relative to the camera into a height on the road.
        // With centred sprites this shade covers -2.0 to -0.6 and the next one -3.2 to -2.0, so
        // they meet without a gap.
        eye.Child("Depths", 0, -CameraHeight - 1.3f).Add(Shade(1.4f, Gradient.Vertical(dark.WithAlpha(0), dark)));
        eye.Child("Abyss", 0, -CameraHeight - 2.6f).Add(Shade(1.2f, Gradient.Vertical(dark, dark)));
    }

    private static SpriteRenderer Shade(float height, Gradient gradient) =>
        new() { Sprite = Sprite.White, SharedMaterial = Material.Flat, Size = new(ScreenWidth, height), Gradient = gradient, Order = 5 };

    private static void AddLayer(Node root, string picture, float pace, params (float X, float Y)[] places)
    {
        var layer = root.Child(picture);
        layer.Add(new Parallax(pace, ScreenWidth));
        layer.Order = -8;
        foreach (var (x, y) in places)
        {
            layer.Child(picture, x, y).Add(new SpriteRenderer { Sprite = One(picture) });
            // The copy one screen width further on keeps the view filled while the layer drifts.
            // Its distance must equal the width handed to Parallax, or the picture would jump on
            // wrapping.
            layer.Child(picture, x + ScreenWidth, y).Add(new SpriteRenderer { Sprite = One(picture) });
        }
    }
}
