/*
 * Turns bundle offers into row models and hands them to a recycling list. CreateAllPrefabs makes
 * one blank model per offer and UpdateAllPrefabs refills those same models, so a create must come
 * first. A buy press runs from the model's callback through actionToBuyButtonPress to the page's
 * event.
 */
namespace Velorin.Game.Shop;

/// <summary>The page of event bundles.</summary>
public sealed class CShop_Page_Bundle : Component, IExpandablePage
{
    public List<BundleShopData> ShopData = [];

    private List<CShop_Page_BundleItem.Data> data = [];

    public delegate void OnBuyButtonPressed(BundleShopData buyData);

    public event OnBuyButtonPressed? onBuyButtonPressedEvent;

    public CShop_Page_BundleScroll ScrollView => field ??= Node.RequireBelow<CShop_Page_BundleScroll>();

    public Box ContentRectTransform => ScrollView.RectTransform;

    public IExpandableEntry? ExpandedItem { get; set; }

    public bool BlockDetail { get; set; }

    public Steps CreateAllPrefabs()
    {
        // The models are replaced as soon as this is called, but they are filled only when the
        // returned steps run.
        data = ShopData.ConvertAll(_ => new CShop_Page_BundleItem.Data());
        return UpdateAllPrefabs();
    }

    public Steps UpdateAllPrefabs()
    {
        // Zip stops at the shorter list, so an offer added since the last create gets no row yet.
        foreach (var (offer, model) in ShopData.Zip(data))
        {
            FillInDataModel(offer, model);
        }

        ScrollView.SetData(data);
        yield return Wait.NextFrame;
    }

    public void actionToBuyButtonPress(BundleShopData buyData) => onBuyButtonPressedEvent?.Invoke(buyData);

    private void FillInDataModel(BundleShopData offer, CShop_Page_BundleItem.Data model)
    {
        model.EventBundleData = offer.EventBundleData;
        model.PriceText = offer.PriceText;
        model.Owned = offer.Owned;
        this.Connect(model, () => actionToBuyButtonPress(offer));
    }

    /// <summary>The offer of an event bundle.</summary>
    public sealed class BundleShopData
    {
        public required CSongPackageList.CEventBundleData EventBundleData;
        public string PriceText = "";
        public bool Owned;
    }
}
