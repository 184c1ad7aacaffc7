/*
 * Checks the mascot's poses, fades, blends and voice, and the page that stands in when there is no
 * event. The pose and blend tests build her alone in a bare scene with MascotBuilder and call her
 * controller directly, and the voice test needs only a sound node. The page tests run the game
 * from its title: they forge an empty reply for the event's user data before the title opens, mark
 * the tutorial as shown, then open the event page and take it from WaitForPage. Pose, Layers and
 * DrawnAt turn her state and the draw order into values that can be compared.
 */
using Velorin.Game.SongSelect;
using Velorin.Game.Tests.Online;
using static Velorin.Game.SongSelect.K7_VLRKanbanMusumeController;

namespace Velorin.Game.Tests.Events;

/// <summary>The mascot as the no-event page and the tutorial present her, and the no-event page itself.</summary>
public sealed class MascotTests
{
    /// <summary>
    /// Follows one whole cycle on the bare controller: in, through three further poses, and out.
    /// The waits in game seconds are part of the check, since a slower fade or blend would still be
    /// under way when the values are read.
    /// </summary>
    [Fact]
    public void SheFadesInToTheEventPoseBesideHerMonitorAndOutAgain()
    {
        MascotBuilder.Mascot? built = null;
        using var game = Scenario.InScene(scene => built = MascotBuilder.Build(scene.Child("Mascot", -420, -60), new(760, 100), new(720, 380)));
        var mascot = built!.Presenter;
        var monitor = built.Screen.Parent!;

        mascot.FadeInNow(InitPreset.eventPage);
        game.Frames();
        // One frame after the first call she is still shut and hands down. The event pose is
        // checked only after the second call has had 0.3 + 0.9 = 1.2 seconds.
        Assert.Equal((EyeControl.Close, MouthControl.Close, BodyControl.HandsDown), Pose(mascot));
        mascot.FadeInNow(InitPreset.None);
        game.Seconds(0.3);
        game.Screenshot("mascot-fading-in");
        game.Seconds(0.9);

        Assert.Equal((EyeControl.LookAtMonitor, MouthControl.FullOpen, BodyControl.BothHandUp), Pose(mascot));
        // The values are compared exactly, so the fades have to land on their end values and not
        // merely come near them.
        Assert.Equal((1f, 0f, 1f), (mascot.overrallAlphaControl, mascot.overrallColorLerp, monitor.Opacity));
        game.Screenshot("mascot-event-pose");

        // Every pose in turn, as the tutorial and the no-event page call for them.
        foreach (var (eyes, mouth, body, name) in new[]
        {
            (EyeControl.FullOpen, MouthControl.HalfOpen, BodyControl.LeftHandUp, "left-hand"),
            (EyeControl.HalfOpen, MouthControl.Close, BodyControl.HandsDown, "hands-down"),
            (EyeControl.Close, MouthControl.HalfOpen, BodyControl.BothHandUp, "eyes-closed"),
        })
        {
            (mascot.eyeControl, mascot.mouthControl, mascot.bodyControl) = (eyes, mouth, body);
            game.Seconds(0.4);
            // A blend of exactly 1 on the body, eye and mouth layers means that 0.4 seconds is
            // enough for the new pose to replace the last one completely.
            Assert.All(Layers(mascot), blend => Assert.Equal(1, blend));
            game.Screenshot($"mascot-{name}");
        }

        mascot.FadeOutNow();
        game.Seconds(1);
        // Fading out also clears monitorAlreadyShown and switches the root renderer off, besides
        // taking the monitor's opacity to 0.
        Assert.Equal((false, false, 0f), (mascot.renderer_Root.Active, mascot.monitorAlreadyShown, monitor.Opacity));
    }

    [Fact]
    public void ALayerBlendsFasterAsItGoesAndTwoFadesOfOneLayerBothRunToTheEnd()
    {
        MascotBuilder.Mascot? built = null;
        using var game = Scenario.InScene(scene => built = MascotBuilder.Build(scene.Child("Mascot"), new(760, 100), new(720, 380)));
        // The frame rate is fixed because the blend grows by a sum over frames, so the frame on
        // which it ends depends on the length of a frame.
        game.FrameRate = 60;
        var mascot = built!.Presenter;
        var eyes = mascot.eyeRenderer.OwnMaterial;

        mascot.SwitchEyeTo(EyeControl.LookAtMonitor);
        var blends = new List<float>();
        for (int frame = 0; frame < 13; frame++)
        {
            game.Frames();
            blends.Add(eyes.GetFloat(MascotLayer.Blend));
        }

        // Each step adds all the time since the start, so the blend passes 1 on the eleventh frame, and then rests at 1.
        Assert.Equal((0, 11, 1), (blends[0], blends.FindIndex(blend => blend >= 1), blends[12]));
        // At 60 frames a second the sum after ten steps is 55/60, about 0.92, and after eleven
        // 66/60 = 1.1, which is why blends[11] lies above 1 before the value settles. The growing
        // steps, 2/60 and then 3/60, tell this curve from a linear one.
        Assert.True(blends[11] > 1 && blends[3] - blends[2] > blends[2] - blends[1]);

        // The second switch comes three frames into the first, so both fades write to the same
        // material for a while. Fifteen more frames outlast the thirteen that one fade was given
        // above, and the later target has to be the one left in the layer.
        mascot.SwitchEyeTo(EyeControl.Close);
        game.Frames(3);
        mascot.SwitchEyeTo(EyeControl.LookAtMonitor);
        game.Frames(15);
        Assert.Equal(1, eyes.GetFloat(MascotLayer.Blend));
        Assert.Equal(mascot.eye_lookAtMonitor.Texture, eyes.GetTexture(MascotLayer.To));
    }

    [Fact]
    public void HerVoiceBeepsAboutOneAndAHalfTimesACharacterAtALowerPitch()
    {
        CVoiceBitSystem? voice = null;
        using var game = Scenario.InScene(scene =>
        {
            var node = scene.Child("Voice");
            voice = node.Add(new CVoiceBitSystem { a = node.Add(new AudioSource { Clip = Resources.Sound("sounds/beep") }) });
        });
        // Frames of 0.01 seconds are fine enough to measure beeps that are 0.1 seconds apart.
        game.FrameRate = 100;

        for (int line = 0; line < 5; line++)
        {
            double start = Clock.Time;
            var talk = voice!.Talk("hello", 0.1f);
            game.Until(() => talk.IsDone);
            // Elapsed time divided by the 0.1 seconds of a beep gives the number of beeps. Five
            // characters at one and a half each make 7.5, and the range of 6 to 9 leaves room
            // around that; the line is spoken five times to try the range more than once.
            Assert.InRange(Math.Round((Clock.Time - start) / 0.1), 6, 9);
            Assert.InRange(voice.a.Pitch, 0.5f, 1f);
        }
    }

    [Fact]
    public void WithoutAnEventThePageShowsTheMascotWhoseFaceChangesAtEachTapAndTheExitsStay()
    {
        using var game = new Scenario();
        // The empty object holds no event, which is what brings up the page without songs. It is
        // in place before the title opens, so requests made from there on meet it.
        game.Network.Forge("/event/userdata", "{}");
        game.OpenTitle().EnterSongSelection();
        game.Save.Setting.ShownEventTutorial = true;
        game.OpenPage(EFreePlayPage.EVENT);
        var page = WaitForPage(game);
        var mascot = page.kanbanmusume;
        game.Until(() => Pose(mascot) == (EyeControl.LookAtMonitor, MouthControl.FullOpen, BodyControl.BothHandUp));
        game.Seconds(1);

        Assert.Equal("There is no event right now.", game.TextOf("Message"));
        Assert.All(["ToTitle", "Pages", "Store"], exit => Assert.True(game.IsShown(exit), exit));
        Assert.All(["Start", "CurrentCover", "SongPanel"], widget => Assert.False(game.IsShown(widget), widget));
        game.Screenshot("event-none");

        var onHer = Scenario.Units(520, -40);
        game.TapAt(onHer);
        game.Frames();
        Assert.Equal((EyeControl.FullOpen, MouthControl.FullOpen, BodyControl.BothHandUp), Pose(mascot));
        // With the first tap above this makes five, after which faceindex is back at 0 and she
        // wears the pose she began with: the faces go round in a cycle.
        for (int tap = 2; tap <= 5; tap++)
        {
            game.TapAt(onHer);
        }

        game.Frames();
        Assert.Equal((0, (EyeControl.LookAtMonitor, MouthControl.FullOpen, BodyControl.BothHandUp)), (page.faceindex, Pose(mascot)));

        game.OpenPage(EFreePlayPage.REGULAR);
        // Leaving for the regular page must still give a filled song list, so the page without an
        // event does not leave the selection empty.
        Assert.NotEmpty(Scenario.Selection.m_songs);
    }

    [Fact]
    public void TheNoEventPageHangsAPictureFromTheNewsThatOpensTheLinkOfItsEntry()
    {
        using var game = new Scenario();
        game.Network.Forge("/event/userdata", "{}");
        game.OpenTitle();
        game.Save.Setting.AvatorOpen = false;
        game.EnterSongSelection();
        game.Until(() => CGlobalMgr.K7News.NewsDownloaded is { Count: > 0 });
        var news = CGlobalMgr.K7News.NewsDownloaded!;
        // A link built from the entry's id makes the opened address tell which entry was used.
        news.ForEach(entry => entry.url = $"https://example.com/news/{entry.id}");
        game.Save.Setting.ShownEventTutorial = true;
        game.OpenPage(EFreePlayPage.EVENT);
        WaitForPage(game);
        game.Seconds(1.5);

        var picture = game.WaitFor("NewsBanner/Picture").Require<SpriteRenderer>();
        game.Screenshot("event-none-news-banner");
        // Single throws when no entry or more than one has the sprite on show, so the picture has
        // to belong to exactly one news entry before its link is compared.
        var shown = news.Single(entry => entry.sprite is not null && entry.sprite == picture.Sprite);
        game.Tap("NewsBanner");
        Assert.Equal([new Uri(shown.url)], game.System.OpenedAddresses);
    }

    [Theory]
    [InlineData(ELanguage.en)]
    [InlineData(ELanguage.zh_tw)]
    [InlineData(ELanguage.jp)]
    public void OnTheNoEventPageTheCompanionAndTheTitleItWearsStandWholeInFrontAndClearOfHerFace(ELanguage language)
    {
        using var game = new Scenario();
        game.Network.Forge("/event/userdata", "{}");
        game.OpenTitle();
        const string Title = "_wttitle_s1c3_3";
        SongSelect.AvatarScenario.Own(Title);
        (game.Save.PlayerInfo.AvatorTitlePartsID, game.Save.Setting.Language, game.Save.Setting.AvatorOpen) = (Title, language, false);
        game.EnterSongSelection();
        game.Save.Setting.ShownEventTutorial = true;
        game.OpenPage(EFreePlayPage.EVENT);
        var page = WaitForPage(game);
        var companion = CFP_Avator.Instance;
        // The title is loaded apart from the page, so its parts can be listed and measured only
        // once it exists and loading has ended.
        game.Until(() => companion.AvatorView is { Title: not null, IsLoading: false });
        game.Seconds(2);

        // Whatever the mascot draws comes before every part of the companion, wherever the player has put it.
        var hers = page.Node.AllBelow<Renderer>().Where(renderer => renderer.IsRunning).Select(DrawnAt).ToList();
        var its = companion.Node.AllBelow<Renderer>().Where(renderer => renderer.IsRunning).Select(DrawnAt).ToList();
        // Assert.All passes on an empty list, so without this line a companion that draws nothing
        // would satisfy the order check below.
        Assert.NotEmpty(its);
        Assert.All(its, part => Assert.True(part.CompareTo(hers.Max()) > 0, $"a part of the companion at {part} is behind her"));

        var face = page.kanbanmusume.eyeRenderer.Node.WorldPosition;
        // Depth is dropped with XY, because only the distance across the screen decides whether
        // the title covers her face.
        Assert.True(Vector2.Distance(companion.AvatorView.Title!.WorldPosition.XY(), face.XY()) > 800, "the title lies on her face");
        game.Screenshot($"event-none-wearing-title-{language}");

        game.TapAt(Scenario.ScreenPositionOf(companion.Node)!.Value);
        game.Seconds(1);
        game.Screenshot($"event-none-bubble-{language}");
    }

    // The draw order, then the nearness to the screen, as the renderer sorts them.
    private static (int Order, float Nearness) DrawnAt(Renderer renderer)
    {
        // Orders add up along the tree: a renderer of order 2 on a node of order 0 under a parent
        // of order 10 draws at 12. Tuples compare their first item first, so nearness counts only
        // between equal orders, and Z is negated because a smaller Z is nearer.
        int order = renderer.Order;
        for (var node = renderer.Node; node is not null; node = node.Parent)
        {
            order += node.Order;
        }

        return (order, -renderer.Node.WorldPosition.Z);
    }

    private static CFP_EventNoSongPage WaitForPage(Scenario game)
    {
        // The scene manager may not exist yet while this polls, so the nullable g_instance is read
        // here; Instance is used only once the page has been found.
        game.Until(() => CFreePlaySceneMgr.g_instance?.Node.GetBelow<CFP_EventNoSongPage>() is not null);
        return CFreePlaySceneMgr.Instance.Node.GetBelow<CFP_EventNoSongPage>()!;
    }

    private static (EyeControl, MouthControl, BodyControl) Pose(K7_VLRKanbanMusumeController mascot) =>
        (mascot.eyeControl, mascot.mouthControl, mascot.bodyControl);

    /// <summary>
    /// The query is lazy, so the blends are read from the materials when the result is enumerated,
    /// not when this is called.
    /// </summary>
    private static IEnumerable<float> Layers(K7_VLRKanbanMusumeController mascot) =>
        new[] { mascot.bodyRenderer, mascot.eyeRenderer, mascot.mouthRenderer }.Select(layer => layer.OwnMaterial.GetFloat(MascotLayer.Blend));
}
