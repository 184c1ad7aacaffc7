using static Velorin.Game.Events.CEventManager;
using static Velorin.Game.Events.K7_RandomPrizeAfterEventPlayController;

namespace Velorin.Game.Events;

/// <summary>How the result screen shows the reward of an event play: prize pictures and texts, the cards, the bonus lines.</summary>
public static class CEventRewards
{
    public const int BonusLines = 4;
    public const int Cards = 3;

    /// <summary>The picture and award text of a prize id "KIND:value". An id of another form gives no picture and an empty text.</summary>
    public static (Sprite? Picture, string Text) Describe(string? id, PrizePictures pictures)
    {
        if (string.IsNullOrEmpty(id))
        {
            return (pictures.None, "None");
        }

        if (id.Split(':') is not [var kind, var value])
        {
            return (null, "");
        }

        return kind switch
        {
            "NONE" => (pictures.None, "None"),
            "FRAG" => (pictures.Frag, $"Frag\nx{value}"),
            "BIT" => (pictures.Bit, $"Bit\nx{value}"),
            "EXP" => (pictures.Exp, $"EXP\n{value}"),
            "CREDIT" => (pictures.Credit, $"Gold Credit\nx{value}"),
            "ITEM" when CAvatorList.g_avatorList?[value] is { } avatar =>
                (avatar.thumb, $"{CAvatorList.AvatorInfo.GetAvatorTypeText(avatar.type)}\n{avatar.name}"),
            _ => (pictures.Unknown, "Unknown"),
        };
    }

    /// <summary>Gives the prize pick its cards: the won prize first, then those of the cards not taken.</summary>
    public static void FillPrizePick(K7_RandomPrizeAfterEventPlayMasterManager pick, EventResult result, PrizePictures pictures)
    {
        pick.prizeMode = result.itemid.Length == 1 ? PrizeMode.OneAndOnlyOne : PrizeMode.ThreeChooseOne;
        pick.clickedPrize.prizeGlowColor = result.itemRarity == 1 ? PrizeGlowColor.Gold : PrizeGlowColor.Cyan;
        PrizeInfo[] cards = [pick.clickedPrize, pick.discardedPrizeA, pick.discardedPrizeB];
        for (int i = 0; i < Math.Min(Cards, result.itemid.Length); i++)
        {
            if (Describe(result.itemid[i], pictures).Picture is { } picture)
            {
                cards[i].prizeSprite = picture;
            }
        }
    }

    /// <summary>Names the won prize on the award line.</summary>
    public static void FillAward(CMPRS_EventAward award, EventResult result, PrizePictures pictures)
    {
        if (result.itemid.Length > 0)
        {
            var (picture, text) = Describe(result.itemid[0], pictures);
            award.setContent(picture, text);
        }
    }

    /// <summary>One line for each bonus sent; the spare lines are hidden.</summary>
    public static void FillBonuses(IReadOnlyList<CMPRS_EventFragItem> lines, EventResult result)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            bool sent = i < result.fragBonus.Length;
            lines[i].setBonusContent(sent ? result.fragBonus[i] : "NONE", sent && i < result.fragBonusPc.Length ? result.fragBonusPc[i] : 0);
        }
    }

    /// <summary>The prize pictures of the result screen: bits, fragments, gold credit, assist, experience, nothing, unrecognised.</summary>
    public sealed record PrizePictures(Sprite Bit, Sprite Frag, Sprite Credit, Sprite Assist, Sprite Exp, Sprite None, Sprite Unknown)
    {
        public static PrizePictures BuiltIn => field ??= new(
            Resources.Sprite("rewards/prize-bit"),
            Resources.Sprite("rewards/prize-frag"),
            Resources.Sprite("rewards/prize-credit"),
            Resources.Sprite("rewards/prize-assist"),
            Resources.Sprite("rewards/prize-exp"),
            Resources.Sprite("rewards/prize-none"),
            Resources.Sprite("rewards/prize-unknown"));
    }
}
