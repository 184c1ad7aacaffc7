/*
 * Checks the overlay in which the player picks a card and sees the prize won. Open fills the pick
 * from an event result, starts it with PlayReward(waveTest: false) and returns its controller a
 * frame later. The tests then tap through choosing, revealing and confirming, and compare the
 * holder's position, the lights and the order of sounds in rewards.Heard, where "award" marks the
 * end. The last test covers the medal overlay too, since both must stay undrawn until their
 * opening runs.
 */
using Velorin.Game.Events;
using static Velorin.Game.Events.CEventManager;
using static Velorin.Game.Events.K7_RandomPrizeAfterEventPlayController;

namespace Velorin.Game.Tests.Events;

public sealed class PrizePickTests
{
    private static readonly Vector2 Anywhere = EngineRig.Units(700, -420);

    [Fact]
    public void AGoldPrizeTakenFromTheRightCardShowsThereAndGlidesToTheCentreAndOneConfirmationCloses()
    {
        var (game, rewards) = RewardScene.Open();
        using var _ = game;
        var pick = Open(game, rewards, new EventResult { itemid = ["BIT:300", "FRAG:20", "CREDIT:1"], itemRarity = 1 });

        game.Seconds(0.3);
        // The point of the left card is kept now, because the later tap there comes after another
        // card has been chosen.
        var left = game.WaitToReach("Left");
        game.Tap("Right");
        // A tap 0.3 seconds in is too early and must do nothing; the same tap 0.6 seconds later is
        // accepted.
        Assert.Empty(rewards.Heard);
        game.Seconds(0.6);
        game.Screenshot("prize-pick-cards");

        game.Tap("Right");
        // The prize holder jumps to the chosen card's place, x = 440, and glides back to x = 0
        // only after the tap that follows the reveal.
        Assert.Equal(new Vector3(440, 10, 0), pick.midHolder.LocalPosition);
        game.TapAt(left);
        game.Seconds(1.2);
        game.Screenshot("prize-pick-flash");
        game.Seconds(1.2);
        game.Screenshot("prize-pick-gold");
        game.TapAt(Anywhere);
        Assert.Equal(["select", "open"], rewards.Heard);

        game.Seconds(0.9);
        Assert.Equal(new Vector3(0, 10, 0), pick.midHolder.LocalPosition);
        Assert.Equal(1.3f, pick.selectedPrize.Node.Scale, 3);
        game.Screenshot("prize-pick-picked");
        // Two taps in a row must close the overlay only once: no award after 0.9 seconds, exactly
        // one after 1.1.
        game.TapAt(Anywhere);
        game.TapAt(Anywhere);
        game.Seconds(0.9);
        Assert.Equal(["select", "open"], rewards.Heard);
        game.Seconds(0.2);
        Assert.Equal(["select", "open", "award"], rewards.Heard);
        Assert.Null(rewards.Camera.Node.Get<K7CameraPauseCacheBlur>());

        // The stage's closing clip has ended the overlay with the award.
        Assert.False(pick.IsAlive());
        game.Seconds(2);
        Assert.Equal(["select", "open", "award"], rewards.Heard);
        game.WaitUntilGone("RandomPrize");
    }

    [Fact]
    public void ASinglePrizeIsTheMiddleCardAndIsRevealedInPlaceWithACyanLight()
    {
        var (game, rewards) = RewardScene.Open();
        using var _ = game;
        var pick = Open(game, rewards, new EventResult { itemid = ["EXP:1200"] });
        // One item id leads to the mode with a single card, so the holder never has to leave the
        // centre.
        Assert.Equal(PrizeMode.OneAndOnlyOne, rewards.Pick.prizeMode);
        Assert.False(game.IsShown("Left") || game.IsShown("Right"));

        game.Seconds(1);
        game.Tap("Middle");
        game.Seconds(2.5);
        Assert.Equal(new Vector3(0, 10, 0), pick.midHolder.LocalPosition);
        Assert.True(pick.selectNormalLight.Node.IsLive && !pick.selectedEpicLight.Node.IsLive);
        // The white flash over the card must have faded out completely, or it would still cover
        // the revealed prize.
        Assert.Equal(0, pick.whiteOverSpriteRenderer.Alpha);
        Assert.Same(CEventRewards.PrizePictures.BuiltIn.Exp, pick.selectedPrize.Sprite);
        game.Screenshot("prize-pick-single");
    }

    [Fact]
    public void WithoutItsTemplateThePrizePickStillLetsTheResultScreenGoOn()
    {
        var (game, rewards) = RewardScene.Open();
        using var _ = game;
        game.ExpectError("has no randomPrizePrefab");
        rewards.Pick.randomPrizePrefab = null;

        rewards.PlayReward(waveTest: false);
        game.Frames();
        Assert.Equal(["award"], rewards.Heard);
        Assert.Null(rewards.Camera.Node.Get<K7CameraPauseCacheBlur>());
    }

    [Theory]
    [InlineData(false, "RandomPrize")]
    [InlineData(true, "WaveTestMedal")]
    public void AnOverlayMadeInTheMiddleOfAFrameDrawsNothingUntilItsOpeningSwitchesItsCameraOn(bool waveTest, string overlay)
    {
        var (game, rewards) = RewardScene.Open();
        using var _ = game;
        rewards.Medal.SetMedalFrom("ITEM:_wttitle_s1c3_3");
        // Both overlays get their data, so the two rows can share one setup and differ only in the
        // flag passed to PlayReward.
        CEventRewards.FillPrizePick(rewards.Pick, new EventResult { itemid = ["EXP:1200"] }, CEventRewards.PrizePictures.BuiltIn);
        // The path is split into whole names, so a node whose name merely contains the overlay's
        // name does not count.
        bool Drawn() => Camera.All.Any(camera => camera.Node.ToString().Split('/').Contains(overlay));

        // What is left of this frame is drawn before the overlay's opening runs at its end.
        rewards.PlayReward(waveTest);
        // The overlay's nodes exist already, which shows that the missing camera is not just a
        // missing overlay.
        Assert.NotEmpty(game.All(overlay));
        Assert.False(Drawn());

        game.Seconds(1.6);
        Assert.True(Drawn());
    }

    private static K7_RandomPrizeAfterEventPlayController Open(Scenario game, RewardScene rewards, EventResult result)
    {
        CEventRewards.FillPrizePick(rewards.Pick, result, CEventRewards.PrizePictures.BuiltIn);
        rewards.PlayReward(waveTest: false);
        // The controller is read only after a frame has run, and the result must be filled in
        // before PlayReward starts the overlay.
        game.Frames();
        return rewards.Pick.randomPrizeController!;
    }
}
