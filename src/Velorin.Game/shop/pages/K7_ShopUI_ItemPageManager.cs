/*
 * Shows item offers as models in a recycling list instead of the base class's row nodes.
 * CreateAllPrefabs makes one model per offer, fills them through UpdateAllPrefabs and then reports
 * loading as finished. Buying goes through the model's callback to the base class's event, while
 * opening and closing go through ExpandablePage, which keeps the open entry in ExpandedItem.
 */
using Offer = Velorin.Game.Shop.K7_ShopUI_ItemDataScriptableObject;

namespace Velorin.Game.Shop;

/// <summary>The page of fixed items and avatars.</summary>
public sealed partial class K7_ShopUI_ItemPageManager
    : K7_ShopUI_BuyableObjectBaseManagerWithDefailButton<K7_ShopUI_ItemPageManager, Offer>, IExpandablePage
{
    private List<CShop_Page_ItemItem.Data> data = [];

    public CShop_Page_ItemScroll ScrollView => field ??= Node.RequireBelow<CShop_Page_ItemScroll>();

    public Box ContentRectTransform => ScrollView.RectTransform;

    public IExpandableEntry? ExpandedItem { get; set; }

    public bool BlockDetail { get; set; }

    public override Steps CreateAllPrefabs()
    {
        // The spread runs the Select once, so later updates find these same models again.
        data = [.. concreteBuyableScriptableObjectList.Select(_ => new CShop_Page_ItemItem.Data())];
        yield return Wait.For(UpdateAllPrefabs());
        // Set here because this override never runs CreateRows.
        isAllLoadingFinished = true;
    }

    /// <summary>The models are refilled, not replaced, so an open entry stays open.</summary>
    public override Steps UpdateAllPrefabs()
    {
        foreach (var (offer, model) in concreteBuyableScriptableObjectList.Zip(data))
        {
            FillInDataModel(offer, model);
        }

        ScrollView.SetData(data);
        yield return Wait.NextFrame;
    }

    private void FillInDataModel(Offer offer, CShop_Page_ItemItem.Data model)
    {
        model.NameText = offer.itemName;
        model.ItemSprite = offer.itemSprite;
        model.PriceText = offer.itemPrice;
        model.ItemPriceType = offer.itemPriceType;
        model.DescInfo = offer.descriptionInfoList;
        model.AvatorLoadId = offer.AvatorPrefabId;
        model.Owned = offer.alreadyFullyPurchased;
        this.Connect(model, () => actionToBuyButtonPress(offer));
    }
}
