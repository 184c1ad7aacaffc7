/*
 * Writes the skill panel for one character. setAvatorUI looks the id up in the catalogue, resets
 * the three lines to empty and then fills one line for each of the first three skills. Describe
 * turns a skill's type and parameter into the texts, and Fill writes a text and shows its label in
 * one go.
 */
using System.Globalization;

namespace Velorin.Game.SongSelect;

// The name and the three skill lines of the equipped character.
public sealed partial class CFP_AvatorPage
{
    public const int SkillLines = 3;

    public void setAvatorUI(string id)
    {
        // An unknown id, a part instead of a character, or a missing catalogue leaves the panel as
        // it was.
        if (CAvatorList.g_avatorList?[id] is not { type: CAvatorList.EAvatorType.CHAR } avatar)
        {
            return;
        }

        AvatorName.Text = avatar.name;
        // Every line is cleared first, or a character with fewer skills would keep lines of the
        // one shown before.
        for (int line = 0; line < SkillLines; line++)
        {
            SKillType[line].Enabled = SKillInfo[line].Enabled = SKillDesc[line].Enabled = false;
            SKillEmpty[line].Active = true;
        }

        for (int line = 0; line < Math.Min(avatar.skills.Count, SkillLines); line++)
        {
            SKillEmpty[line].Active = false;
            // The pattern does not match null, so a skill that does not read loses its empty mark
            // but shows no text.
            if (Describe(avatar.skills[line]) is var (kind, percent, qualifier))
            {
                Fill(SKillType[line], kind);
                // 15 becomes +15%, -5 becomes -5%, and 0 becomes +0% because zero uses the first
                // section of the format.
                Fill(SKillInfo[line], string.Format(CultureInfo.InvariantCulture, "{0:+0;-0}%", percent));
                if (qualifier is not null)
                {
                    Fill(SKillDesc[line], $"({qualifier})");
                }
            }
        }
    }

    /// <summary>A skill's kind, its percentage and what it is limited to; null when its parameter does not read.</summary>
    public static (string Kind, int Percent, string? Qualifier)? Describe(CAvatorList.AvatorSkill skill) => skill.type switch
    {
        CAvatorList.EAvatorSkill.EXP_BOOST when skill.GetEXPBoost() is { } boost => ("Exp", boost.percent, null),
        CAvatorList.EAvatorSkill.EXP_BOOST_GENRE when skill.GetEXPGenreBoost() is { } boost => ("Exp", boost.percent, boost.genre),
        CAvatorList.EAvatorSkill.HP_BOOST when skill.GetHpBoost() is { } boost => ("Hp", boost.percent, null),
        CAvatorList.EAvatorSkill.HEAL_BOOST when skill.GetHealBoost() is { } boost => ("Heal", boost.percent, null),
        CAvatorList.EAvatorSkill.HEAL_BOOST_TYPE when skill.GetHealBoostType() is { } boost => ("Heal", boost.percent, boost.type.ToString()),
        CAvatorList.EAvatorSkill.DAMAGE when skill.GetDamageBonus() is { } boost => ("Damage", boost.percent, "MISS"),
        _ => null,
    };

    private static void Fill(Label label, string text) => (label.Text, label.Enabled) = (text, true);
}
