/*
 * Fills the shop's pages and keeps them current. The Set…Reference methods hand each page manager
 * its offers and should run before InstantiateAllPrefab, which builds the pages from them one
 * after another. Once the managers report ready, it raises onAllLoadingFinish and starts fading
 * the cover. The Update methods each start a refresh and return without waiting for it.
 */
namespace Velorin.Game.Shop;

// Stocking, building and refreshing the pages.
public sealed partial class K7_ShopUI_MasterManager
{
    private bool isAlreadyStartedInstantiation;

    /// <summary>
    /// The bundle page has no part in this flag; InstantiateAllPrefab waits for it through its
    /// CreateAllPrefabs alone.
    /// </summary>
    public bool isAllLoadingFinished =>
        packageManager.isAllLoadingFinished && itemManager.isAllLoadingFinished && musicManager.isAllLoadingFinished;

    public void SetPackageListReference(K7_ShopUI_PackageDataScriptableObject[] offers) =>
        packageManager.concreteBuyableScriptableObjectList = offers;

    public void SetItemListReference(K7_ShopUI_ItemDataScriptableObject[] offers) =>
        itemManager.concreteBuyableScriptableObjectList = offers;

    public void SetMusicListReference(K7_ShopUI_MusicDataScriptableObject[] offers) =>
        musicManager.concreteBuyableScriptableObjectList = offers;

    public void SetBundleListReference(List<CShop_Page_Bundle.BundleShopData> offers) => bundleManager.ShopData = offers;

    public Steps InstantiateAllPrefab()
    {
        if (isAlreadyStartedInstantiation)
        {
            Log.Warning("InstantiateAllPrefab() can call only once");
            yield break;
        }

        // Set before the first wait, so a second run that starts while the pages are still being
        // built is turned away too.
        isAlreadyStartedInstantiation = true;
        yield return Wait.For(packageManager.CreateAllPrefabs());
        yield return Wait.For(itemManager.CreateAllPrefabs());
        yield return Wait.For(musicManager.CreateAllPrefabs());
        yield return Wait.For(bundleManager.CreateAllPrefabs());
        yield return Wait.Until(() => isAllLoadingFinished);
        onAllLoadingFinish?.Invoke();
        Run(FadeCoverAway());
    }

    public void UpdatePackagePageData() => Run(packageManager.UpdateAllPrefabs());

    public void UpdateItemPageData() => Run(itemManager.UpdateAllPrefabs());

    public void UpdateMusicPageData() => Run(musicManager.UpdateAllPrefabs());

    public void UpdateBundlePageData() => Run(bundleManager.UpdateAllPrefabs());

    public void UpdateAllPageData()
    {
        UpdatePackagePageData();
        UpdateItemPageData();
        UpdateMusicPageData();
    }

    public void PlayGotoTargetPackageDetailModeAnimation(string UID)
    {
        // The tab is switched first, so the detail animation is requested with the package page
        // already selected.
        Tab.SetPage(CShop_Tab.EPage.Package);
        packageManager.PlayDetailAnimation(UID);
    }

    /// <summary>Shows the item page; the item itself is not opened.</summary>
    public void PlayGotoTargetItemDetailModeAnimation(string UID) => Tab.SetPage(CShop_Tab.EPage.Item);
}
