namespace Velorin.Game.Content;

/// <summary>The package catalogue: the song packages and event bundles of the shop.</summary>
public sealed class CSongPackageList : CScriptableObject
{
    public const string PackageId = "_songpackagelist";
    public const string BuiltInId = "_songPackageList";

    private static CSongPackageList? _packageList;

    public List<CSongPackageData> packages = [];
    public List<CEventBundleData> eventBundles = [];

    private List<CSongPackageData>? _shopPackages;

    /// <summary>The downloaded catalogue, or the built-in one until that has arrived.</summary>
    public static CSongPackageList? g_packageList => _packageList ??= CLoadPkgMgr.get<CSongPackageList>(BuiltInId);

    /// <summary>The packages that the shop shows, newest first.</summary>
    public List<CSongPackageData> shopPackages => _shopPackages is { Count: > 0 }
        ? _shopPackages
        : _shopPackages = [.. packages.Where(package => package.showInShop).Reverse()];

    public static Steps LoadAsync() => CLoadPkgMgr.LoadOnHub<CSongPackageList>(PackageId, loaded => _packageList = loaded);

    public static void Clear() => _packageList = null;

    public override List<Asset>? getSubObject() => [];

    /// <summary>A package of songs.</summary>
    public sealed class CSongPackageData
    {
        public string packageID = "";
        public string packageName = "";
        public string packageSKU = "";
        public int packageSet;
        public int packageMask;
        public bool showInShop;
        public Sprite? PackageSprite;

        /// <summary>Shown on the cover of a song that is still locked.</summary>
        public Sprite? FPLockPackageSprite;
        public Sprite? PackageSpriteJP;
        public Sprite? FPLockPackageSpriteJP;
        public songDataSingle[] Songs = [];

        public Sprite? PackageSpriteDef => ForLanguage(PackageSprite, PackageSpriteJP);

        public Sprite? FPLockPackageSpriteDef => ForLanguage(FPLockPackageSprite, FPLockPackageSpriteJP);

        private static Sprite? ForLanguage(Sprite? usual, Sprite? japanese) =>
            CMultiLangMgr.Language == ELanguage.jp ? japanese ?? usual : usual;
    }

    /// <summary>One song of a package.</summary>
    public sealed class songDataSingle
    {
        public string id = "";

        public Sprite? icon => CSongList.songList?[id]?.Asset?.m_thumb;
    }

    /// <summary>Songs and avatars of past events, offered together.</summary>
    public sealed class CEventBundleData
    {
        public string packageID = "";
        public string packageName = "";
        public string packageSKU = "";
        public Sprite? packageIconSprite;
        public List<string> SongIds = [];
        public List<string> AvatorIds = [];
    }
}
