/*
 * Checks single display widgets on a bare stage, with no game around them: number slots, page
 * buttons, the ring mesh, colour followers and the looping music fader. EngineRig moves frames and
 * time forward, and the tests read the widget before and after such steps to tell what changes at
 * once from what needs a frame. The test framework creates the class anew for each test, so each
 * gets its own rig, which Dispose releases.
 */
namespace Velorin.Game.Tests.UI;

public sealed class DisplayWidgetTests : IDisposable
{
    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ANumberFillsItsSlotsFromTheRightAndRolls()
    {
        var view = CNumberView.AddTo(Stage.Scene.Child("Score"), slots: 5, size: 60, text: "12.5");
        // Slot 0 is the rightmost, hence the reversal for reading. A disabled slot prints as "_",
        // any other as the last part of its sprite's name.
        string Shown() => string.Join(' ', view.digits.Reverse().Select(slot => slot.Enabled ? slot.Sprite!.Name.Split('/')[^1] : "_"));
        Assert.Equal("_ 1 2 dot 5", Shown());
        Assert.Equal(-260, view.digits[2].Node.X);

        view.number = "-1 x5";
        // The space and the "x" show nothing but still use up a slot each, so the digits around
        // them keep their places.
        Assert.Equal("minus 1 _ _ 5", Shown());
        view.setNumber(1234567);
        // Seven digits in five slots: filling from the right drops the leading 1 and 2.
        Assert.Equal("3 4 5 6 7", Shown());

        var roll = view.Node.Add(new CNumberViewRoll(view) { To = 1000, format = "{0:0000}", t = 0.5f });
        _rig.Frames();
        Assert.Equal("0500", view.number);
        view.number = "7";
        _rig.Frames();
        // The roll leaves a number set by hand alone while its t stays the same; only the new t
        // below makes it write again.
        Assert.Equal("7", view.number);
        // Past the end the roll stops at To: 1.2 gives 1000, not 1200.
        roll.t = 1.2f;
        _rig.Frames();
        Assert.Equal("1000", view.number);
    }

    [Fact]
    public void PageButtonsUnfoldOneAfterAnotherAndHideWhenFolded()
    {
        var root = Stage.Scene.Child("Pages");
        Node[] buttons = [.. Enumerable.Range(0, 4).Select(i => root.Child($"Page{i}", 5, 5))];
        var column = root.Add(new CUI_PageBtn([.. buttons.Select(button => button.Add<SpriteRenderer>())]));
        // Building the column is enough to fold it: the buttons were placed at (5, 5) and are now
        // inactive at the origin.
        Assert.All(buttons, button => Assert.Equal((false, Vector3.Zero), (button.Active, button.LocalPosition)));

        column.visible = true;
        _rig.Seconds(0.1);
        // After 0.1 seconds the first button is halfway to -215 while the last has not left. At
        // rest the buttons stand 140 apart, so the fourth ends at -215 - 3 * 140 = -635.
        Assert.Equal(-107.5, buttons[0].Y, 0.1);
        Assert.Equal(0, buttons[3].Y);
        _rig.Seconds(0.3);
        Assert.Equal((new Vector3(0, -215, 10), new Vector3(0, -635, 40)), (buttons[0].LocalPosition, buttons[3].LocalPosition));
        Assert.All(buttons, button => Assert.Equal(1, button.Opacity, 1e-4f));

        column.visible = false;
        _rig.Seconds(0.3);
        Assert.True(buttons[0].Active);
        _rig.Seconds(0.1);
        Assert.All(buttons, button => Assert.Equal((false, 0), (button.Active, button.Opacity)));
    }

    [Fact]
    public void ARingEndsExactlyAtItsFractionAndIsNeverNotANumber()
    {
        var node = Stage.Scene.Child("Ring");
        var renderer = node.Add<MeshRenderer>();
        var ring = node.Add<CGeo2D_Cricle>();
        var mesh = renderer.Mesh!;
        Assert.Equal((10, 24), (mesh.Positions.Length, mesh.Indices.Length));

        ring.m_fraction = 0.3f;
        // These chord ends are an eighth of a turn apart, and 0.3 of eight sides is 2.4 sides. The
        // last vertex therefore lies 0.4 along the third side, on the straight chord and not on
        // the arc.
        var onChord = Vector3.Lerp(Vector3.UnitX, new Vector3(1, 0, -1) / MathF.Sqrt(2), 0.4f);
        Assert.Equal(0, Vector3.Distance(onChord, mesh.Positions[^1]), 1e-5f);
        ring.m_radius = 9;
        Assert.Equal(1, mesh.Positions[4].Z);

        ring.sides = 0;
        foreach (var (radius, fraction) in new[] { (5f, 0f), (0.01f, 1f), (0f, 0.5f), (1f, float.NaN) })
        {
            ring.Init(radius, 0.001f, fraction, Color.White);
            // A length is not finite if any component is NaN or infinite, so the sum tests a
            // position and its texture coordinate at once.
            Assert.All(mesh.Positions.Zip(mesh.Uvs), vertex => Assert.True(float.IsFinite(vertex.First.Length() + vertex.Second.Length())));
        }
    }

    [Fact]
    public void FollowersTakeAColourOnlyWhenItChanges()
    {
        var red = new Color(1, 0, 0);
        var sprite = Stage.Scene.Child("Sprite").Add(new SpriteRenderer { Color = red });
        var leader = sprite.Node.Add(new CSpriteColorAssignation { Followers = [sprite], AlphaOnly = true, colorTo = new(0, 1, 0, 0.5f) });
        _rig.Frames();
        Assert.Equal(red.WithAlpha(0.5f), sprite.Color);

        (sprite.Color, leader.AlphaOnly) = (red, false);
        _rig.Frames();
        // colorTo has not changed since the last frame, so the red set by hand stays even though
        // AlphaOnly is now off.
        Assert.Equal(red, sprite.Color);
        leader.colorTo = Color.Black;
        _rig.Frames();
        Assert.Equal(Color.Black, sprite.Color);
    }

    [Fact]
    public void ASectionLoopsByCrossFadingItsTwoSourcesUntilItIsStopped()
    {
        var clip = AudioClip.FromSamples("silence", new float[Mixer.SampleRate * 8]);
        var fader = CSoundCrossFade.AddTo(Stage.Scene.Child("Music"));
        fader.play(clip, timeFrom: 2, timeTo: 4, loop: true, volume: 0.8f, time: 1);
        _rig.Seconds(2.5);

        var (rising, falling) = (fader.audioMain.m_audioSource, fader.audioSub.m_audioSource);
        // Playback starts at 2 and reaches 4 after two seconds, when the other source starts at 2.
        // Half a second later they stand at 2.5 and 4.5, halfway through the one-second fade, each
        // at half of 0.8.
        Assert.Equal(2.5, rising.Time, 0.05);
        Assert.Equal(4.5, falling.Time, 0.05);
        Assert.All([rising, falling], source => Assert.Equal(0.4, source.Volume, 0.04));

        fader.stop(0.2f);
        // Longer than the two-second section, so a loop that was still running would have started
        // a source again by now.
        _rig.Seconds(3);
        Assert.All([rising, falling], source => Assert.False(source.IsPlaying));
    }
}
