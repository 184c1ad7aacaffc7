/*
 * Holds one avatar skill as a kind and a masked text, and turns that text into a typed boost. Each
 * getter names the kind it serves; Percent or QualifiedPercent compares it with type, unmasks the
 * text through para and parses it. Describe picks the getter by type and words its percentage
 * through Line.
 */
using System.Globalization;

namespace Velorin.Game.Content;

public sealed partial class CAvatorList
{
    public enum EHealBoostType
    {
        PERFECT,
        GOOD,
    }

    /// <summary>A skill with its masked parameter. Each parser gives null for another kind or a parameter that does not parse.</summary>
    public sealed class AvatorSkill
    {
        public const string delim = ";";

        private static readonly string[] delims = [delim];

        public EAvatorSkill type;
        /// <summary>
        /// Holds the masked form. The parsers unmask whatever stands here, so plain text must be
        /// set through para.
        /// </summary>
        public string _param = "";

        public string para
        {
            get => Mask(_param);
            set => _param = Mask(value);
        }

        public ExpBoost? GetEXPBoost() => Percent(EAvatorSkill.EXP_BOOST) is { } percent ? new(percent) : null;

        public HpBoost? GetHpBoost() => Percent(EAvatorSkill.HP_BOOST) is { } percent ? new(percent) : null;

        public HealBoost? GetHealBoost() => Percent(EAvatorSkill.HEAL_BOOST) is { } percent ? new(percent) : null;

        public DamageBonus? GetDamageBonus() => Percent(EAvatorSkill.DAMAGE) is { } percent ? new(percent) : null;

        public ExpGenreBoost? GetEXPGenreBoost() =>
            QualifiedPercent(EAvatorSkill.EXP_BOOST_GENRE) is var (genre, percent) ? new(percent, genre) : null;

        /// <summary>
        /// The qualifier is compared exactly: "GOOD" gives GOOD, and any other text, "good"
        /// included, gives PERFECT.
        /// </summary>
        public HealBoostType? GetHealBoostType() => QualifiedPercent(EAvatorSkill.HEAL_BOOST_TYPE) is var (judgement, percent)
            ? new(percent, judgement == nameof(EHealBoostType.GOOD) ? EHealBoostType.GOOD : EHealBoostType.PERFECT)
            : null;

        /// <summary>The skill in words, or null when its parameter does not parse.</summary>
        public string? Describe() => type switch
        {
            EAvatorSkill.EXP_BOOST => Line(GetEXPBoost()?.percent, "Exp"),
            EAvatorSkill.EXP_BOOST_GENRE when GetEXPGenreBoost() is { } boost => Line(boost.percent, $"Exp ({boost.genre})"),
            EAvatorSkill.HP_BOOST => Line(GetHpBoost()?.percent, "Hp"),
            EAvatorSkill.HEAL_BOOST => Line(GetHealBoost()?.percent, "Heal"),
            EAvatorSkill.HEAL_BOOST_TYPE when GetHealBoostType() is { } boost => Line(boost.percent, $"Heal ({boost.type})"),
            EAvatorSkill.DAMAGE => Line(GetDamageBonus()?.percent, "Damage"),
            _ => null,
        };

        /// <summary>
        /// The format writes the sign itself, and zero takes the first half: 15 gives "+15% Exp",
        /// -5 gives "-5% Exp", 0 gives "+0% Exp".
        /// </summary>
        private static string? Line(int? percent, string effect) => percent is null ? null : $"{percent:+0;-0}% {effect}";

        /// <summary>
        /// Empty, fractional or out-of-range text gives null; a leading sign and outer spaces are
        /// accepted.
        /// </summary>
        private static int? Integer(string text) =>
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;

        private int? Percent(EAvatorSkill kind) => type == kind ? Integer(para) : null;

        /// <summary>
        /// The pattern demands exactly two pieces: "GOOD;15" gives ("GOOD", 15), while "15" and
        /// "GOOD;15;" give null. An empty qualifier passes, so ";15" gives ("", 15).
        /// </summary>
        private (string Qualifier, int Percent)? QualifiedPercent(EAvatorSkill kind) =>
            type == kind && para.Split(delims, StringSplitOptions.None) is [var qualifier, var number] && Integer(number) is { } percent
                ? (qualifier, percent)
                : null;
    }

    public sealed record ExpBoost(int percent);

    public sealed record ExpGenreBoost(int percent, string genre);

    public sealed record HpBoost(int percent);

    public sealed record HealBoost(int percent);

    public sealed record HealBoostType(int percent, EHealBoostType type);

    public sealed record DamageBonus(int percent);
}
