/*
 * Describes one avatar and adds up what its skills give. The underscored fields hold the masked
 * forms, and the properties unmask on reading and mask on writing, so other code should go through
 * the properties. The boost methods ask each skill for one kind of boost, count a missing one as 0
 * and sum the rest, so an avatar without skills yields 0.
 */
namespace Velorin.Game.Content;

public sealed partial class CAvatorList
{
    /// <summary>One character or part. Its ids and its price are stored masked; all boosts are in per cent.</summary>
    public sealed class AvatorInfo
    {
        public string _id = "";
        public string _pid = "";
        public string name = "";
        public EAvatorType type;
        public string _packageid = "";
        public EAvatorCurrency curreny;
        public int _p;
        public Sprite? thumb;
        public List<AvatorMultiLang> desc = [];
        public List<AvatorSkill> skills = [];

        /// <summary>
        /// The same Mask call serves both directions, so it must be its own inverse.
        /// </summary>
        public string id
        {
            get => Mask(_id);
            set => _id = Mask(value);
        }

        /// <summary>The id of the template package that shows the avatar.</summary>
        public string prefabId
        {
            get => Mask(_pid);
            set => _pid = Mask(value);
        }

        /// <summary>The song package or event bundle that makes the avatar usable.</summary>
        public string package
        {
            get => Mask(_packageid);
            set => _packageid = Mask(value);
        }

        /// <summary>
        /// XOR with the same key twice restores the number, so the key must not change between
        /// writing and reading. A _p that was never set through here reads as the key, not as 0.
        /// </summary>
        public int price
        {
            get => _p ^ CSaveDep2.Instance._A;
            set => _p = value ^ CSaveDep2.Instance._A;
        }

        public bool showinShop => curreny != EAvatorCurrency.NONE;

        public bool hasSkill => skills.Count > 0;

        /// <summary>One line for each skill, such as "+15% Exp (House)".</summary>
        public string skillsFormatted => string.Join('\n', skills.Select(skill => skill.Describe()).OfType<string>());

        /// <summary>
        /// A language or type without an entry gives an empty text.
        /// </summary>
        public static string GetAvatorTypeText(EAvatorType type) => (CMultiLangMgr.Language, type) switch
        {
            (ELanguage.en, EAvatorType.CHAR) => "Character",
            (ELanguage.en, EAvatorType.BACK) => "Background",
            (ELanguage.en, EAvatorType.FRONT) => "Parts",
            (ELanguage.en, EAvatorType.TITLE) => "Title",
            (ELanguage.zh_tw, EAvatorType.CHAR) => "角色",
            (ELanguage.zh_tw, EAvatorType.BACK) => "背景",
            (ELanguage.zh_tw, EAvatorType.FRONT) => "配件",
            (ELanguage.zh_tw, EAvatorType.TITLE) => "稱號",
            (ELanguage.jp, EAvatorType.CHAR) => "キャラクター",
            (ELanguage.jp, EAvatorType.BACK) => "背景",
            (ELanguage.jp, EAvatorType.FRONT) => "パーツ",
            (ELanguage.jp, EAvatorType.TITLE) => "タイトル",
            _ => "",
        };

        /// <summary>
        /// General boosts count for every song, genre boosts only when the song's genre name
        /// contains theirs, by a case-sensitive match. With 10 general and 15 for "House", "Deep
        /// House" gets 25 and "Techno" gets 10.
        /// </summary>
        public int getExpBoost(string genreName) =>
            skills.Sum(skill => skill.GetEXPBoost()?.percent ?? 0) +
            skills.Sum(skill => skill.GetEXPGenreBoost() is { } boost && genreName.Contains(boost.genre) ? boost.percent : 0);

        public int getHpBoost() => skills.Sum(skill => skill.GetHpBoost()?.percent ?? 0);

        public int getHealBoostP() => HealBoostFor(EHealBoostType.PERFECT);

        public int getHealBoostG() => HealBoostFor(EHealBoostType.GOOD);

        public int getDamageBonus() => skills.Sum(skill => skill.GetDamageBonus()?.percent ?? 0);

        /// <summary>
        /// Adds the boosts that hold for both judgements to those for the given one: 10 general and
        /// 5 for PERFECT make 15 for PERFECT and 10 for GOOD.
        /// </summary>
        private int HealBoostFor(EHealBoostType judgement) =>
            skills.Sum(skill => skill.GetHealBoost()?.percent ?? 0) +
            skills.Sum(skill => skill.GetHealBoostType() is { } boost && boost.type == judgement ? boost.percent : 0);
    }
}
