namespace Velorin.Game.Events;

/// <summary>The reward lines of the result screen's event page: fragment bonuses, the award and the count of bits.</summary>
public static class RewardLinesBuilder
{
    private const float DigitSize = 32;

    private static readonly string[] BonusArt = ["", "base", "paid", "char", "event", "other"];

    /// <summary>
    /// The reward lines in the room that the result screen's event page leaves them, about 900 by 120 units under its row of
    /// fragments, with the two overlays that hand the reward over.
    /// </summary>
    public static CResultEventRewards AddResultRewards(Node rewards)
    {
        CMPRS_EventFragItem[] bonuses = [.. Enumerable.Range(0, CEventRewards.BonusLines)
            .Select(i => BonusLine(rewards, $"Bonus{i}", i < 2 ? -335 : -45, i % 2 == 0 ? 24 : -30))];

        // The award keeps to the right of the second column's amounts, and its words end inside the panel.
        var award = AwardLine(rewards, 212, -3);
        var bits = BitCount(rewards, 290, 96);
        return rewards.Add(new CResultEventRewards
        {
            bonuses = bonuses,
            award = award,
            bits = bits,
            eventgacha = PrizePickBuilder.AddTo(rewards),
            wavetestMedal = MedalBuilder.AddTo(rewards),
            gachaOpen = Resources.Sound("sounds/reveal"),
            gachaSelect = Resources.Sound("sounds/card"),
            wavetestResult = Resources.Sound("sounds/medal"),
        });
    }

    public static CMPRS_EventFragItem BonusLine(Node parent, string name, float x, float y)
    {
        var line = parent.Child(name, x, y);
        var bonusName = line.Sprite("Name", "rewards/bonus-other", 0, 0, 150, 44);
        var digits = CNumberView.AddTo(line.Child("Amount", 180, 0), 6, DigitSize, Theme.Accent);
        return line.Add(new CMPRS_EventFragItem
        {
            bonusNameSprite = [null, .. BonusArt.Skip(1).Select(art => Resources.Sprite($"rewards/bonus-{art}"))],
            bonusName = bonusName,
            contentNumber = digits,
        });
    }

    public static CMPRS_EventAward AwardLine(Node parent, float x, float y)
    {
        var line = parent.Child("Award", x, y);
        line.Glow("Glow", 0, 0, 80, 80, Theme.Accent.WithAlpha(0.3f));
        var icon = line.Sprite("Icon", "rewards/prize-none", 0, 0, 100, 100);
        var text = line.Text("Text", "", 60, 0, 26, Theme.Text, TextAlign.Left, width: 176);
        (text.MaxHeight, text.MinSize) = (100, 22);
        return line.Add(new CMPRS_EventAward { icon = icon, UIText = text });
    }

    public static CBitCount BitCount(Node parent, float x, float y)
    {
        var count = parent.Child("Bits", x, y);
        var icon = count.Sprite("Icon", "currency/bit", 0, 0, 44, 44).Node;
        var holder = count.Child("Digits", 24, 0);
        var digits = CNumberView.AddTo(holder.Child("Number"), 7, DigitSize, Theme.Gold);

        // The digits' holder is scaled so that the counter's step of a character is one digit and a little space.
        holder.Scale = (digits.spacing * digits.Node.Scale + 2) / CBitCount.CharacterStep;
        digits.Node.Scale /= holder.Scale;
        return count.Add(new CBitCount
        {
            numbers = digits,
            bitsSp = icon,
            m_sfx = Resources.Sound("sounds/coin"),
        });
    }
}
