/*
 * Shows song packages as models in a recycling list, made once by CreateAllPrefabs and refilled by
 * UpdateAllPrefabs. A package is opened by id by scrolling to it and clicking its view, not by the
 * base class's row movement, so CurrentState stays Normal on this page.
 */
using Offer = Velorin.Game.Shop.K7_ShopUI_PackageDataScriptableObject;

namespace Velorin.Game.Shop;

/// <summary>The page of song packages.</summary>
public sealed class K7_ShopUI_PackagePageManager
    : K7_ShopUI_BuyableObjectBaseManagerWithDefailButton<K7_ShopUI_PackagePageManager, Offer>, IExpandablePage
{
    private List<CShop_Page_PackageItem.Data> data = [];

    public CShop_Page_PackageScroll ScrollView => field ??= Node.RequireBelow<CShop_Page_PackageScroll>();

    public Box ContentRectTransform => ScrollView.RectTransform;

    public IExpandableEntry? ExpandedItem { get; set; }

    public bool BlockDetail { get; set; }

    public override Steps CreateAllPrefabs()
    {
        data = [.. concreteBuyableScriptableObjectList.Select(_ => new CShop_Page_PackageItem.Data())];
        yield return Wait.For(UpdateAllPrefabs());
        isAllLoadingFinished = true;
    }

    public override Steps UpdateAllPrefabs()
    {
        foreach (var (offer, model) in concreteBuyableScriptableObjectList.Zip(data))
        {
            FillInDataModel(offer, model);
        }

        ScrollView.SetData(data);
        yield return Wait.NextFrame;
    }

    /// <summary>Scrolls to the package and opens it, if there is one of that id.</summary>
    public override int PlayDetailAnimation(string UID)
    {
        if (IndexOf(UID) is >= 0 and var index)
        {
            ScrollView.ScrollToItem(index);
            // The frame's wait gives the list time to make a view for the row it scrolled to. If
            // there is still none, nothing opens.
            After(Wait.NextFrame, () => ScrollView.TryGetViewItem(index)?.OnDetailClick());
        }

        // The result is 0 whether or not the id was found, so it is neither a row nor a sign of
        // success.
        return 0;
    }

    /// <summary>
    /// The overrides above bypass CreateRows and UpdateRows, which call these two methods. Running
    /// CreateRows on this page would throw at the first offer.
    /// </summary>
    protected override void createSingleBuyableObject(int row) => throw new NotImplementedException("Packages have no row form.");

    protected override void updateSingleBuyableObject(int row) => throw new NotImplementedException("Packages have no row form.");

    private void FillInDataModel(Offer offer, CShop_Page_PackageItem.Data model)
    {
        model.NameText = offer.packageNameString;
        model.NameSprite = offer.packageNameSprite;
        model.PriceText = offer.packagePriceString;
        model.SongData = offer.songDataList;
        model.Owned = offer.alreadyFullyPurchased;
        this.Connect(model, () => actionToBuyButtonPress(offer));
    }
}
