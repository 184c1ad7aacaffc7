namespace Velorin.Game.Events;

/// <summary>The reward lines of the result screen's event page: fragment bonuses, the award and the count of bits.</summary>
public static class RewardLinesBuilder
{
    private const float DigitSize = 40;

    private static readonly string[] BonusArt = ["", "base", "paid", "char", "event", "other"];

    /// <summary>A panel with the four bonus lines, the award line and the bits, as the event page shows them.</summary>
    public static EventPage AddEventPage(Node parent, float x, float y)
    {
        var panel = parent.Panel("EventRewards", x, y, 560, 600, Theme.Violet);
        panel.Caption("BonusCaption", "_reward_bonus", -250, 262, 28, Theme.Muted, TextAlign.Left);
        CMPRS_EventFragItem[] bonuses = [.. Enumerable.Range(0, CEventRewards.BonusLines)
            .Select(i => BonusLine(panel, $"Bonus{i}", -150, 200 - 62 * i))];
        panel.Rule(0, -30, 500);
        panel.Caption("AwardCaption", "_reward_award", -250, -62, 28, Theme.Muted, TextAlign.Left);
        var award = AwardLine(panel, -170, -150);
        var bits = BitCount(panel, -220, -240);
        return new(panel, bonuses, award, bits);
    }

    public static CMPRS_EventFragItem BonusLine(Node parent, string name, float x, float y)
    {
        var line = parent.Child(name, x, y);
        var bonusName = line.Sprite("Name", "rewards/bonus-other", 0, 0, 180, 52);
        var digits = CNumberView.AddTo(line.Child("Amount", 380, 0), 6, DigitSize, Theme.Accent);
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
        line.Glow("Glow", 0, 0, 110, 110, Theme.Accent.WithAlpha(0.35f));
        var icon = line.Sprite("Icon", "rewards/prize-none", 0, 0, 120, 120);
        var text = line.Text("Text", "", 90, 0, 32, Theme.Text, TextAlign.Left, width: 300);
        text.MaxHeight = 110;
        return line.Add(new CMPRS_EventAward { icon = icon, UIText = text });
    }

    public static CBitCount BitCount(Node parent, float x, float y)
    {
        var count = parent.Child("Bits", x, y);
        var icon = count.Sprite("Icon", "currency/bit", 0, 0, 52, 52).Node;
        count.Caption("Caption", "_reward_bits", 440, 0, 26, Theme.Muted, TextAlign.Right);
        var digits = CNumberView.AddTo(count.Child("Digits", 64, 0).Child("Number"), 8, DigitSize, Theme.Gold);
        return count.Add(new CBitCount
        {
            numbers = digits,
            bitsSp = icon,
            m_sfx = Resources.Sound("sounds/coin"),
            locationStep = digits.spacing * digits.Node.Scale + 2,
        });
    }

    public sealed record EventPage(Node Root, IReadOnlyList<CMPRS_EventFragItem> Bonuses, CMPRS_EventAward Award, CBitCount Bits);
}
