/*
 * Feeds keys, fingers, drags and wheel turns into a rigged engine and checks what the scene makes
 * of them, along with the box layout that decides where things lie. An EngineRig is created before
 * the stage is touched, input is queued, and frames are then run so that it takes effect. Pads
 * built by one helper append their names to a shared click list, so the list's order tells which
 * collider took each press.
 */
namespace Velorin.Engine.Tests;

public class InputTests
{
    private readonly List<string> _clicks = [];

    [Fact]
    public void KeysAreFingersThatBeginForOneFrameAndPressNothing()
    {
        using var rig = new EngineRig();
        Stage.Scene.Add<Camera>();
        Pad(Stage.Scene, "Under the key");
        // Both keys map to the middle of the pad, so a key finger that could press would leave a
        // name in the click list checked at the end.
        Touches.KeyFingers = key => key is KeyCode.D or KeyCode.F ? EngineRig.Units(0, 0) : null;

        // D is struck and struck again between two frames; F repeats; X is no play key.
        foreach (var (key, down) in new[] { (KeyCode.D, true), (KeyCode.D, false), (KeyCode.D, true), (KeyCode.F, true), (KeyCode.X, true) })
        {
            InputFeed.Key(key, down);
        }

        // D's two strikes give fingers 0 and 1 and F gives 2. The strike already released still
        // shows Began for this frame and Ended in the next.
        Assert.Equal("0 Began, 1 Began, 2 Began", Next());
        InputFeed.Key(KeyCode.F, down: true);
        Assert.Equal("0 Ended, 1 Stationary, 2 Stationary", Next());
        InputFeed.FingerDown(77, EngineRig.Units(500, 0));
        // Id 0 is free again once its finger has ended. The device's own id, 77, is not what is
        // reported.
        Assert.Equal("1 Stationary, 2 Stationary, 0 Began", Next());
        FrameLoop.SetInBackground(true);
        Assert.Equal("1 Canceled, 2 Canceled, 0 Canceled", Next());
        Assert.Equal("", Next());
        Assert.Empty(_clicks);

        string Next()
        {
            rig.Frames();
            return string.Join(", ", Touches.Current.ToArray().Select(touch => $"{touch.FingerId} {touch.Phase}"));
        }
    }

    [Fact]
    public void OnlyTheTopmostColliderIsPressed()
    {
        using var rig = new EngineRig();
        var scene = Stage.Scene;
        scene.Add<Camera>();
        // Mask 2 is the bit of layer 1, the layer the first pad is moved to.
        scene.Add(new Camera { Depth = 1, Mask = 2, IsPerspective = true });
        var upperCamera = Pad(scene, "Upper camera");
        (upperCamera.Layer, upperCamera.Z, upperCamera.LocalEuler) = (1, 500, new(0, 40, 0));
        Pad(scene, "Ordered").Order = 1;
        Pad(scene, "Near").Z = -1;
        Pad(scene, "Earlier");
        Pad(scene, "Later");

        // Each pass disables the pad just pressed, so the next tap reaches the one beneath. With
        // five pads, the sixth tap must add nothing.
        for (int i = 0; i < 6; i++)
        {
            rig.TapAt(EngineRig.Units(10, 10));
            Stage.Find(_clicks[^1])!.Pressable = false;
        }

        Assert.Equal(["Upper camera", "Ordered", "Near", "Later", "Earlier"], _clicks);
    }

    [Fact]
    public void AScrollViewLaysOutClipsAndTakesDragsFromItsButtons()
    {
        using var rig = new EngineRig();
        Stage.Scene.Add<Camera>();
        var view = Stage.Scene.ScrollView("View", 0, 0, 300, 300);
        view.Content.Node.Add(new LayoutGroup { Spacing = new(10), FitsHeight = true, Alignment = 0.5f });
        for (int i = 0; i < 10; i++)
        {
            Pad(view.Content.Node, $"Row {i}");
        }

        rig.Tap("Row 1");
        Assert.Null(rig.Reach("Row 4"));
        // Row 4 spans 440 to 540 of the content. Scrolling by 240 shows 240 to 540, which just
        // takes it in.
        rig.Drag(EngineRig.Units(0, -100), EngineRig.Units(0, 140), rest: 0.5);
        rig.Tap("Row 4");
        Assert.Equal(["Row 1", "Row 4"], _clicks);

        rig.Drag(EngineRig.Units(0, -100), EngineRig.Units(0, 400), seconds: 0.1);
        rig.Seconds(2);
        // Ten rows of 100 and nine gaps of 10 make 1090, less the 300 in view.
        Assert.Equal(1090 - 300, view.Offset.Y, 0.01f);
        rig.Wheel(EngineRig.Units(0, 0), 50);
        rig.Seconds(2);
        Assert.Equal(1, view.NormalizedPosition.Y, 0.001f);
    }

    [Fact]
    public void BoxesFollowTheirAnchors()
    {
        using var rig = new EngineRig();
        var parent = Stage.Scene.Add(new Box(100, 100));
        var inset = Stage.Scene.Child("Inset").Add<Box>().Stretch(new(10));
        var corner = Stage.Scene.Child("Corner").Add(new Box(8, 8) { Anchors = new(1, 1, 0, 0) });
        corner.AnchoredPosition = new(-5, -5);

        parent.Size = new(300, 200);

        Assert.Equal(new Rect(-140, -90, 280, 180), inset.Frame);
        // The parent's top right corner is (150, 100). Less 5 the centre is (145, 95), and less
        // half the size the frame starts at (141, 91).
        Assert.Equal(new Rect(141, 91, 8, 8), corner.Frame);
    }

    private Node Pad(Node parent, string name)
    {
        var node = parent.Child(name);
        node.Add(new Box(100, 100));
        node.Add<Collider>();
        node.Add<Button>().Clicked += () => _clicks.Add(name);
        return node;
    }
}
