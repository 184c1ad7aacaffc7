/*
 * Formats numbers, descriptions and skills for the shop's offers. Descriptions asks its callback
 * once for each entry of Languages and returns the results in that order. SkillLine builds its
 * rows from the local Boost and Caption, which keep the columns alike across skills.
 */
using System.Globalization;
using DescriptionInfo = Velorin.Game.Shop.K7_ShopUI_ItemDataScriptableObject.DescriptionInfo;

namespace Velorin.Game.Shop;

/// <summary>The wording that the shop's offers share.</summary>
internal static class ShopText
{
    public static readonly ELanguage[] Languages = [ELanguage.en, ELanguage.zh_tw, ELanguage.jp];

    /// <summary>
    /// The invariant culture gives plain digits without grouping, so 15000 reads 15000 in any
    /// language.
    /// </summary>
    public static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static DescriptionInfo[] Descriptions(Func<ELanguage, (string Preview, string Detail)> describe) =>
        Array.ConvertAll(Languages, language =>
        {
            var (preview, detail) = describe(language);
            return new DescriptionInfo(language, preview, detail);
        });

    /// <summary>The skill as a row of a two-column table; empty when its parameter does not parse.</summary>
    public static string SkillLine(CAvatorList.AvatorSkill skill)
    {
        // The getters are tried from the top, and the first that is not null decides the row.
        // Damage carries its own sign and at least two digits: 5 reads +05% and -5 reads -05%.
        return skill switch
        {
            _ when skill.GetEXPBoost() is { } exp => Boost("Exp", exp.percent),
            _ when skill.GetEXPGenreBoost() is { } exp => $"{Boost("Exp", exp.percent)} ({exp.genre})",
            _ when skill.GetHpBoost() is { } health => Boost("Hp", health.percent),
            _ when skill.GetHealBoost() is { } heal => Boost("Heal", heal.percent),
            _ when skill.GetHealBoostType() is { } heal => $"{Boost("Heal", heal.percent)} ({heal.type})",
            _ when skill.GetDamageBonus() is { } damage => $"{Caption("Damage")}\t{damage.percent:+00;-00}%",
            _ => "",
        };

        static string Boost(string name, int percent) => $"{Caption(name)}\t\t+{Digits(percent)}%";

        // Pads the name to eight characters inside the colour tag: Exp gets five spaces, Damage
        // two.
        static string Caption(string name) => $"<color=\"cyan\">{name,-8}</color>";
    }
}
