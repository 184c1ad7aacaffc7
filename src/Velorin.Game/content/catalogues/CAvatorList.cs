namespace Velorin.Game.Content;

/// <summary>The avatar catalogue: every character and part that a player can own.</summary>
public sealed partial class CAvatorList : CScriptableObject
{
    // A built-in package hides a download of the same id, so the two differ in case like those of the other catalogues.
    public const string PackageId = "_avatorlist";
    public const string BuiltInId = "_avatorList";

    private static CAvatorList? _avatorList;

    public EAvatorType avatorTypeFilter;
    public string searchKeyword = "";
    public List<AvatorInfo> filteredAvators = [];
    public List<AvatorInfo> avators = [];

    public enum EAvatorType
    {
        CHAR,
        BACK,
        FRONT,
        TITLE,
    }

    public enum EAvatorCurrency
    {
        NONE,
        BIT,
        FRAG,
    }

    public enum EAvatorSkill
    {
        NONE,
        EXP_BOOST,
        EXP_BOOST_GENRE,
        HP_BOOST,
        HEAL_BOOST,
        HEAL_BOOST_TYPE,
        DAMAGE,
    }

    /// <summary>The downloaded catalogue, or the built-in one until that has arrived.</summary>
    public static CAvatorList? g_avatorList => _avatorList ??= CLoadPkgMgr.get<CAvatorList>(BuiltInId);

    public AvatorInfo? this[string? id] => string.IsNullOrEmpty(id) ? null : avators.Find(avator => avator.id == id);

    public static Steps LoadAsync() => CLoadPkgMgr.LoadOnHub<CAvatorList>(PackageId, loaded => _avatorList = loaded);

    public static void Clear() => _avatorList = null;

    public void updateFilteredAvators()
    {
        filteredAvators = avators.FindAll(avator =>
            avator.type == avatorTypeFilter && Search.Finds(searchKeyword, avator.id, avator.name, avator.package));
    }

    /// <summary>Masks a plain text or unmasks a stored one, with the save's key character.</summary>
    private static string Mask(string? text) => CStringExtension.X(text, CSaveDep2.Instance._D);

    /// <summary>An avatar's name and description in one language.</summary>
    public sealed class AvatorMultiLang
    {
        public ELanguage lenguage;
        public string name = "";
        public string desc = "";
    }
}
