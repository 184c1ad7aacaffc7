/*
 * Holds the shop scene's state and leads it from entry to exit. OnWake starts SetupOrLeave, which
 * runs Setup: it caches the user's event info when online, subscribes to the interface, hands over
 * the offers and has the prefabs instantiated. When the interface raises onAllLoadingFinish,
 * Reveal goes to a requested offer and sends the cover away. Exit, reached from the interface or
 * after a failed setup, ends in LeaveFor, which sets m_actionBlock so that Buy refuses new
 * purchases.
 */
using Velorin.Game.Online;
using Velorin.Game.SongSelect;
using Velorin.Game.UI;
using Language = Velorin.Game.Shop.K7_ShopUI_MultiLangManager.Language;

namespace Velorin.Game.Shop;

/// <summary>The shop scene's controller: it stocks the pages behind the loading cover, runs the purchases and leads back out.</summary>
public sealed partial class CShopSceneMgr : CSingleton<CShopSceneMgr>
{
    /// <summary>
    /// The Init methods fill these dictionaries, by package SKU or song id; a repeated key keeps
    /// the later offer.
    /// </summary>
    public readonly Dictionary<string, CShop_Page_Bundle.BundleShopData> bundleDict = [];
    public readonly Dictionary<string, K7_ShopUI_PackageDataScriptableObject> packageDict = [];
    public readonly Dictionary<string, K7_ShopUI_MusicDataScriptableObject> musicDict = [];
    public required K7_ShopUI_ItemDataScriptableObject ShopItem_Exp2, ShopItem_Chip, ShopItem_Frag01, ShopItem_Frag02;
    public required CShopSetBit setBit, setFrag;

    /// <summary>The loading cover has been sent away.</summary>
    public bool m_setupEnd;

    /// <summary>A purchase is in flight, or the scene is being left.</summary>
    public bool m_actionBlock;

    /// <summary>The root of the shop's interface.</summary>
    public required Node shopPrefab;
    /// <summary>
    /// The waiting box of the running purchase: set by Buy, dismissed and cleared by EndPurchase.
    /// </summary>
    public CUI_MessageBox? LoadingMB;

    private static K7_ShopUI_MasterManager Interface => K7_ShopUI_MasterManager.Instance;

    public void LeaveFor(EFreePlayPage page)
    {
        m_actionBlock = true;
        CGlobalMgr.FreePlay.load(Node, page);
    }

    protected override void OnWake() => Run(SetupOrLeave());

    private Steps SetupOrLeave()
    {
        // A separate routine, so that its failure can be read from State here instead of leaving
        // the player behind the cover.
        var setup = Run(Setup());
        yield return setup;
        if (setup.State == RoutineState.Failed)
        {
            // The change that led here would swallow the request for another.
            yield return Wait.While(() => CGlobalMgr.Loading.IsPending);
            Exit();
        }
    }

    private Steps Setup()
    {
        m_actionBlock = false;
        yield return Wait.NextFrame;
        if (CNetwork.isNetworkConnected())
        {
            // The result is not examined, so an error reported in it does not stop the setup.
            yield return Wait.For(CGlobalMgr.EventMgr.CacheUserEventInfo(askRetryIfFailed: true, new CServer.Result()));
        }

        shopPrefab.SetParent(Node);
        shopPrefab.LocalPosition = Vector3.Zero;
        FollowSavedLanguage();
        ShowBalances();
        Interface.onReadyToExitShopScene += Exit;
        // Subscribed before InstantiateAllPrefab starts, so that the event cannot come before
        // there is a listener.
        Interface.onAllLoadingFinish += Reveal;
        SubscribeItemMethod();
        SubscribeTrackMethod();
        InitPackageData();
        InitBundleData();
        InitItemData();
        InitTrackData();
        yield return Wait.For(Interface.InstantiateAllPrefab());
    }

    private static void FollowSavedLanguage()
    {
        // A language without a counterpart in the shop gives null, and SetLanguage is then not
        // called.
        Language? language = CMultiLangMgr.Language switch
        {
            ELanguage.en => Language.English,
            ELanguage.jp => Language.Japanese,
            ELanguage.zh_tw => Language.Chinese,
            _ => null,
        };
        if (language is not null)
        {
            Interface.SetLanguage(language.Value);
        }
    }

    private void ShowBalances()
    {
        setBit.SetBit(CGlobalMgr.SaveMgr.saveData.PlayerInfo.Bits);
        setFrag.SetBit(CGlobalMgr.SaveMgr.saveData.LocalData.Frags);
    }

    private void Reveal()
    {
        var request = CGlobalMgr.Shop.get;
        // A requested package wins over a requested item; an empty id means no request.
        if (request.loadPackage.Length > 0)
        {
            Interface.PlayGotoTargetPackageDetailModeAnimation(request.loadPackage);
        }
        else if (request.loadItem.Length > 0)
        {
            Interface.PlayGotoTargetItemDetailModeAnimation(request.loadItem);
        }

        CGlobalMgr.Loading.loadEnd(() => m_setupEnd = true);
    }

    private void Exit() => LeaveFor(CGlobalMgr.FreePlay.get.pageType);
}
