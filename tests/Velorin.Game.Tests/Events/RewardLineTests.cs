/*
 * Checks how prizes and bonuses turn into pictures, texts and a running count of bits. Describe is
 * tested alone with one id at a time, the reward page is filled through FillBonuses and FillAward
 * as a whole, and the bit counter is followed frame by frame at a fixed rate. Setting a counter's
 * number only gives it a target, so the tests let time pass before they read the digits and the
 * scale of the icon.
 */
using Velorin.Game.Events;
using static Velorin.Game.Events.CEventManager;

namespace Velorin.Game.Tests.Events;

public sealed class RewardLineTests
{
    private static CEventRewards.PrizePictures Pictures => CEventRewards.PrizePictures.BuiltIn;

    /// <summary>
    /// An id has the form kind:value. An empty id and NONE give the same entry, an unfamiliar kind
    /// or character gives Unknown, and an id without exactly one colon gives no picture and an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData("", "none", "None")]
    [InlineData("NONE:0", "none", "None")]
    [InlineData("FRAG:20", "frag", "Frag\nx20")]
    [InlineData("BIT:300", "bit", "Bit\nx300")]
    [InlineData("EXP:1200", "exp", "EXP\n1200")]
    [InlineData("CREDIT:1", "credit", "Gold Credit\nx1")]
    [InlineData("ITEM:_avator_tide", "thumb", "Character\nTide")]
    [InlineData("ITEM:_avator_nobody", "unknown", "Unknown")]
    [InlineData("GEM:3", "unknown", "Unknown")]
    [InlineData("BIT", null, "")]
    [InlineData("BIT:1:2", null, "")]
    public void APrizeIdGivesItsPictureAndAwardText(string id, string? picture, string text)
    {
        using var game = Scenario.InScene(_ => { });
        var tide = CAvatorList.g_avatorList!["_avator_tide"]!.thumb;
        // Attribute arguments must be constants, so the rows name their pictures and the sprites
        // are looked up here.
        Sprite?[] expected = [picture switch
        {
            "none" => Pictures.None,
            "frag" => Pictures.Frag,
            "bit" => Pictures.Bit,
            "exp" => Pictures.Exp,
            "credit" => Pictures.Credit,
            "thumb" => tide,
            "unknown" => Pictures.Unknown,
            _ => null,
        }];
        var described = CEventRewards.Describe(id, Pictures);
        Assert.Equal((expected[0], text), (described.Picture, described.Text));
    }

    [Fact]
    public void TheEventPageShowsTheBonusesSentTheWonPrizeAndCountsTheBitsUp()
    {
        var (game, rewards) = RewardScene.Open();
        using var _ = game;
        var page = rewards.Rewards;
        // Three bonuses are sent for four lines, so the last line has to be hidden, and "Char"
        // falls to the picture for other bonuses. Of the two item ids only the first, BIT:300, is
        // shown as the award.
        var result = new EventResult { fragBonus = ["BASE", "PAID", "Char"], fragBonusPc = [120, 25, 5], itemid = ["BIT:300", "FRAG:20"] };
        CEventRewards.FillBonuses(page.bonuses, result);
        CEventRewards.FillAward(page.award, result, Pictures);
        page.bits.number = 500;
        game.Seconds(3);

        Assert.Equal([true, true, true, false], page.bonuses.Select(line => line.Node.IsLive));
        Assert.Equal(["+120", "+25", "+5"], page.bonuses.Take(3).Select(line => line.contentNumber.number));
        Assert.Equal(["base", "paid", "other"], page.bonuses.Take(3).Select(line => line.bonusName.Sprite!.Name.Split('-')[^1]));
        Assert.Equal("Bit\nx300", page.award.UIText.Text);
        Assert.Same(Pictures.Bit, page.award.icon.Sprite);
        Assert.Equal("500", page.bits.numbers.number);

        // Passing null for the picture keeps the one already shown, so only the text may change.
        page.award.setContent(null, "Frag\nx20");
        Assert.Same(Pictures.Bit, page.award.icon.Sprite);
        page.bits.number = 800;
        game.Frames(6);
        game.Screenshot("reward-lines");
        game.Seconds(3);
        Assert.Equal("800", page.bits.numbers.number);
        Assert.Equal(1, page.bits.bitsSp.Scale, 3);
    }

    [Fact]
    public void TheBitCountClosesAFifthOfTheGapEachSecondFrameAtSixtyFramesAndTakesTheLastUnitAtOnce()
    {
        using var game = Scenario.InScene(_ => { });
        game.FrameRate = 60;
        var count = RewardLinesBuilder.BitCount(Stage.Scene, 0, 0);
        game.Frames();
        count.number = 1000;
        var shown = new List<int>();
        int ticks = 0;
        var icon = new List<float>();
        // The count test comes first because shown[^1] would throw on an empty list. The limit of
        // 400 frames ends the loop if the target is never reached.
        while (shown.Count < 400 && (shown.Count == 0 || shown[^1] != 1000))
        {
            game.Frames();
            shown.Add(int.Parse(count.numbers.number));
            icon.Add(count.bitsSp.Scale);
            ticks += Clock.Frame % 3 == 0 ? 1 : 0;
        }

        // The first frame closes about a twelfth of the gap: 1000 / 12 is 83.3, shown as 83.
        Assert.Equal(83, shown[0]);
        Assert.Equal(999, shown[^2]);
        // The icon swells while the count rises, shrinks below 0.8 while it falls, and returns to
        // a scale of 1 once the count rests.
        Assert.True(icon.Max() > 1.7f);
        game.Seconds(2);
        Assert.Equal(1, count.bitsSp.Scale, 3);

        count.number = 400;
        game.Frames(10);
        // Ten frames into the fall from 1000 the count must be strictly between the two targets,
        // so it neither jumps to 400 nor stands still.
        Assert.InRange(int.Parse(count.numbers.number), 401, 999);
        Assert.True(count.bitsSp.Scale < 0.8f);
        game.Seconds(3);
        Assert.Equal("400", count.numbers.number);
        Assert.Equal(1, count.bitsSp.Scale, 3);

        // The digits stand 14.5 units a character to the right, in front.
        Assert.Equal(new Vector3(14.5f * 3, 0, -100), count.numbers.Node.LocalPosition);
    }
}
