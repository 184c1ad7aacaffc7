/*
 * Renders small scenes through the rigged engine and checks the captured pixels, along with draw
 * calls, texture counts and texture bytes. A test creates its rig first, builds a scene on the
 * stage, and calls Screen.Capture, whose picture the At helper reads in units from the centre of a
 * 1920 by 1080 screen. Texture tests often take a baseline with the sprite disabled, so that only
 * its own bytes are counted. Several compare two captures byte for byte to show that a cheaper
 * path draws the same.
 */
using Velorin.Desktop.Graphics;

namespace Velorin.Engine.Tests;

public class RenderingTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void SpritesStackByOrderThenDepthThenTreeAndShareOneDrawCall()
    {
        using var rig = new EngineRig();
        var scene = Stage.Scene;
        scene.Add<Camera>();
        // Each position sets one rule against the next weaker one: here the order wins over the
        // green square's nearer depth.
        Square(scene, -400, Red).Order = 1;
        Square(scene, -400, Green).Node.Z = -5;
        // The nearer depth wins although the other square comes later in the tree.
        Square(scene, -200, Red).Node.Z = -5;
        Square(scene, -200, Green);
        // With order and depth equal, the later one lies on top.
        Square(scene, 0, Green);
        Square(scene, 0, Red);
        Square(scene, 200, Red);
        Square(scene, 200, Green).Additive = true;
        var group = scene.Child("Faded");
        group.Opacity = 0.5f;
        Square(group, 400, Blue);

        var picture = Screen.Capture();

        Assert.Equal([Red, Red, Red, new(1, 1, 0)], new[] { -400, -200, 0, 200 }.Select(x => At(picture, x)));
        Assert.Equal(0.5f, At(picture, 400).B, 0.01f);
        // Tint, fade and additive blending must not split the batch.
        Assert.Equal(1, Graphics.DrawCalls);
    }

    [Fact]
    public void CamerasRankByDepthAndThoseOfOneDepthAsTheyStarted()
    {
        using var rig = new EngineRig();
        var scene = Stage.Scene;
        Camera[] cameras = [.. new[] { 2f, 0, 2, 0, 1 }.Select(depth => scene.Add(new Camera { Depth = depth }))];
        rig.Frames();
        // Sorted by depth, 0, 0, 1, 2, 2, with equals in the order they were added.
        Assert.Equal([cameras[1], cameras[3], cameras[4], cameras[0], cameras[2]], Camera.All);

        cameras[0].Depth = 0;
        cameras[3].Enabled = false;
        // No frame runs in between, so the list must be up to date when read. A camera whose depth
        // changes goes behind those already at that depth, though this one was added first.
        Assert.Equal([cameras[1], cameras[0], cameras[4], cameras[2]], Camera.All);
    }

    [Fact]
    public void CamerasStackWithTheirOwnLayersViewportsAndClips()
    {
        using var rig = new EngineRig();
        var scene = Stage.Scene;
        // The right half's middle is 480 units right of the screen's, so the green square at the
        // scene's origin appears there.
        scene.Add(new Camera { Depth = 1, Mask = 1 << 3, PixelRect = new(960, 0, 960, 1080) });
        scene.Add(new Camera { Clear = ClearMode.Color, Background = Blue });
        Square(scene, 0, Green).Node.Layer = 3;
        var window = scene.Child("Window", -500);
        window.Add(new Box(20, 20));
        // The clip is 20 wide, so of the red square, 100 wide, only 10 units to either side of
        // -500 show, and -480 is blue.
        window.Add<ClipArea>();
        Square(window, 0, Red);

        foreach (float scale in new[] { 1, 0.5f })
        {
            // Viewport and clip are given at full size and must shrink with the render size, while
            // the captured picture is read at the same places.
            Screen.RenderScale = scale;
            var picture = Screen.Capture();
            Assert.Equal([Red, Blue, Blue, Green], new[] { -500, -480, -20, 480 }.Select(x => At(picture, x)));
        }
    }

    [Fact]
    public void CamerasUnderOneThatHidesTheScreenAreDrawnClippedToNothing()
    {
        using var rig = new EngineRig();
        var scene = Stage.Scene;
        scene.Add(new Camera { Clear = ClearMode.Color, Background = Blue });
        // This camera draws into its own texture, so the covering camera must not affect it.
        var beside = scene.Child("Beside").Add(new Camera { Target = RenderTexture.Borrow(192, 108), Clear = ClearMode.Color });
        bool hides = false;
        var cover = scene.Child("Cover").Add(new Camera { Depth = 1, Mask = 1 << 3, HidesScreen = () => hides });
        Square(scene, 0, Red);

        // The camera above draws nothing here, so that what the one below leaves out shows: its clear, and nothing of its own.
        foreach (var (hidden, seen) in new[] { (false, Red), (true, Blue) })
        {
            hides = hidden;
            var picture = Screen.Capture();
            Assert.Equal(seen, At(picture, 0));
            Assert.Equal(Red, Graphics.Read(beside.Target!)[96, 54]);
            // The count is the same hidden or not: the hidden camera's sprite is still drawn, only
            // clipped to nothing.
            Assert.Equal(2, Graphics.DrawCalls);
        }

        // One that draws over a part of the screen hides nothing.
        cover.Viewport = new Rect(0, 0, 0.5f, 1);
        // The loop's last pass left the covering camera claiming to hide the screen, so only its
        // half viewport makes the difference.
        Assert.Equal(Red, At(Screen.Capture(), 0));
    }

    [Fact]
    public void ASpriteHidesTheViewOnlyOpaqueUnfadedAndOverAllOfIt()
    {
        using var rig = new EngineRig();
        var camera = Stage.Scene.Add<Camera>();
        // Opacity is what the sprite declares, not what its pixels show: the third case uses the
        // same white texture without the flag and must not hide the view.
        var opaque = new Sprite(Texture.White, new(1920, 1080)) { IsOpaque = true };
        (string Case, Action<SpriteRenderer> Change, bool Hides)[] cases =
        [
            ("whole view", _ => { }, true),
            ("grown", picture => picture.Node.LocalScale = new(1.05f, 1.05f, 1), true),
            ("some pixels let light through", picture => picture.Sprite = new Sprite(Texture.White, new(1920, 1080)), false),
            ("faded", picture => picture.Alpha = 0.99f, false),
            ("under a faded node", picture => picture.Node.Parent!.Opacity = 0.99f, false),
            ("narrower", picture => picture.Size = new(1900, 1080), false),
            ("moved", picture => picture.Node.X = 30, false),
            ("turned", picture => picture.Node.Angle = 3, false),
            ("added", picture => picture.Additive = true, false),
            ("cropped", picture => picture.Crop = new Rect(0, 0, 0.9f, 1), false),
            ("on another layer", picture => picture.Node.Layer = 3, false),
        ];
        foreach (var (name, change, hides) in cases)
        {
            // The extra parent gives the faded node case something to fade. Destroying it at once
            // keeps the cases apart.
            var picture = Stage.Scene.Child("Group").Child("Picture").Add(new SpriteRenderer { Sprite = opaque });
            change(picture);
            Assert.True(hides == picture.HidesView(camera), name);
            picture.Node.Parent!.DestroyNow();
        }

        // A window wider than the picture shows more than it.
        Screen.Resize(2560, 1080);
        Assert.False(Stage.Scene.Child("Picture").Add(new SpriteRenderer { Sprite = opaque }).HidesView(camera));
    }

    [Fact]
    public void AReducedRenderSizeIsTheWholePerCentRoundedDown()
    {
        using var rig = new EngineRig();
        // 1921 * 0.75 is 1440.75 and gives 1440. Where the product is whole, as 1080 * 0.85 = 918,
        // float error must not cost a pixel.
        foreach (var (width, height, scale, expected) in new[]
        {
            (1080, 2340, 0.85f, (918, 1989)),
            (1080, 2340, 0.5f, (540, 1170)),
            (1921, 1081, 0.75f, (1440, 810)),
            (1921, 1081, 0.5f, (960, 540)),
            (1921, 1081, 1f, (1921, 1081)),
        })
        {
            Screen.Resize(width, height);
            Screen.RenderScale = scale;
            Assert.Equal(expected, (Screen.RenderWidth, Screen.RenderHeight));
        }
    }

    [Fact]
    public void TheRenderTexturesThatWaitToBeBorrowedAgainLeaveTheDeviceWithTheUnusedAssets()
    {
        using var rig = new EngineRig();
        var camera = Stage.Scene.Add(new Camera { Clear = ClearMode.Color });
        var target = RenderTexture.Borrow(192, 108, depthBits: 24);
        camera.Target = target;
        Screen.Capture();
        int held = GlDevice.TextureCount;
        // The camera lets go of the texture before it is returned, so that it does not go on
        // drawing into one that others may borrow.
        camera.Target = null;
        target.Release();
        // A released texture waits and is handed out again for the same size and depth.
        Assert.Same(target, RenderTexture.Borrow(192, 108, depthBits: 24));
        // Returned once more, because only a texture that nobody has borrowed may leave with the
        // unused assets.
        target.Release();

        Resources.ReleaseUnused();
        Screen.Capture();

        Assert.Equal(held - 1, GlDevice.TextureCount);
        Assert.NotSame(target, RenderTexture.Borrow(192, 108, depthBits: 24));
    }

    [Fact]
    public void ADepthTestedSceneGoesThroughATextureAndAKeywordShader()
    {
        using var rig = new EngineRig();
        var scene = Stage.Scene;
        var target = RenderTexture.Borrow(192, 108, depthBits: 24, samples: 4);
        var camera = scene.Add(new Camera { IsPerspective = true, Clear = ClearMode.Color, Target = target });
        var effect = new Material(new Shader("Swap", """
            uniform sampler2D _Seen;
            void main()
            {
                fragColor = texture(_Seen, vUv);
            #ifdef SWAP
                fragColor = fragColor.gbra;
            #endif
            }
            """));
        // Set as a global, the texture reaches the effect without being set on its material.
        Shader.Globals.Set("_Seen", target);
        // After the camera has filled its texture, a quad over the whole view copies it to the
        // screen.
        camera.PostRender += () => Graphics.DrawMesh(Mesh.Quad(2, 2), effect);
        var solid = Material.Solid(Shader.Flat);
        var near = Mesh.Quad(2, 2);
        // At full weight this moves the quad's four corners 20 further away, from depth 10 to 30,
        // behind the far quad at 20.
        near.BlendShapes = [[.. Enumerable.Repeat(new Vector3(0, 0, 20), 4)]];
        var moved = scene.Child("Near", 0, 1, 10).Add(new MeshRenderer { Mesh = near, Color = Red, SharedMaterial = solid });
        // Added last, it would cover the near quad if the depth test did not hold it back.
        scene.Child("Far", 0, 0, 20).Add(new MeshRenderer { Mesh = Mesh.Quad(20, 20), Color = Green, SharedMaterial = solid });

        var picture = Screen.Capture();
        // The near quad is 2 high and raised by 1, so its lower edge lies at the centre line: red
        // above, green below.
        Assert.Equal((Red, Green), (At(picture, 0, 60), At(picture, 0, -60)));
        effect.SetKeyword("SWAP", on: true);
        // The swizzle gbra turns red (1, 0, 0) into (0, 0, 1).
        Assert.Equal(Blue, At(Screen.Capture(), 0, 60));
        moved.BlendWeights = [1];
        // The near quad now lies behind, so green (0, 1, 0) is seen and gbra makes it (1, 0, 0).
        // Red here means swapped green.
        Assert.Equal(Red, At(Screen.Capture(), 0, 60));
    }

    [Fact]
    public void TextWrapsShrinksAndReadsTagsOnlyWhenAsked()
    {
        using var rig = new EngineRig();
        Stage.Scene.Add<Camera>();
        var label = Stage.Scene.Add(new Label { Font = new("Play"), Size = 40, Text = "one two" });
        var oneLine = label.Bounds;

        label.Markup = true;
        label.Text = "<color=\"cyan\">one</color> <color=#00FF00>two</color>";
        // Tags that are read take no room, so the bounds equal those of the plain text.
        Assert.Equal(oneLine, label.Bounds);
        label.Markup = false;
        // Unread, the tags are printed as letters and make the line much longer.
        Assert.True(label.Bounds.Width > 3 * oneLine.Width);

        (label.Text, label.MaxWidth) = ("one two", oneLine.Width * 0.8f);
        // Without wrapping, a line that is too wide is shrunk, which shows in a height below the
        // size of 40.
        Assert.True(label.Bounds.Width <= label.MaxWidth && label.Bounds.Height < 40 && !label.IsCut);
        label.Wrap = true;
        // With wrapping it returns to full size on two lines: one of 40, plus one line step.
        Assert.Equal(40 + 40 * label.LineHeight, label.Bounds.Height, 0.01f);
        (label.Text, label.MaxHeight) = (new string('字', 5000), 100);
        // No shrinking can fit this much text, so it has to be cut and still keep within both
        // limits.
        Assert.True(label.IsCut && label.Bounds.Width <= label.MaxWidth && label.Bounds.Height <= 100);

        // Ten times magnified, the edge of a stroke still takes no more than two pixels.
        (label.Text, label.Node.Scale) = ("I", 10);
        var picture = Screen.Capture();
        float[] row = [.. Enumerable.Range(-100, 200).Select(x => At(picture, x).R)];
        Assert.InRange(row.Count(value => value == 1), 20, 60);
        // Two pixels for each of the stem's two edges.
        Assert.InRange(row.Count(value => value is > 0.05f and < 0.95f), 0, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATextureGainsSmallerCopiesOnlyWhenItIsDrawnBelowHalfSize(bool decodedOffTheMainThread)
    {
        using var rig = new EngineRig();
        Stage.Scene.Add<Camera>();
        const int side = 64;
        var stripes = new Picture(side, side);
        for (int at = 0; at < side * side; at++)
        {
            // Every fourth column white, the others black.
            stripes.Pixels.Slice(at * 4, 3).Fill(at % 4 == 0 ? (byte)255 : (byte)0);
            stripes.Pixels[(at * 4) + 3] = 255;
        }

        var texture = decodedOffTheMainThread
            ? new Texture(side, side, () => stripes) { Filter = TextureFilter.Mipmapped }
            : new Texture(stripes, TextureFilter.Mipmapped);
        var square = Stage.Scene.Child("Stripes").Add(new SpriteRenderer { Sprite = new Sprite(texture), Size = new(side) });
        // Captured once without the square, so that the bytes the rest of the scene needs are
        // known.
        square.Enabled = false;
        Screen.Capture();
        long others = GlDevice.TextureBytes;
        square.Enabled = true;

        // Whole and at three quarters the sampling stays on the picture itself.
        var whole = Screen.Capture();
        // One column in four is white, so 16 of 64 must be fully white; any blending between
        // texels would lower the count.
        Assert.Equal(side / 4, Enumerable.Range(-side / 2, side).Count(x => At(whole, x).R == 1));
        square.Size = new(side * 3 / 4);
        Screen.Capture();
        // 64 * 64 * 4 = 16384 bytes, the picture alone.
        Assert.Equal(side * side * 4, GlDevice.TextureBytes - others);

        // At a quarter each pixel is the mean of the stripes it covers, not a sample of one.
        square.Size = new(side / 4);
        var quarter = Screen.Capture();
        // One white stripe in four averages 0.25. The outermost pixels are left out.
        Assert.All(Enumerable.Range(-side / 8 + 1, (side / 4) - 2), x => Assert.InRange(At(quarter, x).R, 0.15f, 0.35f));
        // The picture and three smaller copies: 16384 + 4096 + 1024 + 256 = 21760 bytes.
        Assert.Equal(side * side * 4 * (1 + (1 / 4f) + (1 / 16f) + (1 / 64f)), GlDevice.TextureBytes - others);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ATextureDrawnOnlySmallLetsGoOfTheLevelsItsDrawsDoNotReadAndTakesThemBackWhenDrawnLarge(bool decodable, bool grey)
    {
        using var rig = new EngineRig();
        // The policy counts draws, so a scene that stands still must be drawn every frame here.
        Graphics.SkipsFrames = false;
        Stage.Scene.Add<Camera>();
        const int side = 256;
        var noise = grey ? Pictures.WhiteNoise(side, seed: 5) : Pictures.OpaqueNoise(side, seed: 5);

        byte[] file = noise.EncodePng();
        // A page can be decoded again from its file. The other texture has no such source and must
        // therefore keep its levels.
        var texture = decodable
            ? new SpriteSheet.Page("noise.png", side, side, grey).CreateTexture(() => file)
            : new Texture(noise, TextureFilter.Mipmapped);
        var square = Stage.Scene.Child("Noise").Add(new SpriteRenderer { Sprite = new Sprite(texture), Size = new(100) });
        square.Enabled = false;
        Screen.Capture();
        long others = GlDevice.TextureBytes;
        square.Enabled = true;
        // Bytes of the levels from the given one to the last, both included. In colour Held(1) is
        // (128² + 64² + 32²) * 4 = 86016.
        long Held(int first) => Enumerable.Range(first, Texture.MipLevels - first + 1).Sum(level => (long)(side >> level) * (side >> level) * noise.BytesPerPixel);

        // Shrunk, it gains its chain; whole, it reads the first level.
        Screen.Capture();
        square.Size = new(side);
        var whole = Screen.Capture();
        Assert.Equal(Held(0), GlDevice.TextureBytes - others);

        // At 2, 4.27 and 8 texels to a pixel the sampling reads from level 1, 2 and 3 on, and only those are kept; what is drawn
        // stays the same. Whole again, it draws with what it holds for a frame while its picture is decoded again.
        foreach (var (size, first) in new[] { (side / 2, 1), (60, 2), (side / 8, 3), (side, 0), (100, 1) })
        {
            square.Size = new(size);
            // Long enough for a decode begun by the new size to arrive before the picture is
            // captured.
            rig.Frames(2);
            var drawn = Screen.Capture();
            // Well beyond the thirty or so frames after which unread levels are let go.
            rig.Seconds(3);
            Assert.Equal(drawn.Pixels.ToArray(), Screen.Capture().Pixels.ToArray());
            Assert.Equal(Held(decodable ? first : 0), GlDevice.TextureBytes - others);
            Assert.True(size != side || drawn.Pixels.SequenceEqual(whole.Pixels));
        }
    }

    [Fact]
    public void WhiteArtOnAGreyPageReadsAndDrawsAsItDoesInColourTintedBlendedAndShrunk()
    {
        const int side = 128;
        var grey = Pictures.WhiteNoise(side, seed: 3);
        var colour = new Picture(side, side);
        for (int at = 0; at < grey.Pixels.Length; at++)
        {
            // White at alpha v, with the colour already multiplied by it, is v in all four
            // channels, which is what one grey byte stands for.
            colour.Pixels.Slice(4 * at, 4).Fill(grey.Pixels[at]);
        }

        // A grey page's file is grey, and one in colour is not taken for it.
        byte[] greyFile = grey.EncodePng(), colourFile = colour.EncodePng();
        Assert.Null(Picture.Decode(colourFile, isGrey: true));
        Assert.Equal(Colours(colour), Colours(Picture.Decode(greyFile, rowsFromBottom: true, outsideHeap: true, isGrey: true)!));

        using var rig = new EngineRig();
        Stage.Scene.Add<Camera>();
        // A backdrop with three different channels shows an error in blending that black or grey
        // could mask.
        Stage.Scene.Add(new SpriteRenderer { Sprite = Sprite.White, Size = new(1920, 1080), Color = new(0.2f, 0.4f, 0.3f) }).Order = -1;
        Sprite colourArt = new(new SpriteSheet.Page("colour.png", side, side).CreateTexture(() => colourFile)),
            greyArt = new(new SpriteSheet.Page("grey.png", side, side, IsGrey: true).CreateTexture(() => greyFile));
        var art = Stage.Scene.Child("Art").Add(new SpriteRenderer { Color = new(1, 0.6f, 0.2f, 0.7f) });
        // Own size, enlarged, shrunk to 25, which is below half and so uses the smaller copies,
        // and additive.
        foreach (var (size, additive) in new[] { (side, false), (side * 3, false), (side / 5, false), (side, true) })
        {
            (art.Size, art.Additive, art.Sprite) = (new(size), additive, colourArt);
            var inColour = Screen.Capture();
            art.Sprite = greyArt;
            Assert.Equal(inColour.Pixels.ToArray(), Screen.Capture().Pixels.ToArray());
        }

        // Shows that the comparison was not between two colour textures.
        Assert.True(greyArt.Texture.IsGrey);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureDecodedBottomRowFirstReadsHalvesEncodesAndDrawsAsItsFile(bool outsideHeap)
    {
        // Every pixel its own opaque colour, the top half reddish and the bottom half bluish, and an odd height for halving.
        var painted = new Picture(6, 5);
        for (int i = 0; i < painted.Pixels.Length; i += 4)
        {
            bool isTop = i / 4 / painted.Width < 2;
            // At most 249, so the sum fits a byte.
            painted.Pixels[i] = (byte)(isTop ? 200 + i % 50 : i % 50);
            painted.Pixels[i + 1] = (byte)(i * 3 % 256);
            painted.Pixels[i + 2] = (byte)(isTop ? i % 50 : 200 + i % 50);
            painted.Pixels[i + 3] = 255;
        }

        byte[] file = painted.EncodePng();
        var topFirst = Picture.Decode(file)!;
        var bottomFirst = Picture.Decode(file, rowsFromBottom: true, outsideHeap)!;
        Assert.True(bottomFirst.RowsFromBottom);
        Assert.Equal(outsideHeap, bottomFirst.IsOutsideHeap && bottomFirst.HalfSize().IsOutsideHeap);
        // The first stored row must be the file's last: row 4, at 4 rows * 6 pixels * 4 bytes.
        Assert.Equal(topFirst.Pixels.Slice(4 * 6 * 4, 6 * 4).ToArray(), bottomFirst.Pixels[..(6 * 4)].ToArray());
        // Halves both until one row is left. With five rows the odd one must be treated alike from
        // either end.
        for (var (top, bottom) = (topFirst, bottomFirst); ; (top, bottom) = (top.HalfSize(), bottom.HalfSize()))
        {
            // Compared through the indexer, which counts rows from the top whatever the storage
            // order.
            Assert.Equal(Colours(top), Colours(bottom));
            if (top.Height == 1)
            {
                break;
            }
        }

        Assert.Equal(topFirst.Pixels.ToArray(), Picture.Decode(bottomFirst.EncodePng())!.Pixels.ToArray());

        using var rig = new EngineRig();
        Stage.Scene.Add<Camera>();
        var shown = Stage.Scene.Add(new SpriteRenderer { Sprite = new Sprite(new Texture(bottomFirst)), Size = new(600, 500) });
        var picture = Screen.Capture();
        // Each of the five rows is 100 units high, so 200 and -200 hit the middle of the top and
        // bottom rows.
        Assert.True(At(picture, 0, 200) is { R: > 0.7f, B: < 0.3f } && At(picture, 0, -200) is { R: < 0.3f, B: > 0.7f });
        shown.Sprite = new Sprite(new Texture(topFirst));
        Assert.Equal(picture.Pixels.ToArray(), Screen.Capture().Pixels.ToArray());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void APagesPixelsStayOutOfTheManagedHeapAndLeaveMemoryOnceTheDeviceHasThem(float scale)
    {
        using var rig = new EngineRig();
        Stage.Scene.Add<Camera>();
        const int side = 512;
        var painted = new Picture(side, side);
        for (int at = 0; at < painted.Pixels.Length; at += 4)
        {
            painted.Pixels[at] = painted.Pixels[at + 3] = 255;
        }

        byte[] file = painted.EncodePng();
        var unshown = new SpriteSheet.Page("unshown.png", side, side).CreateTexture(() => file);
        var page = new SpriteSheet.Page("page.png", side, side).CreateTexture(() => file);
        // Taken before the pending pixels are first read, so that the decoding falls inside the
        // measurement. The limit is 65536 bytes, while the whole picture takes 1048576.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var (pixels, mips) = (page.PendingPixels!, page.PendingMips!);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, side * side / 4);
        Picture[] unshownPictures = [unshown.PendingPixels!, .. unshown.PendingMips!];
        Assert.All([pixels, .. mips, .. unshownPictures], picture => Assert.True(picture.IsOutsideHeap && !picture.IsFreed));

        // Drawn whole, the page's smaller copies wait a few frames for a draw that shrinks it; drawn small, they go with it.
        Stage.Scene.Add(new SpriteRenderer { Sprite = new Sprite(page), Size = new(side * scale) });
        Assert.Equal(Red, At(Screen.Capture(), 0));
        Assert.True(pixels.IsFreed);
        // At a quarter the draw needs the smaller copies, so they are uploaded and freed at once;
        // at full size they are still waiting.
        Assert.Equal(scale < 0.5f, mips.All(mip => mip.IsFreed));
        rig.Frames(60);
        Screen.Capture();
        Assert.All(mips, mip => Assert.True(mip.IsFreed));

        // A page let go before it is drawn frees what it decoded.
        unshown.Dispose();
        Assert.All(unshownPictures, picture => Assert.True(picture.IsFreed));
    }

    private static Color[] Colours(Picture picture) =>
        [.. Enumerable.Range(0, picture.Width * picture.Height).Select(i => picture[i % picture.Width, i / picture.Width])];

    private static SpriteRenderer Square(Node parent, float x, Color color) =>
        parent.Child("Square", x).Add(new SpriteRenderer { Sprite = Sprite.White, Size = new(100), Color = color });

    /// <summary>
    /// Takes x to the right and y upwards from the centre, while picture rows count down from the
    /// top. It holds only for a capture of 1920 by 1080.
    /// </summary>
    private static Color At(Picture picture, int x, int y = 0) => picture[960 + x, 540 - y];
}
