namespace Velorin.Game.Framework;

public sealed partial class CGlobalMgr
{
    /// <summary>The way into the shop, and what it opens on entry: the package if one is named, else the item.</summary>
    public sealed class Shop
    {
        public string loadItem = "";

        /// <summary>A store id, not a package id.</summary>
        public string loadPackage = "";

        public static Shop get => CGlobalMgr.get.shop;

        /// <summary>Without a package, or with one that the catalogue lacks, the shop opens on its front page.</summary>
        public static void loadAndOpenPackage(Node? unloadObj, CLoading.OnUnload? unload, Sprite? bg, string? packageName)
        {
            var package = string.IsNullOrEmpty(packageName)
                ? null
                : CSongPackageList.g_packageList?.packages.Find(entry => entry.packageID == packageName);
            Enter(unloadObj, unload, bg, package?.packageSKU ?? "", item: "");
        }

        public static void loadAndOpenItem(Node? unloadObj, CLoading.OnUnload? unload, Sprite? bg, string itemId)
        {
            Enter(unloadObj, unload, bg, package: "", itemId);
        }

        private static void Enter(Node? unloadObj, CLoading.OnUnload? unload, Sprite? bg, string package, string item)
        {
            if (!Loading.IsPending)
            {
                (get.loadPackage, get.loadItem) = (package, item);
                CGlobalMgr.get.page = Page.SHOP;
                Loading.load(SceneNames.Shop, unloadObj, unload, bg);
            }
        }
    }
}
