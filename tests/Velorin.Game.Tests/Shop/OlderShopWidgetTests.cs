/*
 * Checks shop widgets singly, without the catalogues and network of the full game: PackageSong and
 * PackageRow build the nodes a widget needs under Stage.Scene, and the rig moves the time on.
 * xUnit creates the class anew for each test case, so each case gets a rig of its own through the
 * field, and Dispose ends it. Many expected numbers follow from 60 frames a second, so another
 * frame rate would change them.
 */
using Velorin.Game.Shop;
using Velorin.Game.UI;

namespace Velorin.Game.Tests.Shop;

/// <summary>The shop's oldest widgets and its earlier package row, each on a small stand of its own, at sixty frames a second.</summary>
public sealed class OlderShopWidgetTests : IDisposable
{
    private readonly EngineRig _rig = new() { FrameRate = 60 };

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The way from 150 to 750 takes 30 frames and follows 3t² - 2t³. Frame 6 is t = 0.2, which
    /// gives 0.12 - 0.016 = 0.104 of the 600 units, so 150 + 62.4 = 212.4. After frame 30 the list
    /// stays at 750.
    /// </summary>
    [Theory]
    [InlineData(6, 212.4f)]
    [InlineData(15, 450)]
    [InlineData(24, 687.6f)]
    [InlineData(30, 750)]
    [InlineData(45, 750)]
    public void ASongListSlidesToItsPlaceInHalfASecondEasedAtBothEnds(int frames, float x)
    {
        var list = Stage.Scene.Child("SongList", 150, 40);
        list.Z = 7;
        var slide = list.Add(new CShop_Song_List());
        _rig.Frames();

        slide.fadeTo(750);
        _rig.Frames(frames);
        Assert.Equal(x, list.X, 0.05);
        Assert.Equal((0f, 0f), (list.Y, list.Z));
    }

    /// <summary>
    /// With k = (t - 0.8) / 0.2, held at 0 below that, the button's alpha is k, the frame's is 1 -
    /// 0.4k and the name's y is -500 - 180k. At t = 0.9, k is 0.5, which gives 0.5, 0.8 and -590.
    /// At t = 0.5 the button is still inactive.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 0, 1, -500)]
    [InlineData(0.9f, true, 0.5f, 0.8f, -590)]
    [InlineData(1, true, 1, 0.6f, -680)]
    public void APackageSongShowsItsButtonAndLowersItsNameOverTheLastFifthOfItsWay(float t, bool button, float buttonAlpha, float frameAlpha, float nameY)
    {
        var song = PackageSong();
        song.anim(t);
        Assert.Equal(t * new Vector3(400, -200, 0), song.Node.LocalPosition);
        Assert.Equal(1 + t, song.Node.LocalScale.X, 1e-4);
        Assert.Equal((button, buttonAlpha), (song.btn.Node.Active, song.btn.sp!.Alpha), Near);
        Assert.Equal(frameAlpha, song.frame.Alpha, 1e-4);
        Assert.Equal(new Vector3(960, nameY, 5), song.nameSp.Node.LocalPosition);
    }

    /// <summary>
    /// The frame's alpha is 0.5 + 0.7 × level and its scale 2.5 + 0.1 × level: a level of 0.25
    /// gives 0.675 and 2.525.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 2.5f)]
    [InlineData(0.5f, 0.85f, 2.55f)]
    [InlineData(0.25f, 0.675f, 2.525f)]
    public void APlayingPackageSongPulsesOnceASecondAndItsFrameSwellsWithThePreviewsLoudness(float level, float frameAlpha, float frameScale)
    {
        var song = PackageSong();
        _rig.Frames();
        var fader = CSoundCrossFade.AddTo(Stage.Scene.Child("Preview"));
        // Two seconds of one constant sample value keep the loudness steady, and outlast the 0.2
        // seconds of waiting and the 63 frames checked below.
        fader.play(AudioClip.FromSamples("level", [.. Enumerable.Repeat(level, Mixer.SampleRate * 2)]), 1, 0.05f);
        _rig.Seconds(0.2);

        song.startPlayEffect(true, fader);
        for (int frame = 0; frame < 60; frame += 7)
        {
            _rig.Frames(7);
            // The pulse falls from 1 at the start of a clock second to 0.75 at its middle and
            // rises again; nine checks, 7 frames apart, cover a little more than one whole second.
            float pulse = 0.75f + 0.5f * MathF.Abs((float)(Clock.Time % 1) - 0.5f);
            Assert.Equal(pulse, song.btn.sp!.Alpha, 1e-4);
            Assert.InRange(song.btn.sp.Alpha, 0.75f, 1);
            Assert.Equal(frameAlpha, song.frame.Alpha, 1e-3);
            Assert.Equal(frameScale, song.frame.Node.Scale, 1e-3);
        }

        song.startPlayEffect(false, fader);
        _rig.Frames();
        Assert.Equal((1f, 0.6f, 2.5f), (song.btn.sp!.Alpha, song.frame.Alpha, song.frame.Node.Scale));
    }

    [Fact]
    public void APackageRowOpensInTwentySevenFramesAPhaseAndKeepsItsNamesAtTwoThirdsUntilItCloses()
    {
        var row = PackageRow(songNames: 2);
        // Shows when the page's buttons can be pressed: the row enables the registered colliders
        // once its opening is done and disables them at the press that closes it. It starts
        // disabled so that the enabling can be seen.
        var press = new Collider { Enabled = false };
        K7_ShopUI_PackagePageManager.Instance.allButtonsColliderInPackagePage.Add(press);

        // Each phase takes its first step in the frame that starts it: the call for the first, the first's last frame for the second.
        row.Expand(10);
        Assert.Equal((false, true), (row.detailButton.Active, row.detailBackButton.Active));
        Assert.Equal(27 - 1, FramesUntil(() => row.leftTriangle.X == -885));
        Assert.Equal((0f, -580f, -500f, -500f), (row.namePriceHolder.X, row.bottomWhiteLine.Y, row.buyButton.Y, row.detailBackButton.Y));
        Assert.All(row.songIcons, icon => Assert.Equal(-140, icon.Y));
        Assert.Equal(27 - 1, FramesUntil(() => press.Enabled));

        // Twenty-six steps at a quarter of the rate: the names and lights reach two thirds, and stay there.
        float reached = 1 - MathF.Pow(1 - 1 / 24f, 26);
        // A speed of 10 at 60 frames a second covers 1/6 of the remaining way in a frame, and a
        // quarter of that is 1/24. After 26 steps (23/24)^26, about 0.331, is still missing.
        Assert.Equal(0.669f, reached, 0.001);
        var details = row.threeVerticleLight.Concat(row.fourSongNameSprite).ToList();
        Assert.All(details, detail => Assert.Equal((true, reached), (detail.Enabled, detail.Alpha), Near));
        Assert.All(row.songIcons.Index(), icon => Assert.InRange(MathF.Abs(icon.Item.X / (240 + 466.5f * icon.Index) - 1), 0, 0.01f));
        _rig.Seconds(2);
        Assert.All(details, detail => Assert.Equal(reached, detail.Alpha, 1e-4));

        row.actionToDetailBackButtonPress();
        Assert.False(press.Enabled);
        _rig.Seconds(2);
        Assert.All(details, detail => Assert.Equal((false, 0f), (detail.Enabled, detail.Alpha)));
        Assert.All(row.songIcons.Index(), icon => Assert.Equal(new Vector3(149 + 220 * icon.Index, 0, 0), icon.Item.LocalPosition));
        Assert.Equal((37f, 444f, -138f, -72f), (row.leftTriangle.X, row.namePriceHolder.X, row.bottomWhiteLine.Y, row.buyButton.Y));
        Assert.Equal((true, false), (row.detailButton.Active, row.detailBackButton.Active));
        // The detail button ends at the x and z of the back button it replaces.
        Assert.Equal(new Vector3(row.detailBackButton.X, -72, row.detailBackButton.Z), row.detailButton.LocalPosition);
    }

    private static IEqualityComparer<(bool, float)> Near { get; } = new TupleNear();

    private static CShop_Song_Pack_SubSong PackageSong()
    {
        var node = Stage.Scene.Child("PackageSong");
        return node.Add(new CShop_Song_Pack_SubSong
        {
            positionT = new(400, -200, 0),
            scaleT = new(2, 2, 2),
            colorF = Color.Black,
            cover = node.Sprite("Cover", "shop/backdrop"),
            nameSp = node.Sprite("Name", "shop/backdrop"),
            frame = node.Sprite("Frame", "shop/entry"),
            btn = Button(node, "Play", 0),
        });
    }

    /// <summary>A package row as the earlier pages laid it out, closed, with four song places of which some have no name.</summary>
    private K7_ShopUI_PackagePrefabAnimator PackageRow(int songNames)
    {
        Stage.Scene.Child("PackagePage").Add(new K7_ShopUI_PackagePageManager());
        var row = Stage.Scene.Child("PackageRow");
        var back = row.Child("DetailBack", 480, -72);
        Button(back, "Close", 0);
        var animator = row.Add(new K7_ShopUI_PackagePrefabAnimator
        {
            leftTriangle = row.Child("Triangle", 37, 0),
            namePriceHolder = row.Child("NamePrice", 444, 0),
            bottomWhiteLine = row.Child("Line", 0, -138),
            buyButton = Button(row, "Buy", -72).Node,
            detailButton = Button(row, "Detail", -72).Node,
            detailBackButton = back,
            songIcons = [.. Enumerable.Range(0, 4).Select(i => row.Child($"Icon{i}", 149 + 220 * i, 0))],
            threeVerticleLight = [.. Enumerable.Range(0, 3).Select(i => Hidden(row.Sprite($"Light{i}", "ui/white")))],
            fourSongNameSprite = [.. Enumerable.Range(0, 4).Select(i => Hidden(i < songNames ? row.Sprite($"Name{i}", "shop/backdrop") : row.Child($"Name{i}").Add<SpriteRenderer>()))],
        });
        // The back button is laid out active; the row turns it off in this first frame, and the
        // check below makes sure that the row starts closed.
        _rig.Frames();
        Assert.False(back.Active);
        return animator;

        static SpriteRenderer Hidden(SpriteRenderer renderer)
        {
            (renderer.Enabled, renderer.Alpha) = (false, 0);
            return renderer;
        }
    }

    private static CUI_Button Button(Node parent, string name, float y)
    {
        var node = parent.Child(name, 0, y);
        node.Add(new Collider { Size = new(200, 70) });
        return node.Add(new CUI_Button { sp = node.Sprite("Face", "shop/tab-on") });
    }

    private int FramesUntil(Func<bool> condition)
    {
        int frames = 0;
        for (; !condition() && frames < 600; frames++)
        {
            _rig.Frames();
        }

        return frames;
    }

    private sealed class TupleNear : IEqualityComparer<(bool, float)>
    {
        public bool Equals((bool, float) x, (bool, float) y) => x.Item1 == y.Item1 && MathF.Abs(x.Item2 - y.Item2) < 1e-3f;

        /// <summary>
        /// Hashes the flag alone, because two tuples that count as equal may differ slightly in
        /// their number and must still share a hash.
        /// </summary>
        public int GetHashCode((bool, float) obj) => obj.Item1.GetHashCode();
    }
}
