namespace Velorin.Game.Events;

/// <summary>One fragment bonus of an event play on the result screen: the bonus's name and "+" its amount, or nothing.</summary>
public sealed class CMPRS_EventFragItem : Component
{
    /// <summary>The pictures of the bonus names, by <see cref="EBONUS"/> value.</summary>
    public required IReadOnlyList<Sprite?> bonusNameSprite;
    public required SpriteRenderer bonusName;
    public required CNumberView contentNumber;

    public enum EBONUS
    {
        NONE = 0,
        BASE = 1,
        PAID = 2,
        CHAR = 3,
        EVENT = 4,
        OTHER = 5,
    }

    /// <summary>The member named exactly so, case included, or else the default. Numbers are not names.</summary>
    public static T ToEnum<T>(string? text, T defaultValue)
        where T : struct, Enum => Enum.GetNames<T>().Contains(text, StringComparer.Ordinal) ? Enum.Parse<T>(text!) : defaultValue;

    public void setBonusContent(string? b, int content)
    {
        var kind = ToEnum(b, EBONUS.OTHER);
        Node.Active = kind != EBONUS.NONE;
        if (kind == EBONUS.NONE)
        {
            return;
        }

        bonusName.Sprite = (int)kind < bonusNameSprite.Count ? bonusNameSprite[(int)kind] : null;
        contentNumber.setNumber($"+{content.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }
}
