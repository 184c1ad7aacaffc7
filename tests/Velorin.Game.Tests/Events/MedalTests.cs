/*
 * Checks the medal shown after a wave test: how it is read from the prize id, what it displays,
 * when it takes a tap and how it leaves. The scene tests open a RewardScene, mostly set the medal
 * from a prize id first, and then start the overlay with PlayReward(waveTest: true). The overlay's
 * script gives the medal's state, the blur on the camera shows whether the exit has begun, and
 * rewards.Heard records the "award" that lets the result screen go on.
 */
using Velorin.Game.Events;
using static Velorin.Game.Events.K7WaveTestMedalPrefabController;

namespace Velorin.Game.Tests.Events;

public sealed class MedalTests
{
    private static readonly Vector2 Anywhere = EngineRig.Units(-600, 380);

    /// <summary>
    /// The number after the last underscore picks the medal: 4 is Prime, 3 High, 2 Normal, and 1 or
    /// no number Sub. The number after "c" is the class level, where 12 stays 12 but 13 comes out
    /// as 1.
    /// </summary>
    [Theory]
    [InlineData("ITEM:_wttitle_s1c3_3", MedalType.High, 3)]
    [InlineData("ITEM:_wttitle_s1c12_4", MedalType.Prime, 12)]
    [InlineData("ITEM:_wttitle_s1c13_2", MedalType.Normal, 1)]
    [InlineData("ITEM:_wttitle_s1c5", MedalType.Sub, 5)]
    [InlineData("ITEM:_wttitle_s1c7_1", MedalType.Sub, 7)]
    public void TheMedalIsReadFromTheWonTitle(string prize, MedalType medal, uint classLevel)
    {
        // No row expects Prime with class 9, so values left over from the start cannot pass for a
        // result.
        var controller = new K7WaveTestMedalPrefabController { targetMedalType = MedalType.Prime, targetClassLevel = 9 };
        Assert.True(controller.SetMedalFrom(prize));
        Assert.Equal((medal, classLevel), (controller.targetMedalType, controller.targetClassLevel));

        // A prize that is no title is refused, and the medal and class read before it must stay
        // untouched.
        Assert.False(controller.SetMedalFrom("ITEM:_avator_tide"));
        Assert.Equal((medal, classLevel), (controller.targetMedalType, controller.targetClassLevel));
    }

    [Theory]
    [InlineData("ITEM:_wttitle_s1c1_1", "sub")]
    [InlineData("ITEM:_wttitle_s1c4_2", "normal")]
    [InlineData("ITEM:_wttitle_s1c8_3", "high")]
    [InlineData("ITEM:_wttitle_s1c12_4", "prime")]
    public void EachMedalComesInWithItsClassNumber(string prize, string name)
    {
        var (game, rewards) = RewardScene.Open();
        // A using declaration cannot deconstruct a tuple, so the game gets a second name here that
        // disposes of it when the test ends.
        using var _ = game;
        rewards.Medal.SetMedalFrom(prize);
        rewards.PlayReward(waveTest: true);
        game.Seconds(1.6);

        var medal = rewards.Medal.waveTestMedalPrefabAnimationScript!.targetMedalGO!;
        Assert.Equal(name, medal.Name, ignoreCase: true);
        Assert.Equal($"{rewards.Medal.targetClassLevel}", medal.Find("Text")!.Require<Label>().Text);
        game.Screenshot($"medal-{name}");
    }

    [Fact]
    public void TheMedalWaitsASecondForItsTapThenFadesOnceAndReportsItsEnd()
    {
        var (game, rewards) = RewardScene.Open();
        using var _ = game;
        rewards.Medal.SetMedalFrom("ITEM:_wttitle_s1c3_3");
        rewards.PlayReward(waveTest: true);

        // From the very first frame, before a medal has been chosen, until just short of a second after it shows.
        for (int tap = 0; tap < 10; tap++)
        {
            // Ten rounds of 0.08 seconds add 0.8 seconds of waiting, and none of these taps may
            // start the exit.
            game.TapAt(Anywhere);
            game.Seconds(0.08);
        }

        var medal = rewards.Medal.waveTestMedalPrefabAnimationScript!;
        var blur = rewards.Camera.Node.Require<K7CameraPauseCacheBlur>();
        Assert.NotEqual(K7CameraPauseCacheBlur.State.FadingOut, blur.ProcessState);
        Assert.True(medal.targetMedalGO!.IsLive && medal.flareFadeOutAlpha == 1);

        game.Seconds(0.5);
        game.TapAt(Anywhere);
        // The flare's strength is taken after the accepted tap and has to be the same 0.3 seconds
        // later, so neither the second tap nor the exit may change it.
        float flare = medal.flareMainAlpha;
        game.TapAt(Anywhere);
        game.Seconds(0.3);
        Assert.Equal((flare, true), (medal.flareMainAlpha, medal.flareExit));
        Assert.Equal(K7CameraPauseCacheBlur.State.FadingOut, blur.ProcessState);

        game.Seconds(1.1);
        // At 0.3 + 1.1 = 1.4 seconds after the tap nothing has been reported; by 1.6 seconds the
        // award is there, once, and the blur has left the camera.
        Assert.Empty(rewards.Heard);
        game.Seconds(0.2);
        Assert.Equal(["award"], rewards.Heard);
        Assert.Null(rewards.Camera.Node.Get<K7CameraPauseCacheBlur>());
        game.WaitUntilGone("WaveTestMedal");
        Assert.Equal(["award"], rewards.Heard);
    }

    [Fact]
    public void OnceFadedNothingOfTheMedalStaysOverTheResultWhileItWaitsToGo()
    {
        var (game, rewards) = RewardScene.Open();
        using var _ = game;
        rewards.Medal.SetMedalFrom("ITEM:_wttitle_s1c3_3");
        rewards.PlayReward(waveTest: true);
        game.Seconds(2);
        var overlay = game.WaitFor("WaveTestMedal");
        // Finding a lit renderer before the tap proves that Lit can see the medal, so the empty
        // result after the fade means something.
        Assert.Contains("Circle", Lit(overlay));

        game.TapAt(Anywhere);
        game.Seconds(0.7);
        // The overlay must still exist here, or the check for lit renderers would pass merely
        // because it was gone.
        Assert.True(overlay.IsLive);
        game.Screenshot("medal-faded");
        Assert.Empty(Lit(overlay));

        // What a renderer adds to the picture: an additive one adds nothing once it is black.
        static IEnumerable<string> Lit(Node overlay) => overlay.AllBelow<Renderer>()
            .Where(renderer => renderer.Node.IsLive
                && Opacity(renderer.Node) * renderer.Color.A * (renderer.Additive ? MathF.Max(renderer.Color.R, MathF.Max(renderer.Color.G, renderer.Color.B)) : 1) > 0.01f)
            .Select(renderer => renderer.Node.Name);

        // Opacity multiplies up to the root, so 0.5 inside 0.5 counts as 0.25 and one transparent
        // ancestor hides everything below it.
        static float Opacity(Node? node) => node is null ? 1 : node.Opacity * Opacity(node.Parent);
    }

    [Fact]
    public void WithoutItsTemplateTheMedalStillLetsTheResultScreenGoOn()
    {
        var (game, rewards) = RewardScene.Open();
        using var _ = game;
        game.ExpectError("has no waveTestMedalPrefab");
        rewards.Medal.waveTestMedalPrefab = null;

        rewards.PlayReward(waveTest: true);
        // No frame runs after PlayReward, so the award has to be reported within the call itself
        // when there is no template.
        Assert.Equal(["award"], rewards.Heard);
        Assert.Null(rewards.Camera.Node.Get<K7CameraPauseCacheBlur>());
    }
}
